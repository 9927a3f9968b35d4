/*
 * Checks small helpers for callback-driven loops, cached number texts and nested log markup. The
 * tests are independent and need no running game.
 */
using KestPlugin;

namespace Trefoil.Tests.Framework;

public class HelperTests
{
    [Fact]
    public void A_sequential_walk_waits_for_each_continuation()
    {
        var steps = new List<string>();
        Action? held = null;

        AsyncExt.ForEachAsync(["quick", "slow", "last"], Step, () => steps.Add("done"));
        Assert.Equal(["quick", "slow"], steps);

        held!();
        Assert.Equal(["quick", "slow", "last", "done"], steps);

        void Step(string item, Action next)
        {
            steps.Add(item);
            // Stored before next is called, because next runs the following step inside this one.
            // Set afterwards, 'quick' would overwrite the continuation of 'slow' on the way back.
            held = next;
            if (item != "slow")
            {
                next();
            }
        }
    }

    /// <summary>
    /// Reference equality tells a cached string from a new one. The cache includes both -100 and
    /// 100, while -101 gives a new string on each call.
    /// </summary>
    [Theory]
    [InlineData(-101, "-101", false)]
    [InlineData(-100, "-100", true)]
    [InlineData(100, "100", true)]
    public void Small_integers_come_from_the_cache(int number, string text, bool cached)
    {
        Assert.Equal(text, number.ToStringFast());
        Assert.Equal(cached, ReferenceEquals(number.ToStringFast(), number.ToStringFast()));
    }

    /// <summary>
    /// Each call wraps what it gets, so the last one, the size, ends up outermost.
    /// </summary>
    [Fact]
    public void Log_markup_nests() =>
        Assert.Equal("<size=9><color=red><b><i>hi</i></b></color></size>", "hi".Italics().Bold().Colored(LogColors.red).Sized(9));
}
