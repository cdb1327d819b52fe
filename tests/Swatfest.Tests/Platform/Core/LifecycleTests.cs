/*
 * Fixes the order in which components are created, enabled, started, updated, disabled and
 * destroyed, and when physics steps run. SceneWith puts one Probe on each object and lets them
 * share a journal, so entries such as "a.start" show the order across objects as well as within
 * one. Host.Start produces the create and enable entries; start and update follow in the first
 * Step. Tests skip the four entries they have already covered and compare the rest.
 */
using System.Collections.Generic;
using System.Linq;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Xunit;

namespace Swatfest.Tests.Platform.Core;

public sealed class LifecycleTests
{
    private static (HeadlessHost Host, List<string> Journal) SceneWith(params (string Name, string Label, bool Active, string LookFor)[] objects)
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.Scenes.Register("S", _ => objects.Select(o =>
        {
            var so = new SceneObject(o.Name);
            so.Add(new Probe { journal = journal, label = o.Label, lookFor = o.LookFor });
            // Set before the object is handed to the scene, so an inactive one is already off when
            // its creation runs.
            so.SetActive(o.Active);
            return so;
        }).ToList());
        host.Start("S");
        return (host, journal);
    }

    [Fact]
    public void CreationSeesTheWholeSceneAndStartsFollowInCreationOrder()
    {
        var (host, journal) = SceneWith(("Controller", "a", true, "Button"), ("Button", "b", true, ""));
        var controller = host.World.Find("Controller")!.GetComponent<Probe>()!;

        // Controller is created before Button yet finds it, so the whole scene must be in place
        // before the first create call.
        Assert.Same(host.World.Find("Button"), controller.looked);
        Assert.Equal(new[] { "a.create", "a.enable", "b.create", "b.enable" }, journal);

        host.Step();
        // Both starts come before the first update, so an update can rely on its neighbours having
        // started.
        Assert.Equal(new[] { "a.start", "b.start", "a.update", "b.update" }, journal.Skip(4));
    }

    [Fact]
    public void AnObjectSwitchedOffAtCreationStartsWhenFirstSwitchedOn()
    {
        var (host, journal) = SceneWith(("Dialog", "d", false, ""));
        host.Step(3);
        // An inactive object still gets its create call, but enable and start wait for it to be
        // switched on.
        Assert.Equal(new[] { "d.create" }, journal);

        host.World.VisitAll(o => o.SetActive(true));
        host.Step();
        Assert.Equal(new[] { "d.create", "d.enable", "d.start", "d.update" }, journal);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAndCountsAsAbsentAfter()
    {
        var (host, journal) = SceneWith(("A", "a", true, ""));
        host.Step();
        var a = host.World.Find("A")!;
        var probe = a.GetComponent<Probe>()!;

        host.World.Destroy(a);
        // Destroy only marks the object: it stays alive until a step ends, and still gets its
        // update in that step.
        Assert.True(a.IsAlive);
        Assert.True(probe.IsLive());

        host.Step();
        Assert.False(a.IsAlive);
        Assert.False(probe.IsLive());
        Assert.Null(host.World.Find("A"));
        // The four skipped entries are create, enable, start and the update of the first step.
        Assert.Equal(new[] { "a.update", "a.disable", "a.destroy" }, journal.Skip(4));
    }

    [Fact]
    public void DelayedDestroyWaitsForGameTime()
    {
        var (host, _) = SceneWith(("A", "a", true, ""));
        var a = host.World.Find("A")!;
        host.World.Destroy(a, 0.5f);
        // 0.45 s falls short of the 0.5 s delay, and the next 0.1 s passes it.
        host.RunSeconds(0.45f);
        Assert.True(a.IsAlive);
        host.RunSeconds(0.1f);
        Assert.False(a.IsAlive);
    }

    [Fact]
    public void ChildrenAddedDuringAFrameRunFromTheNextFrame()
    {
        var (host, journal) = SceneWith(("A", "a", true, ""));
        host.Step();
        var late = new SceneObject("Late");
        late.Add(new Probe { journal = journal, label = "l" });
        // Parenting to an object in the scene is what brings Late in: create runs inside this
        // call, start waits for the next step.
        late.Transform.SetParent(host.World.Find("A")!.Transform);
        Assert.Contains("l.create", journal);
        Assert.DoesNotContain("l.start", journal);

        host.Step();
        // The late start runs ahead of the older object's update, so starts still precede updates
        // within the frame.
        Assert.Equal(new[] { "l.start", "a.update", "l.update" }, journal.Skip(journal.IndexOf("l.enable") + 1));
    }

    [Fact]
    public void DisablingAComponentStopsItsUpdatesButNotItsObject()
    {
        var (host, journal) = SceneWith(("A", "a", true, ""));
        host.Step();
        var probe = host.World.Find("A")!.GetComponent<Probe>()!;
        probe.Enabled = false;
        host.Step();
        Assert.Equal("a.disable", journal[^1]);
        // The count of 1 is the update from before the switch-off; the second step added none.
        Assert.Equal(1, journal.Count(j => j == "a.update"));
    }

    [Fact]
    public void PhysicsStepsFollowElapsedGameTime()
    {
        var host = new HeadlessHost(clock: new FixedClock(0.05f));
        var counter = new StepCounter();
        host.World.Scenes.Register("S", _ => new[] { WithComponent(counter) });
        host.Start("S");

        host.Step(2); // 0.1 s
        // Five steps in 0.1 s means 0.02 s each. A 0.05 s frame holds two and a half, so the
        // remainder must carry over to the next frame.
        Assert.Equal(5, counter.steps);

        host.World.Time.TimeScale = 0f;
        host.Step(3);
        // Stopped game time adds no physics steps, even though frames go on.
        Assert.Equal(5, counter.steps);
    }

    private static SceneObject WithComponent(Component c)
    {
        var o = new SceneObject("O");
        o.Add(c);
        return o;
    }

    private sealed class StepCounter : Component
    {
        public int steps;

        protected override void OnPhysicsStep() => steps++;
    }
}
