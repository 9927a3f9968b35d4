namespace Trefoil.Engine;

/// <summary>Fades all that is on and under its node.</summary>
public sealed class AlphaGroup : DrawScope
{
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>When false, the pointer passes through the whole group.</summary>
    public bool TakesHits { get; set => Change(ref field, value); } = true;
}

/// <summary>Confines drawing and hit-testing on and under its node to the node's box.</summary>
public sealed class Clip : DrawScope;
