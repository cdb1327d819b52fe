using System.Collections.Generic;
using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Input;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// Shows which key or gamepad button presses what, following what the player used last: a gamepad's
/// glyphs (A on the focused button, B on BACK, Start on the pause button, the shoulders on the boosters),
/// the keyboard's keys (Enter, Esc, P, 1 2 3), and nothing for the mouse. A badge sits beside its control,
/// beyond the focus ring where there is room (under a menu or dialog button, beside a round HUD button),
/// and never over a word, a control or a level's stars. Lives for the whole run beside the focus ring.
/// </summary>
public sealed class InputPrompts : Component
{
    /// <summary>The badges, each with a child "Glyph" text; as many as a screen ever needs at once.</summary>
    public UIRect?[] badges = System.Array.Empty<UIRect?>();

    /// <summary>Badge pictures by width, as <see cref="Widths"/> lists them: a round one for one letter, wider keycaps for names.</summary>
    public Sprite?[] badgeSprites = new Sprite?[3];

    [NotCloned]
    private readonly List<(Component Control, string Glyph, bool Below)> wanted = new();

    [NotCloned]
    private readonly BadgeSpots spots = new();

    // Where the badges were last placed for: reading the whole screen again is only needed when a control
    // moves or the prompts change, and now and then for what moves around them.
    [NotCloned]
    private readonly List<(Component Control, string Glyph, Vector3 Low, Vector3 High)> placedFor = new();

    [NotCloned]
    private long placedFrame = -RefreshFrames;

    /// <summary>Frames after which the badges are placed again though their controls stood still.</summary>
    private const int RefreshFrames = 20;

    /// <summary>The badge widths in reference pixels: one letter, up to three, more.</summary>
    public static readonly int[] Widths = { 38, 70, 100 };

    protected override void OnCreate() => World.MarkPersistent(SceneObject);

    /// <summary>The prompts the screen shows now, for tests and for drawing.</summary>
    public IReadOnlyList<(Component Control, string Glyph, bool Below)> Shown => wanted;

    protected override void OnUpdate()
    {
        wanted.Clear();
        var device = World.Input.LastDevice;
        if (device != InputDevice.Mouse)
        {
            Collect(device == InputDevice.Gamepad);
        }

        var place = Moved();
        if (place)
        {
            Begin();
        }

        for (var i = 0; i < badges.Length; i++)
        {
            var badge = badges[i];
            if (badge == null)
            {
                continue;
            }

            var show = i < wanted.Count;
            badge.SceneObject.SetActive(show);
            if (show && place)
            {
                Place(badge, wanted[i].Control, wanted[i].Glyph, wanted[i].Below);
            }
        }
    }

    /// <summary>Whether the badges need placing: other prompts, a control moved, or a while since the last time.</summary>
    private bool Moved()
    {
        var frame = World.Time.FrameCount;
        var moved = wanted.Count != placedFor.Count || frame - placedFrame >= RefreshFrames;
        for (var i = 0; i < wanted.Count && !moved; i++)
        {
            var (low, high) = Extent(wanted[i].Control);
            moved = placedFor[i] != (wanted[i].Control, wanted[i].Glyph, low, high);
        }

        if (!moved)
        {
            return false;
        }

        placedFor.Clear();
        foreach (var (control, glyph, _) in wanted)
        {
            var (low, high) = Extent(control);
            placedFor.Add((control, glyph, low, high));
        }

        placedFrame = frame;
        return wanted.Count > 0;
    }

    private static (Vector3 Low, Vector3 High) Extent(Component control)
    {
        var rect = control.GetComponent<UIRect>();
        return rect == null ? default : (rect.Transform.TransformPoint(new Vector3(rect.LocalMin, 0f)), rect.Transform.TransformPoint(new Vector3(rect.LocalMax, 0f)));
    }

    /// <summary>Reads the screen for the badges, keeping every badge off the focus ring.</summary>
    private void Begin()
    {
        var ring = World.FindComponent<FocusRing>();
        spots.Begin(World, Transform, ring?.Transform ?? Transform);
        if (World.Focus.Visible && World.Focus.Current?.GetComponent<UIRect>() is { } focused)
        {
            spots.TakeRing(focused, Transform);
        }
    }

    private void Collect(bool pad)
    {
        var focus = World.Focus;
        if (focus.Visible && focus.Current is { IsAlive: true } current)
        {
            wanted.Add((current, pad ? "A" : "ENTER", true));
        }

        var inPlay = GameManager.Live && GameManager.instance.IsRunning();
        if (inPlay && World.FindComponent<StickSwatter>() is { } stick)
        {
            string[] glyphs = pad ? new[] { "LB", "RB", "RT" } : new[] { "1", "2", "3" };
            for (var i = 0; i < stick.boosters.Length && i < glyphs.Length; i++)
            {
                if (stick.boosters[i]?.GetComponent<Button>() is { } booster)
                {
                    wanted.Add((booster, glyphs[i], false));
                }
            }

            if (World.Find("PauseButton")?.GetComponent<Button>() is { } pause)
            {
                wanted.Add((pause, pad ? "START" : "P", false));
            }
        }
        else if (focus.Visible && World.Find("BackButton")?.GetComponent<Button>() is { } back && back != focus.Current && Reachable(back))
        {
            wanted.Add((back, pad ? "B" : "ESC", true));
        }
    }

    /// <summary>Whether the pointer at the button's centre would reach it: under an open dialog it would not.</summary>
    private bool Reachable(Button button)
    {
        var rect = button.GetComponent<UIRect>();
        if (rect == null)
        {
            return false;
        }

        var corners = rect.WorldCorners();
        var top = World.UI.TopmostTarget(World.Camera.WorldToScreen((corners[0] + corners[2]) / 2f));
        for (var t = top?.Transform; t != null; t = t.Parent)
        {
            if (t == button.Transform)
            {
                return true;
            }
        }

        return false;
    }

    /// <param name="below">A menu or dialog button, whose badge goes under it when there is room; else a round HUD button, whose badge goes beside it.</param>
    private void Place(UIRect badge, Component control, string glyph, bool below)
    {
        var rect = control.GetComponent<UIRect>();
        if (rect == null)
        {
            badge.SceneObject.SetActive(false);
            return;
        }

        var kind = glyph.Length <= 1 ? 0 : glyph.Length <= 3 ? 1 : 2;
        var size = new Vector2(Widths[kind], badge.sizeDelta.Y);
        badge.sizeDelta = size;
        var room = GetComponent<Canvas>()?.ReferenceSize(World) ?? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        badge.anchoredPosition = spots.Place(rect, Transform, size, !below, room);
        if (badge.GetComponent<UIImage>() is { } image && kind < badgeSprites.Length)
        {
            image.sprite = badgeSprites[kind];
        }

        if (badge.Transform.Find("Glyph")?.SceneObject.GetComponent<UIText>() is { } text)
        {
            text.text = glyph;
        }
    }
}
