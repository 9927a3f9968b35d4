namespace Trefoil.Engine;

/// <summary>Catches the pointer in its box and draws nothing: a mask, or the still surface of a control that moves.</summary>
public sealed class Empty4Raycast : Graphic;
