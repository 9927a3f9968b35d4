namespace KestPlugin.Localization;

/// <summary>Shows or hides its targets, or else its own node, by the language at the time it wakes.</summary>
public sealed class ShowByLang : Component
{
    public LanguageEnum[] langs { get; set; } = [];

    /// <summary>Whether the listed languages are the ones that show, or the ones that hide.</summary>
    public bool show { get; set; }

    public Node[] Targets { get; set; } = [];

    protected override void OnWake()
    {
        var visible = langs.Contains(Localization.Language) == show;
        foreach (var target in Targets.DefaultIfEmpty(Node))
        {
            target.SetActive(visible);
        }
    }
}
