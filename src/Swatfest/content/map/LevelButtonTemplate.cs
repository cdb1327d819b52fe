using System;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.Dialogs;
using Swatfest.Content.UI;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.Focus;
using Swatfest.Platform.UI;

using LevelMap = Norvale.Swatfest.Game.Levels;

namespace Swatfest.Content.Map;

/// <summary>
/// A level's button on the map, named "Level-ID" and tagged "Level": its picture ("Button"), its
/// number ("Number") and its three stars ("Stars"), hidden until the map's "ScaleUp" or
/// "InstantScale" shows it.
/// </summary>
public static class LevelButtonTemplate
{
    public const float Size = MapArt.HighLightSize;
    public const float GrowSeconds = 0.3f;
    private const float StarSize = 40f;

    private static readonly Lazy<AnimatorController> Controller = new(BuildController);
    private static readonly string[] StarNames = { "StarOne", "StarTwo", "StarThree" };
    private static readonly Color Ink = Color.FromHex("#7A2E08");

    /// <summary>"ScaleUp" grows the button in with a little overshoot; "InstantScale" shows it at once.</summary>
    public static AnimatorController Animations => Controller.Value;

    public static SceneObject Build(int id, Transform parent, Vector2 at)
    {
        var root = UIParts.Rect("Level-" + id, parent, new Vector2(0.5f, 0f), new Vector2(Size, Size), at);
        root.Tag = LevelMap.LevelTag;
        root.Add(new Animator { controller = Animations });
        var level = root.Add(new Level());

        var button = UIParts.Rect("Button", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(MapArt.ButtonSize, MapArt.ButtonSize));
        var picture = button.Add(new UIImage { sprite = MapArt.LevelShut });
        // Locked until its record says otherwise: a button with no record behind it takes no taps.
        button.Add(new Button { targetGraphic = picture, interactable = false });
        var catcher = UIParts.Stretched("LockedTap", button.Transform);
        catcher.Add(new UIImage { color = Color.Clear, raycastTarget = true });
        // The keys and the gamepad walk the open levels only.
        catcher.Add(new FocusSkip());
        var locked = root.Add(new LockedLevel { level = level, catcher = catcher });
        catcher.Add(new Button()).onClick.Add(locked, nameof(LockedLevel.OnTap));

        var number = UIParts.Rect("Number", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(MapArt.ButtonSize, 70f), new Vector2(0f, 8f));
        number.Add(new UIText { text = "", fontSize = 46f, color = Color.White, outline = Ink });

        var stars = UIParts.Rect("Stars", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(3f * StarSize + 10f, StarSize + 10f), new Vector2(0f, -70f));
        for (var i = 0; i < StarNames.Length; i++)
        {
            // The middle star sits a little lower, so the three follow the button's round edge.
            var star = UIParts.Rect(StarNames[i], stars.Transform, new Vector2(0.5f, 0.5f), new Vector2(StarSize, StarSize), new Vector2((i - 1) * (StarSize + 2f), i == 1 ? -6f : 0f));
            star.Add(new UIImage { sprite = HudArt.StarOff });
        }

        return root;
    }

    private static AnimatorController BuildController()
    {
        var grow = AnimationClip.Build("LevelScaleUp", GrowSeconds).Scale("", Ease.Back, (0f, DialogAnimations.HiddenScale), (GrowSeconds, 1f));
        var shown = AnimationClip.Build("LevelShown", 0f).Scale("", (0f, 1f));
        return new AnimatorController()
            .Trigger(LevelMap.ScaleUpTrigger)
            .Trigger(LevelMap.InstantScaleTrigger)
            .State("Hidden", AnimationClip.Build("LevelHidden", 0f).Scale("", (0f, DialogAnimations.HiddenScale)))
            .State("ScaleUp", grow)
            .State("Shown", shown)
            .FromAny().To("ScaleUp").OnTrigger(LevelMap.ScaleUpTrigger)
            .FromAny().To("Shown").OnTrigger(LevelMap.InstantScaleTrigger);
    }
}
