using KestUI;

namespace UI;

/// <summary>The tutorial: one panel on the level that introduces its subject, or all four in turn when the player asks.</summary>
public sealed class GuideDialog : UIBehaviour
{
    private static readonly string[] Descriptions =
    [
        LString.UI_GUIDEDIALOG_ONUISHOWARGS,
        LString.UI_GUIDEDIALOG_ONUISHOWARGS_1,
        LString.UI_GUIDEDIALOG_ONUISHOWARGS_2,
        LString.UI_GUIDEDIALOG_ONUISHOWARGS_3,
    ];

    /// <summary>Lets a tap anywhere close a tutorial that opened by itself.</summary>
    public required Node goCloseMask { get; set; }

    /// <summary>Lets a tap anywhere turn to the next panel of a tutorial that the player asked for.</summary>
    public required Node goNextMask { get; set; }

    public required Label txtDes { get; set; }

    /// <summary>The panels, in the order of <see cref="GuideType"/>.</summary>
    public required Guide[] Guides { get; set; }

    public bool IsManual { get; private set; }

    /// <summary>How many panels have been turned.</summary>
    public int index { get; private set; }

    public static void Show(GuideType type, bool isManual) => ModMenu.ShowDialog(nameof(GuideDialog), type, isManual);

    public void OnUIShowArgs(GuideType _type, bool _isManual)
    {
        IsManual = _isManual;
        goCloseMask.SetActive(!IsManual);
        goNextMask.SetActive(IsManual);
        if (Enum.IsDefined(_type))
        {
            ShowPanel(_type);
        }
    }

    public void BtnNext()
    {
        Array.ForEach(Guides, guide => guide.Node.SetActive(false));
        var next = GuideType.Revoke + index;
        if (Enum.IsDefined(next))
        {
            ShowPanel(next);
            index++;
        }
        else
        {
            Close();
        }
    }

    /// <summary>The button under a panel does what a tap beside it would.</summary>
    public void BtnContinue() => Input.Click(IsManual ? goNextMask : goCloseMask);

    private void ShowPanel(GuideType type)
    {
        var panel = type - GuideType.FirstLevel;
        txtDes.Text = Descriptions[panel].T();
        Guides[panel].Node.SetActive(true);
        Guides[panel].StartGuide(type, IsManual);
    }
}
