using GameClient;

namespace UI;

/// <summary>Shows a dot while a mark is notified. Disabling forgets the mark, so a page binds it on each enable.</summary>
public sealed class CommonRedPoint : Component
{
    private NotifyMark? mark;
    private bool hasAdd;

    public Node? goRedPoint { get; set; }

    public void SetRedPoint(bool isShow) => goRedPoint?.SetActive(isShow);

    /// <summary>Follows a mark from now on; without one it only hides the dot.</summary>
    public void SetData(NotifyMark? mark)
    {
        if (mark == null)
        {
            SetRedPoint(false);
            return;
        }

        Unsubscribe();
        this.mark = mark;
        mark.OnChange += SetRedPoint;
        hasAdd = true;
    }

    protected override void OnEnable()
    {
        if (!hasAdd)
        {
            SetData(mark);
        }
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        mark = null;
    }

    private void Unsubscribe()
    {
        mark?.OnChange -= SetRedPoint;
        hasAdd = false;
    }
}
