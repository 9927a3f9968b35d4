namespace KestUI;

/// <summary>One instance in a group, with the components of its root that hear from the stack.</summary>
public sealed class UIItem(Template template, Node instance, Canvas? canvas)
{
    private bool _hasLeft;

    public Template Template { get; } = template;

    public Node Instance { get; internal set; } = instance;

    public Canvas? InstanceCanvas { get; } = canvas;

    public IUIStackBehaviour[] UiStackBehaviours { get; } = instance.GetAll<IUIStackBehaviour>();

    public void SendEnterStack(object?[] args)
    {
        // A component may close its group as it is shown; those after it must not be shown once they are closed.
        foreach (var behaviour in UiStackBehaviours.TakeWhile(_ => !_hasLeft))
        {
            behaviour.OnUIShow(args!);
            if (!_hasLeft)
            {
                ShowArgs.Send(behaviour, args);
            }
        }
    }

    public void SendLeaveStack()
    {
        _hasLeft = true;
        Send(behaviour => behaviour.OnUIClose());
    }

    public void SendBeenOverlay() => Send(behaviour => behaviour.OnUIPause(false));

    public void SendDeOverlay() => Send(behaviour => behaviour.OnUIResume(false));

    public void SendBeenCover() => Send(behaviour => behaviour.OnUIPause(true));

    public void SendDeCover() => Send(behaviour => behaviour.OnUIResume(true));

    private void Send(Action<IUIStackBehaviour> message) => Array.ForEach(UiStackBehaviours, message);
}
