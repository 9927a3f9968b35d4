/*
 * Checks that RPCRouter finds handlers by "Module.Method", whether they were registered one by one
 * or gathered from an object's marked methods, and that it forgets them again at each level of
 * removal.
 */
using KestPlugin.RPC;

namespace Trefoil.Tests.Rpc;

public class RpcRouterTests
{
    private readonly RPCRouter _router = new();

    [Fact]
    public void An_object_offers_its_marked_methods_inherited_and_private_ones_included()
    {
        var mail = new Mail();
        _router.Register("Mail", mail);

        foreach (var action in new[] { "Mail.Open", "Mail.Delete", "Mail.Unmarked" })
        {
            // An action without a handler gives null and is skipped, so the unmarked method shows
            // up only by its absence from the calls.
            _router.Get(action)?.Invoke(new RPCReq(1, action, null, null));
        }

        Assert.Equal(["opened", "deleted"], mail.Calls);
    }

    [Theory]
    [InlineData("Mail")]
    [InlineData("Mail.Open.Now")]
    public void An_action_has_exactly_two_parts(string action)
    {
        // A valid neighbour is registered so that a lookup with too few or too many parts could
        // wrongly fall back on it.
        _router.Register("Mail.Open", _ => { });

        Assert.Null(_router.Get(action));
        var error = Assert.Throws<ArgumentException>(() => _router.Register(action, _ => { }));
        Assert.Equal("RPC action should be Module.Method", error.Message);
    }

    [Fact]
    public void Handlers_are_removed_by_method_by_module_or_all_at_once()
    {
        string[] actions = ["Mail.Open", "Mail.Delete", "Chat.Say"];
        Array.ForEach(actions, action => _router.Register(action, _ => { }));
        // Evaluated afresh by each assertion, so it follows the removals below.
        var left = actions.Where(action => _router.Get(action) != null);

        _router.Remove("Mail", "Open");
        // Removing from an unknown module has to be harmless.
        _router.Remove("Nobody", "Open");
        Assert.Equal(["Mail.Delete", "Chat.Say"], left);
        _router.Remove("Mail");
        Assert.Equal(["Chat.Say"], left);
        _router.RemoveAll();
        Assert.Empty(left);
    }

    private class Inbox
    {
        public List<string> Calls { get; } = [];

        [RPCInvoke]
        private void Delete(RPCReq req) => Calls.Add("deleted");
    }

    private sealed class Mail : Inbox
    {
        [RPCInvoke]
        public void Open(RPCReq req) => Calls.Add("opened");

        public void Unmarked(RPCReq req) => Calls.Add("unmarked");
    }
}
