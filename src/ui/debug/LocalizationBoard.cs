using KestUI;

namespace UI;

/// <summary>A page that looks up texts from code, beside those of its template.</summary>
public sealed class LocalizationBoard : UIBehaviour
{
    private const int TextCount = 6;

    public required Label dynamicText { get; set; }

    public static void Show() => UIMod.Menu.Cover(["UI/LocalizationBoard"], false);

    public override void OnUIShow(object[] args)
    {
        base.OnUIShow(args);
        dynamicText.Text = $"当前在线：{5} 人";
        for (var number = 1; number <= TextCount; number++)
        {
            dynamicText.Text = LocalizedUtil.T($"UI_LOCALIZATIONBOARD_ONUISHOW_{number}");
        }
    }
}
