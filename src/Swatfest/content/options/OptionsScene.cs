using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.Game;
using Swatfest.Content.Scenes;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Events;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Options;

/// <summary>
/// The options page: five buttons that name their state, each with a line that says what it does. BACK
/// and the back key return to the settings, whose second page this is.
/// </summary>
public static class OptionsScene
{
    public const string Name = OptionsPage.SceneName;

    public static readonly Vector2 OptionSize = new(520f, 100f);

    /// <summary>The settings' OPTIONS button: a little smaller than theirs, to fit under RESET GAME's line.</summary>
    public static readonly Vector2 EntrySize = new(460f, 100f);

    private const float RowWidth = 600f;
    private const float RowStep = 150f;

    /// <summary>The settings screen's way in: one OPTIONS button.</summary>
    public static Button Entry(Transform panel, UIEvents uiEvents, Vector2 position)
    {
        var button = ScreenParts.Pill("OptionsButton", panel, "OPTIONS", PillButton.Blue, EntrySize, ScreenParts.Top, position, 40f);
        button.onClick.Add(uiEvents, nameof(UIEvents.LoadOptionsScene));
        return button;
    }

    public static IEnumerable<SceneObject> Build(GameContent content)
    {
        var frame = ScreenFrame.Build("OptionsCanvas", "OPTIONS");
        BackToSettings(frame);
        var page = new SceneObject("OptionsPage", frame.Canvas.Transform).Add(new OptionsPage
        {
            offOnSprites = new Sprite?[] { PillButton.Get(PillButton.Blue, OptionSize.X, OptionSize.Y), PillButton.Get(PillButton.Green, OptionSize.X, OptionSize.Y) },
        });

        var top = ScreenFrame.ContentTop - 10f;
        page.speedLabel = Row(frame.Panel, "SpeedButton", top, page, nameof(OptionsPage.CycleSpeed), "Slower bugs and clock; stars as at full speed.");
        page.smashLabel = Row(frame.Panel, "SmashButton", top -= RowStep, page, nameof(OptionsPage.ToggleSmash), "Hold to smash, or tap to start and to stop.");
        page.motionLabel = Row(frame.Panel, "MotionButton", top -= RowStep, page, nameof(OptionsPage.ToggleReducedMotion), "No shaking or flashes, softer effects.");
        page.targetsLabel = Row(frame.Panel, "TargetsButton", top -= RowStep, page, nameof(OptionsPage.ToggleClearTargets), "Wanted bugs wear a ring with a tick.");
        page.textLabel = Row(frame.Panel, "TextButton", top -= RowStep, page, nameof(OptionsPage.ToggleLargerText), "Bigger words in play and in dialogs.");
        return content.Scene(new[] { frame.Events, frame.Canvas });
    }

    private static UIText Row(Transform panel, string name, float top, OptionsPage page, string handler, string hint)
    {
        var button = ScreenParts.Pill(name, panel, "", PillButton.Blue, OptionSize, ScreenParts.Top, new Vector2(0f, top - OptionSize.Y / 2f), 40f);
        button.onClick.Add(page, handler);
        ScreenParts.Text(name + "Hint", panel, hint, 24f, ScreenParts.Ink, ScreenParts.Top, new Vector2(RowWidth, 34f), new Vector2(0f, top - OptionSize.Y - 32f));
        return button.Transform.Find("Label")!.SceneObject.GetComponent<UIText>()!;
    }

    /// <summary>This page's BACK and back key lead to the settings, not the title.</summary>
    private static void BackToSettings(ScreenFrame frame)
    {
        var back = frame.Canvas.Transform.Find("BackButton")!.SceneObject.GetComponent<Button>()!;
        back.onClick = new EventList().Add(frame.UIEvents, nameof(UIEvents.LoadSettingsScene));
        var escape = frame.Events.GetComponent<EscapeEvent>()!;
        escape.escapeEvent = new EventList().Add(frame.UIEvents, nameof(UIEvents.LoadSettingsScene));
    }
}
