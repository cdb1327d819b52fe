using System;
using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Content.Dialogs;
using Swatfest.Content.Game;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Scenes;

/// <summary>
/// The title screen: the garden, the game's name on its badge with a ladybug perched on it, a ribbon
/// with the tag line, PLAY biggest, ENDLESS and the menu's pill buttons under it (SETTINGS and ABOUT side by side), RATE US and EXIT side by side at
/// the bottom, and the exit confirmation that the back key opens too.
/// </summary>
public static class MainScene
{
    public const string Name = SceneNames.Main;

    /// <summary>The store id that RATE US asks the listing page for.</summary>
    public const string AppId = "com.norvale.swatfest";

    /// <summary>
    /// The app store RATE US leads to. A desktop build is not sold through a store with a listing
    /// page, so there is none and the button is not shown; a build for a store sets its host here.
    /// </summary>
    public const string StoreHost = "";

    /// <summary>Reference pixels from the bottom of the canvas to the centre of each button.</summary>
    public const float PlayY = 680f;

    public static readonly Vector2 PlaySize = new(500f, 140f);
    public static readonly Vector2 MenuButtonSize = new(430f, 104f);
    public static readonly Vector2 SmallButtonSize = new(250f, 100f);

    private static readonly Color TitleOutline = Color.FromHex("#7A2E08");

    /// <param name="savesToDisk">False when the game found no folder to save in, which the player must be told.</param>
    /// <param name="storeHost">Where RATE US leads; empty hides it.</param>
    public static IEnumerable<SceneObject> Build(GameContent content, bool savesToDisk = true, string storeHost = StoreHost)
    {
        var events = new SceneObject("UIEvents");
        var uiEvents = events.Add(new UIEvents { storeHost = storeHost });
        events.Add(new SceneStartup());
        BackKey.Bind(events, uiEvents, nameof(UIEvents.ShowExitConfirmDialog));

        var canvas = new SceneObject("MainCanvas");
        canvas.Add(new Canvas());
        var root = canvas.Transform;
        ScreenParts.Garden(root);
        ScreenParts.Image("TitleBadge", root, TitleArt.Badge, ScreenParts.Bottom, new Vector2(TitleArt.BadgeWidth, TitleArt.BadgeHeight), new Vector2(0f, 1040f));
        ScreenParts.Lettered("Title", root, "SWATFEST", 104f, TitleOutline, ScreenParts.Bottom, new Vector2(620f, 150f), new Vector2(0f, 1058f));
        var ladybug = ScreenParts.Image("Ladybug", root, Critters.Ladybug, ScreenParts.Bottom, new Vector2(Critters.LadybugSize, Critters.LadybugSize), new Vector2(292f, 1158f));
        ladybug.Transform.LocalEulerAngles = new Vector3(0f, 0f, -24f);
        ScreenParts.Image("Ribbon", root, TitleArt.Ribbon, ScreenParts.Bottom, new Vector2(TitleArt.RibbonWidth, TitleArt.RibbonHeight), new Vector2(0f, 876f));
        ScreenParts.Lettered("Tagline", root, "TAP \u00b7 SWIPE \u00b7 SMASH!", 32f, Color.FromHex("#7E141B"), ScreenParts.Bottom, new Vector2(420f, 60f), new Vector2(0f, 886f));

        Menu(root, "PlayButton", "PLAY", PillButton.Orange, PlaySize, new Vector2(0f, PlayY), 66f).Add(uiEvents, nameof(UIEvents.LoadLevelsScene));
        Menu(root, "EndlessButton", "ENDLESS", PillButton.Orange, MenuButtonSize, new Vector2(0f, 536f), 46f).Add(uiEvents, nameof(UIEvents.LoadEndlessScene));
        Menu(root, "HowToPlayButton", "HOW TO PLAY", PillButton.Blue, MenuButtonSize, new Vector2(0f, 428f), 42f).Add(uiEvents, nameof(UIEvents.LoadHowToPlayScene));
        Menu(root, "MissionsButton", "MISSIONS", PillButton.Blue, MenuButtonSize, new Vector2(0f, 320f), 42f).Add(uiEvents, nameof(UIEvents.LoadMissionsScene));
        Menu(root, "SettingsButton", "SETTINGS", PillButton.Blue, SmallButtonSize, new Vector2(-135f, 212f), 36f).Add(uiEvents, nameof(UIEvents.LoadSettingsScene));
        Menu(root, "AboutButton", "ABOUT", PillButton.Blue, SmallButtonSize, new Vector2(135f, 212f), 36f).Add(uiEvents, nameof(UIEvents.LoadAboutScene));

        // Without a store to rate on, EXIT stands alone in the middle.
        var rates = storeHost.Length > 0;
        if (rates)
        {
            Menu(root, "RateUsButton", "RATE US", PillButton.Green, SmallButtonSize, new Vector2(-135f, 84f), 38f).Add(uiEvents, nameof(UIEvents.RateUsButtonEvent), AppId);
        }

        Menu(root, "ExitButton", "EXIT", PillButton.Red, SmallButtonSize, new Vector2(rates ? 135f : 0f, 84f), 38f).Add(uiEvents, nameof(UIEvents.ShowExitConfirmDialog));

        if (!savesToDisk)
        {
            ScreenParts.Lettered("SavingOff", root, "SAVING IS OFF: NO FOLDER FOR PROGRESS", 26f, TitleOutline, ScreenParts.Bottom, new Vector2(680f, 44f), new Vector2(0f, 770f));
        }

        return content.Scene(new[] { events, canvas, LinkNoticeTemplate.Build(), Dialogs(uiEvents) });
    }

