namespace KestUI;

/// <summary>Told by the pool, on the root of an instance, when a use of the instance starts and ends.</summary>
public interface IUIPoolBehaviour
{
    void OnUISpawned();

    void OnUIDespawn();
}

/// <summary>Told by the stack, on the root of an instance, what happens to its group.</summary>
public interface IUIStackBehaviour
{
    void OnUIShow(object[] args);

    void OnUIClose();

    /// <summary>Something has opened above: a page when <paramref name="cover"/> is set, else a dialog.</summary>
    void OnUIPause(bool cover);

    void OnUIResume(bool fromCover);
}

/// <summary>
/// The base of every page and dialog. A subclass may declare a method <c>OnUIShowArgs</c>, which is called right after
/// <see cref="OnUIShow"/> with the arguments spread over its parameters.
/// </summary>
public class UIBehaviour : Component, IUIPoolBehaviour, IUIStackBehaviour
{
    /// <summary>Whether the group that holds this component is on a stack, covered or not.</summary>
    public bool IsOpen => UIGroup.Of(Node) != null;

    /// <summary>Closes this component's own group, wherever it lies in the stack; does nothing once it is closed.</summary>
    public void Close() => UIGroup.Of(Node)?.Close();

    public virtual void OnUIShow(object[] args)
    {
    }

    public virtual void OnUIPause(bool cover)
    {
    }

    public virtual void OnUISpawned()
    {
    }

    public virtual void OnUIResume(bool fromCover)
    {
    }

    public virtual void OnUIDespawn()
    {
    }

    public virtual void OnUIClose()
    {
    }
}
