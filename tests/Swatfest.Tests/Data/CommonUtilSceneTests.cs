/*
 * Exercises the CommonUtil helpers that act on scene objects, UI rectangles, colours and sounds,
 * using a headless host in place of a running game. xUnit creates a new instance of the class for
 * each test case, so a case gets its own host and world, and Dispose releases them afterwards.
 * Tests that need a live scene add objects to World and advance it with Step or RunSeconds; the
 * others work on loose objects. The two star sprites are static and serve as markers to compare
 * against.
 */
using System;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Audio;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Services;
using Swatfest.Platform.UI;
using Xunit;
using Stars = Norvale.Swatfest.Utility.LevelsManager.Level.StarsNumber;

namespace Swatfest.Tests.Data;

public sealed class CommonUtilSceneTests : IDisposable
{
    private static readonly Sprite StarOn = Blank("on");
    private static readonly Sprite StarOff = Blank("off");

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private World World => host.World;

    /// <summary>
    /// One rating goes through both overloads: the image form swaps sprites, the transform form
    /// switches an overlay child. Stars.TWO lights indexes 0 and 1, while a value outside the enum,
    /// (Stars)5, lights none instead of three.
    /// </summary>
    [Theory]
    [InlineData(Stars.ZERO, 0)]
    [InlineData(Stars.ONE, 1)]
    [InlineData(Stars.TWO, 2)]
    [InlineData(Stars.THREE, 3)]
    [InlineData((Stars)5, 0)]
    public void Both_star_displays_light_the_first_stars(Stars stars, int lit)
    {
        var images = new[] { new UIImage(), new UIImage(), new UIImage() };
        // ToArray fixes the three objects. A lazy Select would build new ones at each enumeration,
        // and the assertions would then look at objects the helper had not touched.
        var overlays = Enumerable.Range(0, 3).Select(_ => new SceneObject("StarOn")).ToArray();
        var starObjects = overlays.Select(o => new SceneObject("Star")).ToArray();
        for (var i = 0; i < 3; i++)
        {
            overlays[i].Transform.SetParent(starObjects[i].Transform);
            // Overlays start in the opposite of the expected state, so a helper that did nothing
            // would fail. With two lit they begin off, off, on and must end on, on, off.
            overlays[i].SetActive(i >= lit);
        }

        CommonUtil.SetStarsRating(stars, images[0], images[1], images[2], StarOn, StarOff);
        CommonUtil.SetStarsRating(stars, starObjects[0].Transform, starObjects[1].Transform, starObjects[2].Transform);

        var expected = Enumerable.Range(0, 3).Select(i => i < lit).ToArray();
        Assert.Equal(expected.Select(on => on ? StarOn : StarOff), images.Select(i => i.sprite));
        Assert.Equal(expected, overlays.Select(o => o.ActiveSelf));
        // The star objects themselves stay active; the rating shows through the overlay child
        // alone.
        Assert.All(starObjects, s => Assert.True(s.ActiveSelf));
    }

    [Fact]
    public void Star_displays_do_nothing_when_a_star_is_missing()
    {
        var one = new UIImage { sprite = StarOff };
        var star = new SceneObject("Star");
        var overlay = new SceneObject("StarOn", star.Transform);
        overlay.SetActive(false);

        // The gap sits in a different place in the two calls, third and then second, with a usable
        // star ahead of it. Since THREE would light that first star, its unchanged state shows
        // that the arguments are checked before any star is altered.
        CommonUtil.SetStarsRating(Stars.THREE, one, new UIImage(), null, StarOn, StarOff);
        CommonUtil.SetStarsRating(Stars.THREE, star.Transform, null, star.Transform);

        Assert.Same(StarOff, one.sprite);
        Assert.False(overlay.ActiveSelf);
    }

