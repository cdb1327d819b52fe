/*
 * Checks how a world swaps scenes, searches its hierarchy and destroys objects, using a headless
 * host that advances frame by frame. Each test registers scene factories by name, starts the host
 * with one of them and inspects the world afterwards. A LoadScene request is carried out by the
 * following Step, so the order of requests, steps and assertions matters.
 */
using System;
using System.Collections.Generic;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Xunit;

namespace Swatfest.Tests.Platform.Scenes;

public sealed class SceneTests
{
    [Fact]
    public void LoadingReplacesEverythingButPersistentObjectsAtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var loaded = new List<string>();
        host.World.SceneLoaded += loaded.Add;
        host.World.Scenes.Register("A", w => new[] { new SceneObject("FromA"), new SceneObject("Keeper") });
        host.World.Scenes.Register("B", w => new[] { new SceneObject("FromB") });
        host.Start("A");
        var keeper = host.World.Find("Keeper")!;
        host.World.MarkPersistent(keeper);
        var fromA = host.World.Find("FromA")!;

        host.World.LoadScene("B");
        // The request alone changes nothing: the old object is still found until Step completes
        // the frame.
        Assert.Same(fromA, host.World.Find("FromA"));
        host.Step();

        Assert.False(fromA.IsAlive);
        Assert.True(keeper.IsAlive);
        Assert.NotNull(host.World.Find("FromB"));
        Assert.Equal("B", host.World.ActiveScene);
        // The listener was added before Start, so the first scene is reported as well as the
        // second.
        Assert.Equal(new[] { "A", "B" }, loaded);
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndNothingChanges()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("A", w => new[] { new SceneObject("FromA") });
        host.Start("A");
        host.World.LoadScene("Nowhere");
        host.Step();
        Assert.NotNull(host.World.Find("FromA"));
        Assert.Contains(host.Logged, e => e.Message == "Scene \"Nowhere\" is not registered");
    }

    [Fact]
    public void FindingSkipsInactiveObjectsAndKeepsHierarchyOrder()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("A", w =>
        {
            var first = new SceneObject("Item") { Tag = "Level" };
            var hidden = new SceneObject("Hidden") { Tag = "Level" };
            // Hidden shares the tag but is inactive, so both the search by tag and the search by
            // name must pass over it.
            hidden.SetActive(false);
            var parent = new SceneObject("Parent");
            // The child hangs on its parent's transform and is left out of the returned array,
            // which lists only the roots.
            var nested = new SceneObject("Item", parent.Transform) { Tag = "Level" };
            nested.Add(new Probe());
            return new[] { first, hidden, parent };
        });
        host.Start("A");

        var all = host.World.FindAllWithTag("Level");
        Assert.Equal(new[] { "Item", "Item" }, all.ConvertAll(o => o.Name));
        Assert.Null(host.World.Find("Hidden"));
        // Two objects are named Item, so this pins which one wins: the root that comes first, not
        // the nested one.
        Assert.Same(host.World.Roots[0], host.World.Find("Item"));
        Assert.Equal("Parent", host.World.FindComponent<Probe>()!.SceneObject.Transform.Parent!.Name);
        Assert.Single(host.World.FindComponents<Probe>());
    }

    private sealed class SelfDestroyer : Component
    {
        public int starts;

        protected override void OnCreate() => World.Destroy(SceneObject);

        protected override void OnStart() => starts++;
    }

    [Fact]
    public void ADuplicateDestroyingItselfAtCreationIsGoneBeforeTheNextFrame()
    {
        using var host = new HeadlessHost();
        var duplicate = new SceneObject("Self");
        var destroyer = duplicate.Add(new SelfDestroyer());
        host.World.Scenes.Register("A", w => new[] { duplicate });
        host.Start("A");
        // Start alone completes the destruction asked for in OnCreate; the later Step shows that
        // OnStart is not called on the dead object.
        Assert.False(duplicate.IsAlive);
        host.Step();
        Assert.Equal(0, destroyer.starts);
    }
}
