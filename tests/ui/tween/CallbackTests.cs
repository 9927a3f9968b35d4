/*
 * Exercises EventDelegate, the callback object that tweens hold in lists, and PropertyReference,
 * which reads and writes a member by its name. The Receiver component at the end is the target for
 * nearly all of it: its methods append to the Calls list, and the tests compare that list to learn
 * what ran, in which order and with which arguments. A new test object, and so a new Receiver, is
 * made for each case, so Calls starts out empty.
 */
using KestUI;
using Trefoil.Tests.Engine;

namespace Trefoil.Tests.Ui;

public sealed class CallbackTests : HarnessTest
{
    private readonly Receiver _receiver;

    public CallbackTests() => _receiver = new Node("Receiver").Add<Receiver>();

    [Fact]
    public void A_template_names_a_method_whose_arguments_are_read_when_it_is_called()
    {
        var node = Game.Show("""
            <TweenScale duration="0.1">
              <TweenScale.onFinished>
                <EventDelegate target="#.:Receiver" methodName="Take">
                  <EventDelegate.parameters>
                    <Parameter obj="#.:Receiver" field="Count" /><Parameter obj="#Child" />
                  </EventDelegate.parameters>
                </EventDelegate>
              </TweenScale.onFinished>
              <Receiver />
              <Node name="Child" />
            </TweenScale>
            """);
        var receiver = node.Get<Receiver>()!;

        // Count is set after the template has been shown, so the 3 in the first call proves that
        // the parameter is read when the callback runs, not when it is built.
        receiver.Count = 3;
        Game.Wait(0.2);
        receiver.Count = 4;
        // The tween already stands at its end after the wait, so playing it forward finishes it
        // within this call and runs the callback again without another wait.
        node.Get<TweenScale>()!.PlayForward();

        Assert.Equal(["3 Child", "4 Child"], receiver.Calls);
    }

    /// <summary>
    /// Hidden is private to the base class and ignores the spare argument. Ambiguous has two
    /// overloads on Receiver, so the search goes on to the base class with its single one, although
    /// the 5 would fit the int overload. Take wants two arguments and is given one, so it runs with
    /// defaults instead: 0 and no node, written as "0 ".
    /// </summary>
    [Theory]
    [InlineData("Hidden", "hidden")]
    [InlineData("Ambiguous", "base")]
    [InlineData("Take", "0 ")]
    public void A_method_is_found_on_the_nearest_class_that_has_just_one_of_the_name(string name, string call)
    {
        var del = new EventDelegate(_receiver, name) { parameters = [new() { obj = 5 }] };

        Assert.True(del.Execute());
        Assert.Equal([call], _receiver.Calls);
    }

    [Theory]
    [InlineData("Nowhere", "Could not find method 'Nowhere' on Trefoil.Tests.Ui.CallbackTests+Receiver")]
    [InlineData("GetHashCode", "Receiver.GetHashCode must have a 'void' return type.")]
    public void An_unusable_method_is_reported_once(string name, string error)
    {
        Game.ExpectError(error);
        var del = new EventDelegate(_receiver, name);

        // The two calls run from left to right. Both fail, yet only one error is logged, so a
        // failed lookup must be remembered and not reported again.
        Assert.Equal((false, false), (del.Execute(), del.Execute()));
        Assert.Single(Game.Errors);
    }

    [Fact]
    public void Arguments_that_do_not_fit_are_reported_with_both_lists()
    {
        Game.ExpectError("Error calling Trefoil.Tests.Ui.CallbackTests+Receiver.Take: ");

        // Execute returns true although the arguments do not fit: the method was found, and the
        // failed call shows only in the log. A parameter with nothing set is listed as
        // System.Void.
        Assert.True(new EventDelegate(_receiver, "Take") { parameters = [new() { obj = "three" }, new()] }.Execute());

        Assert.EndsWith(
            "\n  Expected: Int32 count, Trefoil.Engine.Node node\n  Received: System.String, System.Void\n",
            Game.Errors.Single());
    }

    [Fact]
    public void A_list_holds_each_callback_once_and_removes_the_one_that_is_meant()
    {
        List<EventDelegate> list = [];
        EventDelegate.Callback first = () => _receiver.Calls.Add("first"), second = () => _receiver.Calls.Add("second");
        // Only the overload without parameters fits the callback type, so this method group means
        // the one in the base class.
        var entry = EventDelegate.Add(list, _receiver.Ambiguous);
        EventDelegate.Add(list, first);
        EventDelegate.Add(list, second);

        // Adding a known callback hands back the entry that is already there. The entry also stays
        // what it was: it is still in the list after Execute, so oneShot has not been applied to
        // it.
        Assert.Same(entry, EventDelegate.Add(list, _receiver.Ambiguous, oneShot: true));
        EventDelegate.Add(list, new EventDelegate(_receiver, "Ambiguous"));
        // The entry is found through a fresh wrapper, so the comparison goes by the wrapped
        // callback and not by the EventDelegate object.
        Assert.True(EventDelegate.Remove(list, new EventDelegate(second)));
        EventDelegate.Execute(list);

        Assert.Equal(["base", "first"], _receiver.Calls);
        Assert.Equal(["Receiver/Ambiguous", "[delegate]"], list.Select(del => del.ToString()));
        Assert.Null(EventDelegate.Add(null, first));
    }

