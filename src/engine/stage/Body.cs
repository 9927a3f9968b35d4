namespace Trefoil.Engine;

/// <summary>Lets its node coast: it keeps its speed and its spin, in scaled time.</summary>
public sealed class Body : Component
{
    /// <summary>World units a second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Degrees a second, about the world's axes.</summary>
    public Vector3 Spin { get; set; }

    /// <summary>Leaves all turning to others.</summary>
    public bool StaysUnturned { get; set; }

    protected override void OnFrame()
    {
        Node.Position += Velocity * Clock.Delta;
        if (!StaysUnturned)
        {
            Node.Rotation = Quaternion.Normalize(Angles.ToRotation(Spin * Clock.Delta) * Node.Rotation);
        }
    }
}