    [Theory]
    [InlineData(PathObject.Type.GROUND, 0.7f)]
    [InlineData(PathObject.Type.FLY, 0.55f)]
    public void Target_icon_holds_a_still_tilted_picture_of_the_insect_behind_the_frame(PathObject.Type type, float scale)
    {
        var parent = new SceneObject("Targets");
        // Parent and template get scales of 2 and 3 so that the frame's expected local scale of 1
        // has to come from a reset, not from values that were already 1.
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        World.Add(parent);
        var frameTemplate = new SceneObject("TargetFrame");
        // The template's own child makes the order testable: the picture has to be placed ahead of
        // Counter as the first child, not appended after it.
        new SceneObject("Counter", frameTemplate.Transform);
        frameTemplate.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        var insect = InsectTemplates.Insect("beetle", type);
        insect.Add(new SpriteRenderer { sprite = StarOn });

        var frame = CommonUtil.CreateTargetUI(frameTemplate, parent.Transform, insect);
        // The assertions describe the icon after a frame has run, not at the moment the call
        // returns.
        host.Step();

        Assert.NotNull(frame);
        Assert.Same(parent.Transform, frame.Parent);
        Assert.Equal(Vector3.One, frame.LocalScale);
        Assert.Equal(new[] { "beetle", "Counter" }, frame.Children.Select(c => c.Name));
        var picture = frame.GetChild(0);
        Assert.Equal(new Vector3(scale, scale, 1f), picture.LocalScale);
        Assert.Equal(20f, picture.EulerAngles.Z, 3);
        // The picture loses its PathObject but keeps its renderer, while the insect passed in
        // still has its PathObject. That shows the helper strips a copy and leaves its argument
        // usable.
        Assert.Null(picture.SceneObject.GetComponent<PathObject>());
        Assert.NotNull(picture.SceneObject.GetComponent<SpriteRenderer>());
        Assert.NotNull(insect.GetComponent<PathObject>());
    }

    [Fact]
    public void Target_icon_needs_every_argument()
    {
        var parent = new SceneObject("Targets");
        World.Add(parent);
        var frame = new SceneObject("TargetFrame");
        var insect = InsectTemplates.Insect("ant", PathObject.Type.GROUND);

        Assert.Null(CommonUtil.CreateTargetUI(null, parent.Transform, insect));
        Assert.Null(CommonUtil.CreateTargetUI(frame, null, insect));
        Assert.Null(CommonUtil.CreateTargetUI(frame, parent.Transform, null));
        // The parent is still the sole root, so the three rejected calls left no half-built frame
        // in the world.
        Assert.Single(World.Roots);
    }

    [Fact]
    public void Tagged_objects_come_in_text_order_of_their_names_and_only_when_active()
    {
        // Sorting follows the current culture, so the culture is pinned. Names are compared as
        // text: "Level-10" comes before "Level-2" because 1 sorts before 2, and code that needs
        // numeric level order cannot rely on this result.
        using var culture = new CultureScope("en-US");
        foreach (var name in new[] { "Level-2", "Level-10", "Level-1" })
        {
            World.Add(new SceneObject(name) { Tag = "Level" });
        }

        var hidden = new SceneObject("Level-3") { Tag = "Level" };
        // The tag matches here, so the inactive state is what keeps this object out of the result.
        hidden.SetActive(false);
        World.Add(hidden);

        var found = CommonUtil.FindGameObjectsOfTag(World, "Level");

        Assert.Equal(new[] { "Level-1", "Level-10", "Level-2" }, found.Select(o => o.Name));
    }

    /// <summary>
    /// English rules treat ä as a variant of a, ahead of Z, while Swedish has it as a separate
    /// letter after Z. An ordinal comparison would put Z first and match neither row.
    /// </summary>
    [Theory]
    [InlineData("en-US", new[] { "Level-a", "Level-ä", "Level-Z" })]
    [InlineData("sv-SE", new[] { "Level-a", "Level-Z", "Level-ä" })]
    public void Names_compare_under_the_current_culture(string cultureName, string[] expected)
    {
        using var culture = new CultureScope(cultureName);
        var objects = new[] { "Level-Z", "Level-ä", "Level-a" }.Select(n => new SceneObject(n)).ToList();

        objects.Sort(CommonUtil.CompareGameObjects);

        Assert.Equal(expected, objects.Select(o => o.Name));
        // Null sorts before an object and equals another null, so a list with gaps can still be
        // sorted. The sign is what counts, not the size of the number.
        Assert.True(CommonUtil.CompareGameObjects(null, objects[0]) < 0);
        Assert.Equal(0, CommonUtil.CompareGameObjects(null, null));
    }