    [Theory]
    [InlineData(0, "abc")]
    [InlineData(1, "abc")]
    [InlineData(2, "ab")]
    public void A_callback_that_removes_an_entry_makes_no_other_run_twice_or_not_at_all(int removed, string ran)
    {
        List<EventDelegate> list = [];
        var calls = "";
        EventDelegate.Add(list, () => calls += "a");
        EventDelegate.Add(list, () =>
        {
            calls += "b";
            // The list shrinks while Execute walks it. With 0 or 1 removed, "c" moves from index 2
            // to 1 and must still run once, giving "abc". With 2 removed, "c" is gone before its
            // turn, giving "ab".
            list.RemoveAt(removed);
        });
        EventDelegate.Add(list, () => calls += "c");

        EventDelegate.Execute(list);

        Assert.Equal(ran, calls);
    }

    [Fact]
    public void A_delegate_is_as_valid_and_as_enabled_as_its_target()
    {
        var del = new EventDelegate(_receiver, "Hidden");
        _receiver.Enabled = false;
        // A disabled target makes the delegate not enabled, but it remains valid.
        Assert.Equal((true, false), (del.isValid, del.isEnabled));

        _receiver.Node.Destroy();

        Assert.False(EventDelegate.IsValid([del]));
        // Once its target is destroyed, a delegate counts as equal to null, so Equals(null) can be
        // true on a live object.
        Assert.True(del.Equals(null));
    }

    /// <summary>
    /// The first three kinds are bound to the receiver and stop with it, leaving one call. The
    /// plain lambda is not a method of the receiver, so it runs a second time; the Calls list is an
    /// ordinary object that outlives the node.
    /// </summary>
    [Theory]
    [InlineData("callback", false)]
    [InlineData("name", false)]
    [InlineData("name with arguments", false)]
    [InlineData("plain code", true)]
    public void A_delegate_no_longer_calls_a_target_that_has_been_destroyed(string made, bool isCalled)
    {
        var del = made switch
        {
            "callback" => new EventDelegate(_receiver.Ambiguous),
            "name" => new EventDelegate(_receiver, "Hidden"),
            "name with arguments" => new EventDelegate(_receiver, "Take") { parameters = [new() { obj = 1 }, new()] },
            _ => new EventDelegate(() => _receiver.Calls.Add("plain")),
        };
        // Running once before the node is destroyed makes sure that a delegate which has already
        // found its method still notices that the target is gone.
        Assert.True(del.Execute());

        _receiver.Node.Destroy();

        Assert.Equal(isCalled, del.Execute());
        Assert.Equal(isCalled ? 2 : 1, _receiver.Calls.Count);
    }

    /// <summary>
    /// Text is parsed for a number, and a float is accepted for an int, but an int is refused for a
    /// float. A string takes anything, with null written as "null". IsAlive cannot be written and
    /// keeps its value, and an unknown name reads as null.
    /// </summary>
    [Theory]
    [InlineData("Count", "12", true, 12)]
    [InlineData("Count", 2.5f, true, 2)]
    [InlineData("Count", "1x", false, 0)]
    [InlineData("Count", null, false, 0)]
    [InlineData("Share", "3", true, 3f)]
    [InlineData("Share", 3, false, 0f)]
    [InlineData("Word", 7, true, "7")]
    [InlineData("Word", null, true, "null")]
    [InlineData("IsAlive", false, false, true)]
    [InlineData("Missing", 1, false, null)]
    public void A_property_reference_converts_simple_values(string name, object? value, bool isWritten, object? read)
    {
        var reference = new PropertyReference(_receiver, name);
        Game.ExpectError($"Unable to convert {value?.GetType()} to {reference.GetPropertyType()}");

        Assert.Equal((isWritten, read), (reference.Set(value), reference.Get()));
        // Only "1x" and the int 3 log an error. The other refused rows (null for a number, the
        // read-only member, the missing one) fail silently, so an expected error need not occur.
        Assert.Equal(value is "1x" or 3, Game.Errors.Any());
    }

    [Fact]
    public void A_property_reference_that_is_pointed_elsewhere_forgets_its_old_member()
    {
        var reference = new PropertyReference(_receiver, "Count");
        reference.Set(5);

        // This overload points the reference at another member and writes nothing, which is why
        // Word still reads "none". A member kept from before would give 5.
        reference.Set(_receiver, "Word");

        Assert.Equal(("none", "Receiver.Word"), (reference.Get(), reference.ToString()));
    }

    public abstract class ReceiverBase : Component
    {
        public List<string> Calls { get; } = [];

        public void Ambiguous() => Calls.Add("base");

        /// <summary>
        /// Reflection on a derived type does not return private methods of its base, so finding
        /// this one takes a search class by class.
        /// </summary>
        private void Hidden() => Calls.Add("hidden");
    }

    public sealed class Receiver : ReceiverBase
    {
        /// <summary>
        /// A field, while Share and Word are properties, so the references are tested on both kinds
        /// of member.
        /// </summary>
        public int Count;

        public float Share { get; set; }

        public string? Word { get; set; } = "none";

        /// <summary>
        /// A missing node leaves the text after the space empty, as in "0 ".
        /// </summary>
        public void Take(int count, Node? node) => Calls.Add($"{count} {node?.Name}");

        public void Ambiguous(int number) => Calls.Add($"{number}");

        public void Ambiguous(string text) => Calls.Add(text);
    }
}
