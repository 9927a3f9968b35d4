/*
 * Checks the order, removal, failure and lifetime of ClientEvent listeners. The test listeners
 * append their name and arguments to one string, which thus records who was called, in what order
 * and with what.
 */
using GameClient;

namespace Trefoil.Tests.App;

public class EventBusTests
{
    private readonly ClientEvent _event = new();
    private string _heard = "";

    [Fact]
    public void Listeners_are_called_in_order_and_removing_takes_the_last_occurrence()
    {
        using var game = new GameHarness();
        var a = Listener("a");
        Array.ForEach([a, Listener("b"), a], _event.Register);
        new ClientEvent().Register(Listener("other"));

        // The list is a, b, a, and the last a goes. Trigger(1, 2) then yields "a12" and "b12", and
        // the trigger after RemoveAll adds nothing.
        _event.Remove(a);
        _event.Trigger(1, 2);
        _event.RemoveAll();
        _event.Trigger();

        Assert.Equal("a12b12", _heard);
    }

    [Fact]
    public void A_listener_that_throws_cuts_that_trigger_short_and_spares_the_caller()
    {
        using var game = new GameHarness();
        game.ExpectError("broken listener");
        _event.Register(Listener("a"));
        _event.Register((_, _) => throw new InvalidOperationException("broken listener"));
        _event.Register(Listener("b"));

        _event.Trigger();
        // The throwing listener stays registered: a runs again, b is again not reached, and a
        // second error is logged.
        _event.Trigger();

        Assert.Equal(("aa", 2), (_heard, game.Errors.Count()));
    }

    [Fact]
    public void Listeners_last_only_as_long_as_their_client()
    {
        using var game = new GameHarness(new GameOptions { BeforeBoot = _ => _event.Register(Listener("early")) });
        _event.Register(Listener("old"));
        _event.Trigger();

        game.SoftRestart();
        _event.Trigger();

        Assert.Equal("old", _heard);
    }

    private Action<ClientEvent, object[]> Listener(string name) => (_, args) => _heard += name + string.Concat(args);
}
