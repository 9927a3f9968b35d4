/*
 * Checks which instance a singleton type points to as components wake and are destroyed. One kind
 * has to be placed by hand and may be absent, while the HTTP service creates itself on access.
 */
using KestPlugin;
using KestPlugin.Http;

namespace Trefoil.Tests.Framework;

public class SingletonTests
{
    [Fact]
    public void The_instance_is_the_last_that_woke_for_as_long_as_it_lives()
    {
        using var game = new Harness();
        // Tuple items are evaluated from left to right, so the third wakes last and becomes the
        // instance.
        var (first, second, third) = (Wake(), Wake(), Wake());

        first.Node.Destroy();
        game.Step();
        Assert.Same(third, Lighthouse.Ins);

        third.Node.Destroy();
        // The reference does not fall back to the second, although that one is still alive.
        Assert.Null(Lighthouse.Ins);
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void A_destroyed_service_is_made_anew_and_outlives_the_end_of_the_old_one()
    {
        using var game = new Harness();

        HttpManager.ins.Node.Destroy();
        // Accessed before the step, while the old component is still being ended. Its late
        // clean-up must not clear the reference to the new one.
        var fresh = HttpManager.ins;
        game.Step();

        Assert.Same(fresh, HttpManager.ins);
        Assert.Same(fresh.Node, game.Find("HttpManager(Auto)"));
    }

    private static Lighthouse Wake() => new Node("Lighthouse").GetOrAddComponent<Lighthouse>();

    private sealed class Lighthouse : Singleton<Lighthouse>;
}
