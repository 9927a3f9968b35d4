using KestPlugin.Update;

namespace MottUtility;

/// <summary>Makes one instance of each of its templates when it wakes.</summary>
public sealed class LoadTemplateOnAwake : Component
{
    /// <summary>Whether the instances hang under this node, or are roots.</summary>
    public bool _asParent { get; set; }

    public Template[] Templates { get; set; } = [];

    /// <summary>Resource paths of further templates, which a downloaded patch may replace.</summary>
    public string[] TemplatesInRes { get; set; } = [];

    protected override void OnWake()
    {
        foreach (var template in Templates.Concat(TemplatesInRes.Select(Load)))
        {
            template?.Instantiate(_asParent ? Node : null);
        }
    }

    private Template? Load(string path)
    {
        var template = UResources.Load<Template>(path);
        if (template == null)
        {
            Log.Error($"{this}: there is no template \"{path}\".");
        }

        return template;
    }
}
