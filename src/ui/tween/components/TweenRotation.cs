namespace KestUI;

/// <summary>Turns its node. Each angle runs from its start to its end, so 0 to 720 is two whole turns.</summary>
public sealed class TweenRotation() : PropertyTween<Vector3>(Vector3.Zero)
{
    public bool worldSpace { get; set; }

    public override Vector3 value
    {
        get => worldSpace ? Node.Angles : Node.LocalAngles;
        set
        {
            if (worldSpace)
            {
                Node.Angles = value;
            }
            else
            {
                Node.LocalAngles = value;
            }
        }
    }

    /// <summary>The start is read in the space that the tween used until now.</summary>
    public static TweenRotation Begin(Node node, float duration, Quaternion rotation, bool isWorldSpace) =>
        Begin<TweenRotation>(node, duration, tween =>
        {
            tween.AimAt(Angles.FromRotation(rotation));
            tween.worldSpace = isWorldSpace;
        });

    protected override Vector3 ValueAt(float factor) => Vector3.Lerp(from, to, Math.Clamp(factor, 0, 1));
}
