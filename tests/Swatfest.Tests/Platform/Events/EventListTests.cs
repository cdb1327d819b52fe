/*
 * Checks the event list, which holds two kinds of callee: entries naming a method on a component,
 * optionally with a fixed argument, and plain listeners. The nested Target records each call it
 * receives, so the tests compare its list with the expected values in order. They also pin down
 * which callees survive removal and when changes made during an invocation take effect.
 */
using System.Collections.Generic;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;
using Xunit;

namespace Swatfest.Tests.Platform.Events;

public sealed class EventListTests
{
    private sealed class Target : Component
    {
        public readonly List<object?> calls = new();

        public void NoArgument() => calls.Add("none");

        public void Text(string s) => calls.Add(s);

        public void Number(int n) => calls.Add(n);

        public void Fraction(float f) => calls.Add(f);

        public void Flag(bool b) => calls.Add(b);
    }

    [Fact]
    public void EntriesWithEachArgumentKindAndListenersRunTogether()
    {
        var o = new SceneObject("T");
        var t = o.Add(new Target());
        var list = new EventList()
            .Add(t, nameof(Target.NoArgument))
            .Add(t, nameof(Target.Text), "hi")
            .Add(t, nameof(Target.Number), 3)
            .Add(t, nameof(Target.Fraction), 0.5f)
            .Add(t, nameof(Target.Flag), true);
        var heard = 0;
        list.AddListener(() => heard++);

        list.Invoke();
        Assert.Equal(new object?[] { "none", "hi", 3, 0.5f, true }, t.calls);
        Assert.Equal(1, heard);

        list.RemoveAllListeners();
        // Clearing the listeners leaves the entries in place: the second run adds five more calls
        // to Target, making ten, while heard stays at 1.
        list.Invoke();
        Assert.Equal(1, heard);
        Assert.Equal(10, t.calls.Count);
    }

    [Fact]
    public void AValueEventPassesItsValueUnlessTheEntryFixesOne()
    {
        var o = new SceneObject("T");
        var t = o.Add(new Target());
        var list = new EventList<float>().Add(t, nameof(Target.Fraction)).Add(t, nameof(Target.Fraction), 2f);
        list.Invoke(0.25f);
        Assert.Equal(new object?[] { 0.25f, 2f }, t.calls);
    }

    [Fact]
    public void ListenersAddedOrRemovedDuringAnInvocation_CountFromTheNextOne()
    {
        var events = new EventList();
        var heard = new List<string>();
        void Late() => heard.Add("late");
        void Second() => heard.Add("second");
        events.AddListener(() =>
        {
            heard.Add("first");
            events.AddListener(Late);
            events.RemoveListener(Second);
        });
        events.AddListener(Second);

        events.Invoke();
        events.Invoke();

        Assert.Equal(new[] { "first", "second", "first", "late" }, heard);
        // The first run leaves first and late; the second finds Second already gone and adds Late
        // again, so first, late, late makes three.
        Assert.Equal(3, events.ListenerCount);
        events.RemoveListener(Late);
        events.RemoveAllListeners();
        Assert.Equal(0, events.ListenerCount);
    }
}
