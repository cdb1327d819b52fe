/*
 * Checks what World.Instantiate copies, remaps and leaves alone when it clones a template object.
 * Holder carries one field for each kind of value that matters: references inside and outside the
 * tree, lists, arrays, plain objects, event lists and a field marked NotCloned. Templates are
 * built by hand and never registered in a scene, so the hosts start on an empty scene "S". Tests
 * then compare the clone's components with the template's, by reference where sharing is the
 * question.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;
using Swatfest.Platform.Hosting;
using Xunit;

namespace Swatfest.Tests.Platform.Core;

public sealed class CloningTests
{
    [Serializable]
    public sealed class Entry
    {
        public int count;
        public SceneObject? template;
    }

    public sealed class Holder : Component
    {
        public Transform? inside;
        public SceneObject? outside;
        public Holder? sibling;
        public List<Transform> list = new();
        public Transform[] array = Array.Empty<Transform>();
        public List<Entry> entries = new();
        public EventList clicked = new();
        /// <summary>
        /// Null on a new Holder, so cloning has to create this list for the copy instead of filling
        /// one that the constructor made.
        /// </summary>
        public EventList? unsetByDefault;
        public EventList<int>? valuedUnsetByDefault;
        public int number;

        /// <summary>
        /// A clone gets the initializer's 7, whatever the template holds.
        /// </summary>
        [NotCloned]
        public int runtimeState = 7;

        /// <summary>
        /// Raises the counter of its own instance, so number shows which Holder an event entry is
        /// bound to.
        /// </summary>
        public void Clicked() => number++;
    }

    [Fact]
    public void ReferencesIntoTheTreeAreRemappedAndOutsideOnesKept()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => Array.Empty<SceneObject>());
        host.Start("S");
        // It has no parent in the template's tree, so clones must keep pointing at this same
        // object.
        var outside = new SceneObject("Outside");
        var template = new SceneObject("T");
        var child = new SceneObject("Child", template.Transform);
        var holder = template.Add(new Holder { inside = child.Transform, outside = outside, number = 3, runtimeState = 99 });
        holder.sibling = child.Add(new Holder());
        holder.list.Add(child.Transform);
        // One inner and one outer element show that remapping is decided per element, not per
        // array.
        holder.array = new[] { child.Transform, outside.Transform };
        holder.entries.Add(new Entry { count = 4, template = outside });
        holder.clicked.Add(holder, nameof(Holder.Clicked));

        var clone = host.World.Instantiate(template, new Vector3(1, 2, 0));
        var copy = clone.GetComponent<Holder>()!;
        var cloneChild = clone.Transform.Find("Child")!;

        Assert.Same(cloneChild, copy.inside);
        Assert.Same(cloneChild.SceneObject.GetComponent<Holder>(), copy.sibling);
        Assert.Same(outside, copy.outside);
        Assert.NotSame(holder.list, copy.list);
        Assert.Same(cloneChild, copy.list[0]);
        Assert.Equal(new[] { cloneChild, outside.Transform }, copy.array);
        // Entry is a plain class, so sharing it would let a clone change the template's data; the
        // copy is new, though the outside object it names stays shared.
        Assert.NotSame(holder.entries[0], copy.entries[0]);
        Assert.Equal(4, copy.entries[0].count);
        Assert.Same(outside, copy.entries[0].template);
        Assert.Equal(3, copy.number);
        // The template was given 99, so 7 proves that the field was skipped.
        Assert.Equal(7, copy.runtimeState);
        Assert.Equal(new Vector3(1, 2, 0), clone.Transform.Position);

        // The entry was added with the template's holder as target. The copy going from 3 to 4
        // while the template stays at 3 shows the target was remapped.
        copy.clicked.Invoke();
        Assert.Equal(4, copy.number);
        Assert.Equal(3, holder.number);
    }

    [Fact]
    public void ATemplateIsNeverUpdatedAndEachCloneIsCreatedOnce()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        host.World.Scenes.Register("S", _ => Array.Empty<SceneObject>());
        host.Start("S");
        var template = new SceneObject("T");
        template.Add(new Probe { journal = journal, label = "t" });
        host.Step();
        Assert.Empty(journal);

        var clone = host.World.Instantiate(template, Vector3.Zero).GetComponent<Probe>()!;
        host.Step();
        // Create and enable come from Instantiate, start and update from the step that follows.
        Assert.Equal(new[] { "t.create", "t.enable", "t.start", "t.update" }, clone.journal);
        // The probe's journal list is copied as well, so the clone writes to its own list and this
        // one stays empty.
        Assert.Empty(journal);
    }

    [Fact]
    public void AnEventListUnsetByDefaultIsCopiedPerCloneNotShared()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("S", _ => Array.Empty<SceneObject>());
        host.Start("S");
        var template = new SceneObject("T");
        // Both lists must be set here, because a null field would leave nothing to copy.
        var holder = template.Add(new Holder { unsetByDefault = new EventList(), valuedUnsetByDefault = new EventList<int>() });
        holder.unsetByDefault!.Add(holder, nameof(Holder.Clicked));

        var first = host.World.Instantiate(template, Vector3.Zero).GetComponent<Holder>()!;
        var second = host.World.Instantiate(template, Vector3.Zero).GetComponent<Holder>()!;
        var heard = 0;
        first.unsetByDefault!.AddListener(() => heard++);
        // Adds the event's value, so a shared list would push heard to 10 or more when second is
        // invoked.
        first.valuedUnsetByDefault!.AddListener(v => heard += v);

        Assert.NotSame(first.unsetByDefault, second.unsetByDefault);
        Assert.NotSame(first.valuedUnsetByDefault, second.valuedUnsetByDefault);
        second.unsetByDefault!.Invoke();
        second.valuedUnsetByDefault!.Invoke(10);
        Assert.Equal(0, heard);
        Assert.Equal(1, second.number);
        Assert.Equal(0, first.number);

        // The configured entry is rebound to each clone's own component.
        first.unsetByDefault.Invoke();
        // A single invoke reaches both the listener added at run time and the entry copied from
        // the template, and leaves the template's own holder at 0.
        Assert.Equal((1, 1, 0), (heard, first.number, holder.number));
        Assert.NotEqual(first.SceneObject.InstanceID, second.SceneObject.InstanceID);
        Assert.NotEqual(template.InstanceID, first.SceneObject.InstanceID);
    }
}
