namespace MottUtility;

/// <summary>Marks a box-shaped place for whoever authors a scene; it does nothing at run time.</summary>
public sealed class CubeGizmos : Component;

/// <summary>Marks a round place for whoever authors a scene; it does nothing at run time.</summary>
public sealed class SphereGizmos : Component;
