/*
 * Checks how a pool hands out, takes back and forgets instances of one template. A fresh pool with
 * messages switched on is made for each test, and a listener component on the template records
 * what the pool sends. An instance is either handed out or waiting in the pool, and the tests
 * cover both normal use and calls that do not fit that state.
 */
using MottUtility;
using Trefoil.Tests.Engine;

namespace Trefoil.Tests.Framework;

public sealed class PoolTests : HarnessTest
{
    private readonly Template _template;
    private readonly SeedPool _pool;

    public PoolTests()
    {
        _template = Template.Parse("Seed", "<PoolListener />");
        _pool = new Node("Pool") { Position = Vector3.UnitY }.Add<SeedPool>(pool => pool._sendPoolMsg = true);
    }

    [Fact]
    public void An_instance_that_was_given_back_is_handed_out_again_at_the_new_place()
    {
        var first = _pool.Spawn(_template);
        // Moves the instance out of the pool's node, so the next assertion proves that Despawn
        // puts it back there.
        first.SetParent(null);
        _pool.Despawn(first);
        Assert.Same(_pool.Node, first.Parent);

        var second = _pool.Spawn(_template, new Vector3(3, 4, 0));

        Assert.Equal((first, new Vector3(3, 4, 0)), (second, second.Position));
        // The listener writes down whether its node is active: the spawn message comes after
        // activation and the despawn message after deactivation.
        Assert.Equal(["spawn True", "despawn False", "spawn True"], second.Get<PoolListener>()!.Messages);
        // The only instance is in use again, so a further request has to make a new one.
        Assert.NotSame(second, _pool.Spawn(_template));
    }

    [Fact]
    public void An_instance_that_was_destroyed_in_the_pool_is_reported_and_replaced()
    {
        Game.ExpectError("生成物体:Seed时出错");
        var lost = _pool.Spawn(_template);
        _pool.DespawnAll(_template);
        // Destroyed while waiting, the instance is still on the pool's list. The next Spawn logs
        // the error and makes a replacement instead of returning a dead node.
        lost.Destroy();

        Assert.True(_pool.Spawn(_template).IsActiveInScene);
        Assert.Single(Game.Errors);
    }

    [Fact]
    public void What_the_pool_has_not_handed_out_is_refused()
    {
        Game.ExpectError("没有找到回收实例对应的列表");
        Assert.Throws<ArgumentException>(() => _pool.DespawnAll(_template));
        Assert.Equal("ins回收实例不能为空", Assert.Throws<ArgumentException>(() => _pool.Despawn(null)).Message);
        var instance = _pool.Spawn(_template);

        _pool.Despawn(instance);
        // The second return finds the instance no longer listed as handed out. It logs an error
        // and destroys the node, unlike null or an unused template, which throw.
        _pool.Despawn(instance);

        Assert.Equal((false, 1), (instance.IsAlive, Game.Errors.Count()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Cleaning_forgets_every_instance_and_destroys_them_when_told_to(bool destroy)
    {
        Node[] instances = [_pool.Spawn(_template), _pool.Spawn(_template)];
        // Leaves one instance waiting and one handed out, so Clean has to deal with both. With
        // false they stay alive, but the pool does not give them out again.
        _pool.Despawn(instances[0]);

        _pool.Clean(destroy);

        Assert.All(instances, instance => Assert.Equal(!destroy, instance.IsAlive));
        Assert.DoesNotContain(_pool.Spawn(_template), instances);
    }

    [Fact]
    public void A_pool_is_reachable_until_it_is_destroyed()
    {
        Assert.Same(_pool, SeedPool.Ins);

        _pool.Node.Destroy();
        Game.Step();

        Assert.Null(SeedPool.Ins);
    }

    public sealed class SeedPool : Pool<SeedPool>;

    public sealed class PoolListener : Component, IPoolObject
    {
        public List<string> Messages { get; } = [];

        public void OnPoolSpawn() => Messages.Add($"spawn {Node.IsActive}");

        public void OnPoolDespawn() => Messages.Add($"despawn {Node.IsActive}");
    }
}
