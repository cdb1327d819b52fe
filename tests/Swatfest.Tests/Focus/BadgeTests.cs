/*
 * Measures whether the key badges hide anything the player needs to see. Open builds a host in the
 * wanted state, FocusKeys presses the keys, and InputPrompts then tells which badges show and for
 * which controls. Badges, controls, graphics and letters are reduced to upright boxes in world
 * units, and each badge is tested against the screen, its own control, the boxes from MustShow and
 * the badges before it.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using SkiaSharp;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Swatfest.Tests.Game;
using Swatfest.Tests.Map;
using Xunit;
using static Swatfest.Tests.Focus.FocusScreenTests;

namespace Swatfest.Tests.Focus;

/// <summary>The key badges sit beside their controls: never over a control, a level's stars or a mission's words.</summary>
[Collection(GameStatics.Name)]
public sealed class BadgeTests
{
    private const string FirstLevel = "Levels, level 1 reached";
    private const string SecondLevel = "Levels, level 2 reached";
    private const string InPlay = "Game, steered by the keys";

    /// <summary>About a reference pixel in world units: rectangles that only touch do not overlap.</summary>
    private const float Touch = 0.01f;

    /// <summary>
    /// Handles the map and in-play places here and hands the others to FocusScreenTests.At. The
    /// caller owns the host and must dispose it.
    /// </summary>
    private static HeadlessHost Open(string place)
    {
        switch (place)
        {
            case FirstLevel or SecondLevel:
                var host = MapRig.Map(records: 30, lastReached: place == FirstLevel ? 1 : 2);
                host.RunSeconds(3f);
                return host;
            case InPlay:
                var (play, _) = LevelRig.Play(1);
                // The key is not released, so the player is still steering by the keys when the
                // badges are read.
                play.SetKeyHeld(Swatfest.Platform.Input.KeyCode.Right, true);
                play.Step(2);
                return play;
            default:
                return At(place);
        }
    }

    private readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
    {
        /// <summary>
        /// Takes the extremes of the corners, so a turned rectangle gets the upright box that
        /// encloses it.
        /// </summary>
        public static Box Of(UIRect rect)
        {
            var c = rect.WorldCorners();
            return new Box(c.Min(p => p.X), c.Min(p => p.Y), c.Max(p => p.X), c.Max(p => p.Y));
        }

        /// <summary>
        /// The boxes must share more than Touch on both axes. Spans 0 to 1 and 0.995 to 2 share
        /// 0.005 and count as touching only.
        /// </summary>
        public bool Overlaps(Box o) => MinX < o.MaxX - Touch && o.MinX < MaxX - Touch && MinY < o.MaxY - Touch && o.MinY < MaxY - Touch;

        /// <summary>
        /// Equal edges count as contained, with no tolerance. MustShow relies on this to leave out
        /// a graphic that has the control's own rectangle.
        /// </summary>
        public bool Contains(Box o) => MinX <= o.MinX && MinY <= o.MinY && MaxX >= o.MaxX && MaxY >= o.MaxY;
    }

    private static string PathOf(Transform t) => t.Parent == null ? t.Name : PathOf(t.Parent) + "/" + t.Name;

    /// <summary>
    /// What a badge must leave in sight: every other control the focus could reach, and what the prompted
    /// control and its group show (its label; a level's number and stars; a mission's icon, words and bar).
    /// </summary>
    private static IEnumerable<(string Name, Box Box)> MustShow(HeadlessHost host, Component control)
    {
        foreach (var c in host.World.Focus.Candidates().Where(c => c != control))
        {
            yield return (PathOf(c.Transform), Box.Of(c.GetComponent<UIRect>()!));
        }

        var own = Box.Of(control.GetComponent<UIRect>()!);
        // The group is whatever shares the control's parent, so a prompted control must not be a
        // root object.
        var group = control.Transform.Parent!;
        using var typeface = SKTypeface.FromFile(FontFile);
        foreach (var graphic in host.World.FindComponents<UIGraphic>())
        {
            var rect = graphic.GetComponent<UIRect>();
            if (rect == null || graphic.Transform == group || !graphic.Transform.IsChildOf(group))
            {
                continue;
            }

            // The words where they stand, not their box; and no panel the group's things lie on.
            var box = graphic is UIText text ? Words(typeface, text, rect) : Box.Of(rect);
            var leaf = graphic.Transform.Children.All(child => child.SceneObject.GetComponent<UIGraphic>() == null);
            // Text always counts. Another graphic counts if it is not fully transparent, has no
            // child with a graphic and does not enclose the control; a star beside a button stays
            // in, the panel behind the button drops out.
            if (graphic is UIText || (leaf && graphic.color.A > 0f && !box.Contains(own)))
            {
                yield return (PathOf(graphic.Transform), box);
            }
        }
    }

    private static readonly string FontFile = System.IO.Path.Combine(System.AppContext.BaseDirectory, "fonts", "DejaVuSans-Bold.ttf");

    /// <summary>The box a one-line text's letters fill, measured in the game's font as the window draws it.</summary>
    private static Box Words(SKTypeface typeface, UIText text, UIRect rect)
    {
        var (min, max) = (rect.LocalMin, rect.LocalMax);
        if (text.text.Trim().Length == 0)
        {
            return new Box(0f, 0f, 0f, 0f);
        }

        // Text that wraps or has line breaks keeps its whole rectangle, since one measured width
        // would not describe it.
        if (!text.wrap && !text.text.Contains('\n'))
        {
            using var font = new SKFont(typeface, 100f);
            // Ascent is negative in Skia, so the difference is the full line height at size 100.
            // If that were 125, a fontSize of 50 would give size 40, whose line is 50 high.
            font.Size = text.fontSize * 100f / (font.Metrics.Descent - font.Metrics.Ascent);
            // Letter gaps and the outline widen the text: five letters at fontSize 50 gain 4 for
            // the four gaps and 7 for an outline. The rectangle's width is the upper limit.
            var width = System.MathF.Min(max.X - min.X, font.MeasureText(text.text) + (0.02f * text.fontSize * (text.text.Length - 1)) + (text.outline.A > 0f ? 0.14f * text.fontSize : 0f));
            var height = System.MathF.Min(max.Y - min.Y, text.fontSize);
            var left = text.alignment switch
            {
                TextAlign.Left => min.X,
                TextAlign.Right => max.X - width,
                _ => (min.X + max.X - width) / 2f,
            };
            (min, max) = (new Vector2(left, (min.Y + max.Y - height) / 2f), new Vector2(left + width, (min.Y + max.Y + height) / 2f));
        }

        // The box so far is in the rectangle's local space; its corners go through the transform
        // so that scale and rotation count before the extremes are taken.
        var corners = new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) }.Select(p => rect.Transform.TransformPoint(new Vector3(p, 0f))).ToArray();
        return new Box(corners.Min(p => p.X), corners.Min(p => p.Y), corners.Max(p => p.X), corners.Max(p => p.Y));
    }

    [Theory]
    [InlineData(SceneNames.Main, "tab")]
    [InlineData(SceneNames.Main, "tab tab")]
    [InlineData(SceneNames.Main, "tab down down down down")]
    [InlineData(SceneNames.Main, "tab shift+tab")]
    [InlineData(SceneNames.Settings, "tab")]
    [InlineData(SceneNames.Settings, "tab down down down")]
    [InlineData(SceneNames.Settings, "tab shift+tab")]
    [InlineData(OptionsPage.SceneName, "tab")]
    [InlineData(OptionsPage.SceneName, "tab down down down")]
    [InlineData(SceneNames.About, "tab")]
    [InlineData(SceneNames.HowToPlay, "tab")]
    [InlineData(SceneNames.Endless, "tab down")]
    [InlineData(MissionsToClaim, "tab")]
    [InlineData(MissionsToClaim, "tab down")]
    [InlineData(MissionsToClaim, "tab down down")]
    [InlineData(Statistics, "tab")]
    [InlineData(Won, "down")]
    [InlineData(Won, "down left")]
    [InlineData(Won, "down left left up")]
    [InlineData(FirstLevel, "tab")]
    [InlineData(SecondLevel, "tab")]
    [InlineData(SecondLevel, "tab up")]
    [InlineData(EndlessPaused, "")]
    [InlineData(GameOver, "")]
    [InlineData(NoLivesNoHearts, "")]
    [InlineData(Locked, "down")]
    [InlineData(InPlay, "")]
    public void ABadgeLeavesItsControlAndItsNeighboursInSight(string place, string keys)
    {
        using var host = Open(place);
        FocusKeys.Press(host, keys);
        host.Step();

        var prompts = host.World.FindComponent<InputPrompts>()!;
        Assert.NotEmpty(prompts.Shown);
        // Half a pixel of slack on each side lets a badge lie flush with the screen's edge despite
        // rounding.
        var screen = new Box(-0.5f, -0.5f, host.World.Screen.Width + 0.5f, host.World.Screen.Height + 0.5f);
        var placed = new List<(string Name, Box Box)>();
        for (var i = 0; i < prompts.Shown.Count; i++)
        {
            // Shown and badges run in parallel: entry i of one belongs to entry i of the other.
            var (control, glyph, _) = prompts.Shown[i];
            var badge = Box.Of(prompts.badges[i]!);
            var low = host.WorldToScreen(new Vector3(badge.MinX, badge.MinY, 0f));
            var high = host.WorldToScreen(new Vector3(badge.MaxX, badge.MaxY, 0f));
            Assert.True(screen.Contains(new Box(low.X, low.Y, high.X, high.Y)), $"{glyph} on {control.SceneObject.Name} leaves the screen");
            var own = Box.Of(control.GetComponent<UIRect>()!);
            // A badge may stand clear of its control or wholly inside it, but not across its edge.
            Assert.True(!badge.Overlaps(own) || own.Contains(badge), $"{glyph} on {PathOf(control.Transform)} hangs over its edge");
            foreach (var (name, box) in MustShow(host, control).Concat(placed))
            {
                Assert.False(badge.Overlaps(box), $"{glyph} on {PathOf(control.Transform)} covers {name}");
            }

            // Added after its own check, so a badge is compared with the earlier ones and never
            // with itself.
            placed.Add(("the badge " + glyph, badge));
        }
    }
}
