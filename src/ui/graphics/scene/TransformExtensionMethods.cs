namespace KestUI;

/// <summary>Small operations on a node's placement and children.</summary>
public static class TransformExtensionMethods
{
    public static void SetPositionX(this Node t, float v) => t.Position = t.Position with { X = v };

    public static void SetPositionY(this Node t, float v) => t.Position = t.Position with { Y = v };

    public static void SetPositionZ(this Node t, float v) => t.Position = t.Position with { Z = v };

    public static void SetLocalPositionX(this Node t, float v) => t.LocalPosition = t.LocalPosition with { X = v };

    public static void SetLocalPositionY(this Node t, float v) => t.LocalPosition = t.LocalPosition with { Y = v };

    public static void SetLocalPositionZ(this Node t, float v) => t.LocalPosition = t.LocalPosition with { Z = v };

    public static void SetEulerAngleX(this Node t, float v) => t.Angles = t.Angles with { X = v };

    public static void SetEulerAngleY(this Node t, float v) => t.Angles = t.Angles with { Y = v };

    public static void SetEulerAngleZ(this Node t, float v) => t.Angles = t.Angles with { Z = v };

    public static void SetLocalEulerAngleX(this Node t, float v) => t.LocalAngles = t.LocalAngles with { X = v };

    public static void SetLocalEulerAngleY(this Node t, float v) => t.LocalAngles = t.LocalAngles with { Y = v };

    public static void SetLocalEulerAngleZ(this Node t, float v) => t.LocalAngles = t.LocalAngles with { Z = v };

    public static void SetLocalScaleX(this Node t, float v) => t.LocalScale = t.LocalScale with { X = v };

    public static void SetLocalScaleY(this Node t, float v) => t.LocalScale = t.LocalScale with { Y = v };

    public static void SetLocalScaleZ(this Node t, float v) => t.LocalScale = t.LocalScale with { Z = v };

    public static void SetUniformLocalScale(this Node t, float s) => t.LocalScale = new Vector3(s);

    public static void ResetLocal(this Node t) =>
        (t.LocalPosition, t.LocalRotation, t.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>The first of the node and its active descendants, depth first, that has this name.</summary>
    public static Node? FindInAllChild(this Node t, string name) => t.Subtree().FirstOrDefault(node => node.Name == name);

    /// <summary>The first of the node and its active descendants, depth first, whose name contains this text.</summary>
    public static Node? FindInAllChildFuzzy(this Node t, string name) =>
        t.Subtree().FirstOrDefault(node => node.Name.Contains(name, StringComparison.Ordinal));

    /// <summary>The descendant at a name or path, or else a new child of that name.</summary>
    public static Node FindOrCreate(this Node t, string name) => t.Find(name) ?? new Node(name, t);

    public static void DestroyAllChildren(this Node t) => Array.ForEach([.. t.Children], child => child.Destroy());

    /// <summary>Where the main camera shows the node, in screen pixels.</summary>
    public static Vector2 ScreenPos(this Node t) =>
        (Camera.Main ?? throw new InvalidOperationException("No camera is running.")).WorldToScreen(t.Position).AsVector2();

    public static Vector2 ScreenPosRate(this Node t) => t.ScreenPos() / Device.ScreenSize;

    /// <summary>Sets the local scale that cancels every scale above the node, and gives it.</summary>
    public static Vector3 CounteractLocalScale(this Node t) => t.LocalScale = Vector3.One / (t.Parent?.WorldScale ?? Vector3.One);
}
