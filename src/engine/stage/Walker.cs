namespace Trefoil.Engine;

/// <summary>Walks its node along a route, in scaled time, and stops short of the last point.</summary>
public sealed class Walker : Component
{
    /// <summary>The world points still to be reached, in order.</summary>
    public List<Vector3> Route { get; set; } = [];

    /// <summary>World units a second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>How much of the route is left unwalked.</summary>
    public float StopShort { get; set; }

    public float WayLeft
    {
        get
        {
            var (length, from) = (0f, Node.Position);
            foreach (var point in Route)
            {
                (length, from) = (length + Vector3.Distance(from, point), point);
            }

            return length;
        }
    }

    protected override void OnFrame()
    {
        var stride = Math.Min(Speed * Clock.Delta, WayLeft - StopShort);
        while (stride > 0 && Route is [var next, ..])
        {
            var distance = Vector3.Distance(Node.Position, next);
            Node.Position = stride < distance ? Vector3.Lerp(Node.Position, next, stride / distance) : next;
            stride -= distance;
            if (stride >= 0)
            {
                Route.RemoveAt(0);
            }
        }
    }
}