    /// <summary>
    /// Second shows that the earliest match in child order wins, and Deep, a grandchild of Outer,
    /// shows that the search stops at direct children.
    /// </summary>
    [Fact]
    public void Child_by_tag_is_the_first_direct_child_with_it()
    {
        var parent = new SceneObject("Parent");
        new SceneObject("Plain", parent.Transform);
        var first = new SceneObject("First", parent.Transform) { Tag = "Mark" };
        new SceneObject("Second", parent.Transform) { Tag = "Mark" };
        var outer = new SceneObject("Outer");
        var middle = new SceneObject("Middle", outer.Transform);
        new SceneObject("Deep", middle.Transform) { Tag = "Mark" };

        Assert.Same(first.Transform, CommonUtil.FindChildByTag(parent.Transform, "Mark"));
        Assert.Null(CommonUtil.FindChildByTag(outer.Transform, "Mark"));
        Assert.Null(CommonUtil.FindChildByTag(parent.Transform, "Other"));
        Assert.Null(CommonUtil.FindChildByTag(parent.Transform, ""));
        Assert.Null(CommonUtil.FindChildByTag(null, "Mark"));
    }

    [Fact]
    public void Children_switch_on_and_off_together_but_not_their_own_children()
    {
        var parent = new SceneObject("Parent");
        var a = new SceneObject("A", parent.Transform);
        var b = new SceneObject("B", parent.Transform);
        var deep = new SceneObject("Deep", a.Transform);

        CommonUtil.DisableChildern(parent.Transform);
        // ActiveSelf is an object's own switch, so Deep still reads true under a parent that is
        // now off.
        Assert.Equal((false, false, true, true), (a.ActiveSelf, b.ActiveSelf, deep.ActiveSelf, parent.ActiveSelf));

        // Deep is switched off by hand first; its staying off shows that enabling does not reach
        // grandchildren either.
        deep.SetActive(false);
        CommonUtil.EnableChildern(parent.Transform);
        Assert.Equal((true, true, false), (a.ActiveSelf, b.ActiveSelf, deep.ActiveSelf));

        CommonUtil.EnableChildern(null);
    }

    /// <summary>
    /// Components are filled from left to right until one fails. "0.5,red,1,1" keeps 0.5, leaves
    /// the other three at 0 although the last two are valid, and logs an error. "0.5,0.5" runs out
    /// after two with the same outcome, while a fifth value is ignored without a message.
    /// </summary>
    [Theory]
    [InlineData("1,0.5,0.25,0.75", 1f, 0.5f, 0.25f, 0.75f, false)]
    [InlineData("0.1,0.2,0.3,0.4,9", 0.1f, 0.2f, 0.3f, 0.4f, false)]
    [InlineData("", 0f, 0f, 0f, 0f, false)]
    [InlineData("0.5,red,1,1", 0.5f, 0f, 0f, 0f, true)]
    [InlineData("0.5,0.5", 0.5f, 0.5f, 0f, 0f, true)]
    public void Colour_text_gives_its_four_components(string text, float r, float g, float b, float a, bool logged)
    {
        using var culture = new CultureScope("en-US");
        var log = new Log();

        var color = CommonUtil.StringRGBAToColor(text, log);

        Assert.Equal(new Color(r, g, b, a), color);
        Assert.Equal(logged, log.Entries.Any(e => e.Level == LogLevel.Error));
    }

    [Fact]
    public void Random_colour_is_opaque_with_channels_in_steps_below_one()
    {
        var random = new RandomSource(7);
        var colors = Enumerable.Range(0, 200).Select(_ => CommonUtil.GetRandomColor(random)).ToList();

        Assert.All(colors, c => Assert.Equal(1f, c.A));
        var channels = colors.SelectMany(c => new[] { c.R, c.G, c.B }).ToList();
        // Channels are whole 255ths with 254/255 as the highest, so 1 is not reached. The extra
        // 0.001 allows for float rounding.
        Assert.All(channels, v => Assert.InRange(v * 255f, 0f, 254.001f));
        Assert.All(channels, v => Assert.Equal(MathF.Round(v * 255f), v * 255f, 3));
        // The 200 colours give 600 channel values. Asking for more than 50 distinct ones catches a
        // generator that is stuck or covers a narrow range.
        Assert.True(channels.Distinct().Count() > 50);
    }

