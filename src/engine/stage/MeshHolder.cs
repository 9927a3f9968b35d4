namespace Trefoil.Engine;

/// <summary>Gives its node a shape, in the node's own space, for a <see cref="MeshView"/> to draw.</summary>
public sealed class MeshHolder : Component
{
    public Mesh? Mesh { get; set; }
}
