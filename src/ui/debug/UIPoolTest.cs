namespace KestUI;

/// <summary>Puts three buttons under its node that take an instance from a pool, park it and destroy it.</summary>
public sealed class UIPoolTest : Component
{
    public required UIPool pool { get; set; }

    public required Template template1 { get; set; }

    /// <summary>The template of a button, with a label for its text.</summary>
    public required Template button { get; set; }

    public Node? ins { get; private set; }

    public void LayoutButton(string text, Action onClick)
    {
        var made = button.Instantiate(Node);
        made.GetBelow<Label>()?.Text = text;
        made.Get<Button>()?.OnClick += onClick;
    }

    protected override void OnWake()
    {
        LayoutButton("ins", () => ins = pool.Spawn(template1));
        LayoutButton("despawn", () => pool.Despawn(ins, destroy: false));
        LayoutButton("destroy", () => pool.Despawn(ins, destroy: true));
    }
}