    private static Platform.Events.EventList Menu(Transform root, string name, string label, PillColors colors, Vector2 size, Vector2 position, float fontSize) =>
        ScreenParts.Pill(name, root, label, colors, size, ScreenParts.Bottom, position, fontSize).onClick;

    /// <summary>Every picture the title screen shows, the game's pointer included, so that they can be painted while the window opens.</summary>
    public static IReadOnlyList<Sprite> Pictures() =>
    [
        HudArt.Cursor,
        HudArt.CursorShadow,
        GardenBackground.Sprite,
        TitleArt.Badge,
        Critters.Ladybug,
        TitleArt.Ribbon,
        PillButton.Get(PillButton.Orange, PlaySize.X, PlaySize.Y),
        PillButton.Get(PillButton.Orange, MenuButtonSize.X, MenuButtonSize.Y),
        PillButton.Get(PillButton.Blue, MenuButtonSize.X, MenuButtonSize.Y),
        PillButton.Get(PillButton.Blue, SmallButtonSize.X, SmallButtonSize.Y),
        .. StoreHost.Length > 0 ? [PillButton.Get(PillButton.Green, SmallButtonSize.X, SmallButtonSize.Y)] : Array.Empty<Sprite>(),
        PillButton.Get(PillButton.Red, SmallButtonSize.X, SmallButtonSize.Y),
    ];

    /// <summary>The exit question is two lines and two buttons: a dialog no taller than they need.</summary>
    public const float ExitHeight = 470f;

    private static SceneObject Dialogs(UIEvents uiEvents)
    {
        var layer = DialogLayer.Build(look: GameLook.Dialogs);
        var exit = new DialogTemplate("ExitConfirmDialog").Title("EXIT").Body("Leave the garden? The bugs will still be here when you come back.")
            .Size(GameLook.DialogWidth, ExitHeight).Look(GameLook.ShortDialogs(ExitHeight))
            .Button(UIEvents.YesButtonName, "YES", leaves: true).Button(UIEvents.NoButtonName, "NO").Build(layer.Transform);
        ConfirmDialogs.BindAnswers(exit, uiEvents, nameof(UIEvents.ExitConfirmDialogEvent));
        return layer;
    }
}