    [Fact]
    public void One_shot_sound_plays_once_where_asked_and_is_gone_after_the_clip()
    {
        // 4410 samples at 44100 per second last 0.1 seconds. The source must therefore still exist
        // after 0.05 seconds and be gone at 0.15, the sum of the two runs below.
        var clip = new SoundClip("splat", new float[4410], 44100);

        var source = CommonUtil.PlayOneShotClipAt(World, clip, new Vector3(1f, 2f, 0f), 0.5f);

        Assert.NotNull(source);
        Assert.Equal(("one shot audio", new Vector3(1f, 2f, 0f)), (source.Name, source.Transform.Position));
        Assert.Equal((0.5f, false), (source.volume, source.loop));
        var played = Assert.Single(World.Audio.Played);
        Assert.Equal(("splat", false), (played.Clip, played.OneShot));

        host.RunSeconds(0.05f);
        Assert.True(source.SceneObject.IsAlive);
        host.RunSeconds(0.1f);
        Assert.False(source.SceneObject.IsAlive);
    }

    /// <summary>
    /// One requirement is dropped per row: first the clip, with an audible volume, then the volume,
    /// with a clip present. The empty root list shows that no silent helper object is created.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0f)]
    public void One_shot_sound_needs_a_clip_and_a_volume(bool withClip, float volume)
    {
        var clip = withClip ? new SoundClip("splat", new float[10]) : null;

        Assert.Null(CommonUtil.PlayOneShotClipAt(World, clip, Vector3.Zero, volume));
        Assert.Empty(World.Roots);
        Assert.Empty(World.Audio.Played);
    }

    [Fact]
    public void Resizing_a_rectangle_keeps_its_pivot_in_place()
    {
        // The off-centre pivot makes the split visible. Growing the width from 100 to 180 has to
        // add 20 on the left and 60 on the right, and the 20 units of extra height all go below
        // the top edge.
        var rect = new UIRect { pivot = new Vector2(0.25f, 1f), sizeDelta = new Vector2(100f, 40f), anchoredPosition = new Vector2(10f, 20f) };
        new SceneObject("Panel").Add(rect);
        rect.Layout(Vector2.Zero, new Vector2(720f, 1280f));
        var pivotBefore = rect.Transform.LocalPosition;

        CommonUtil.SetSize(rect, new Vector2(180f, 60f));
        // Layout runs again so that the position is worked out from the new values; otherwise the
        // pivot could match merely because nothing had been recalculated.
        rect.Layout(Vector2.Zero, new Vector2(720f, 1280f));

        Assert.Equal(new Vector2(180f, 60f), rect.Size);
        Assert.Equal(pivotBefore, rect.Transform.LocalPosition);
    }

    [Fact]
    public void Rectangle_takes_the_target_rectangles_placing()
    {
        var target = new UIRect { anchorMin = new Vector2(0.1f, 0.2f), anchorMax = new Vector2(0.9f, 0.8f), anchoredPosition = new Vector2(5f, -5f), sizeDelta = new Vector2(-20f, -30f) };
        new SceneObject("Target").Add(target);
        // Anchors and offsets describe two dimensions, so depth has to be carried over separately.
        // A value of 3 tells a copied depth from an untouched one.
        target.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        var rect = new UIRect();
        new SceneObject("Copy").Add(rect);

        CommonUtil.SetRectTransformAs(rect, target);

        Assert.Equal((target.anchorMin, target.anchorMax), (rect.anchorMin, rect.anchorMax));
        Assert.Equal((target.offsetMin, target.offsetMax, target.anchoredPosition), (rect.offsetMin, rect.offsetMax, rect.anchoredPosition));
        Assert.Equal(3f, rect.Transform.LocalPosition.Z);
    }

    /// <summary>
    /// The callback is empty because the tests compare which sprite an image holds, not what it
    /// would show.
    /// </summary>
    private static Sprite Blank(string name) => new(name, 1, 1, 100f, new Vector2(0.5f, 0.5f), (_, _, _) => { });
}
