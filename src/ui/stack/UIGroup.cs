using KestPlugin;

namespace KestUI;

/// <summary>The instances that open and close together, such as a dimming block and its dialog.</summary>
public sealed class UIGroup : List<UIItem>
{
    public UIGroup(UIStack stack, IEnumerable<Template> templates)
    {
        Stack = stack;
        if (stack.CreateGroupSceneNode)
        {
            sceneNode = new Node("Group", stack.Node);
            sceneNode.Box.Fill();
        }

        AddRange(templates.Select(TemplateToUIItem));
    }

    public Node? sceneNode { get; }

    public UIStack Stack { get; }

    /// <summary>Whether the group is still on its stack, covered or not.</summary>
    public bool IsOpen => Stack.PageOf(this) != null;

    /// <summary>Whether the group was told of a group above it, and not yet that it is on top again.</summary>
    internal bool IsOverlaid { get; private set; }

    /// <summary>The open group that a node belongs to, if any.</summary>
    public static UIGroup? Of(Node node) =>
        node.GetAbove<UIStack>()?.Pages.SelectMany(page => page).FirstOrDefault(group => group.Holds(node));

    public bool Holds(Node node)
    {
        foreach (var item in this)
        {
            if (node.IsAtOrUnder(item.Instance))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Closes this group, wherever it lies in the stack; does nothing once it is closed.</summary>
    public void Close() => Stack.Close(this, destroy: true);

    /// <summary>Gives every item a fresh instance, which has no canvas of its own and is told nothing by the stack.</summary>
    public void Spawn() => ForEach(item => item.Instance = SpawnInContainer(item.Template));

    public void Despawn(bool destroy)
    {
        ForEach(item => Stack.Despawn(item.Instance, destroy));
        sceneNode?.Destroy();
    }

    public void SendEnterStack(object?[] args) => Send(item => item.SendEnterStack(args));

    public void SendLeaveStack() => Send(item => item.SendLeaveStack());

    public void SendBeenOverlay()
    {
        IsOverlaid = true;
        Send(item => item.SendBeenOverlay());
    }

    public void SendDeOverlay()
    {
        IsOverlaid = false;
        Send(item => item.SendDeOverlay());
    }

    private UIItem TemplateToUIItem(Template template)
    {
        var instance = SpawnInContainer(template);
        return new UIItem(template, instance, Stack.CreateCanvasPerObject ? instance.GetOrAddComponent<Canvas>() : null);
    }

    private Node SpawnInContainer(Template template)
    {
        var instance = Stack.Spawn(template);
        if (sceneNode != null)
        {
            // The container coincides with the stack, so the instance stays exactly where it woke.
            instance.SetParent(sceneNode, keepWorldPlacement: false);
        }

        return instance;
    }

    private void Send(Action<UIItem> message)
    {
        foreach (var item in this.Where(item => item.Instance.IsAlive))
        {
            message(item);
        }
    }
}
