namespace KestUI;

/// <summary>A component that hears all that the pointer does to a button.</summary>
public interface SolluxEventSystemsInterface : IPointerEnter, IPointerDown, IPointerClick, IPointerUp, IPointerExit;
