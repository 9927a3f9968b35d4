namespace Trefoil.Tests.Engine;

/// <summary>A class of tests that each start in a fresh, empty run.</summary>
public abstract class HarnessTest : IDisposable
{
    protected Harness Game { get; } = new();

    public virtual void Dispose() => Game.Dispose();

    protected static Probe NewProbe(string name = "Probe", Node? parent = null) => new Node(name, parent).Add<Probe>();
}
