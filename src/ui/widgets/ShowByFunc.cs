using System.Reflection;
using KestUI;

namespace UI;

/// <summary>Shows or hides nodes, once, by the answer of a component's method.</summary>
public sealed class ShowByFunc : Component
{
    public Component? InvokeTarget { get; set; }

    public string FuncName { get; set; } = "";

    /// <summary>The answer at which the targets show.</summary>
    public bool Show { get; set; } = true;

    /// <summary>The nodes to show or hide; without any, this one.</summary>
    public Node[] Targets { get; set; } = [];

    protected override void OnWake()
    {
        if (InvokeTarget != null && FuncName != "" && Ask(InvokeTarget) is { } answer)
        {
            Array.ForEach(Targets is [] ? [Node] : Targets, target => target.SetActive(answer == Show));
        }
    }

    private bool? Ask(Component target)
    {
        var type = target.GetType();
        if (Array.Find(type.InstanceMethods(FuncName), method => method.GetParameters() is []) is not { } query)
        {
            Log.Error($"ShowByFunc: {type.Name}.{FuncName} not found!");
            return null;
        }

        if (query.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null) is not bool answer)
        {
            Log.Error($"ShowByFunc: {type.Name}.{FuncName} should return bool!");
            return null;
        }

        return answer;
    }
}
