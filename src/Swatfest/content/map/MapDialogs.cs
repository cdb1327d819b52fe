/*
 * Creates a dialog layer and hangs three finished dialogs on it, which the map scene puts among
 * its root objects. Each builder runs the same course: a DialogTemplate makes the frame and
 * buttons under the layer, extra pictures and texts are placed on the returned root, and the
 * buttons are wired last, since they are looked up by name on that root. Clicks end either in the
 * dialog's own Hide or in a UIEvents method, so the UIEvents passed in must be the scene's own.
 */
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.Dialogs;
using Swatfest.Content.Game;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Map;

/// <summary>The level map's dialogs: the level-start dialog, the locked level and the end of the last level.</summary>
public static class MapDialogs
{
    /// <summary>
    /// The button names serve twice: the template builds a button under the name and ButtonOf finds
    /// it again by the same name. If the two differ, the lookup yields no button and wiring its
    /// click throws while the map is being built.
    /// </summary>
    public const string PlayButton = "PlayButton";
    public const string CloseButton = "CloseButton";
    public const string OkButton = "OkButton";

    private static readonly string[] StarNames = { "StarOne", "StarTwo", "StarThree" };

    public static SceneObject Build(UIEvents uiEvents)
    {
        var layer = DialogLayer.Build(look: GameLook.Dialogs);
        PlayConfirm(layer, uiEvents);
        Locked(layer, uiEvents);
        LevelsCompleted(layer);
        return layer;
    }

    /// <summary>
    /// Gives the start and completed dialogs one size and look; the locked dialog skips this helper
    /// because it needs its own height.
    /// </summary>
    private static DialogTemplate Template(string name, string title) =>
        new DialogTemplate(name).Title(title).Size(GameLook.DialogWidth, GameLook.DialogHeight).Look(GameLook.Dialogs);

    /// <summary>Title, stars and score of the last completion, and the targets: filled when the dialog opens.</summary>
    private static void PlayConfirm(SceneObject layer, UIEvents uiEvents)
    {
        var root = Template("PlayConfirmDialog", "LEVEL").Button(CloseButton, "CLOSE", leaves: true).Button(PlayButton, "PLAY").Build(layer.Transform);
        var look = GameLook.Dialogs;
        var stars = UIParts.Rect("Stars", root.Transform, new Vector2(0.5f, 1f), new Vector2(360f, 110f), new Vector2(0f, -185f));
        for (var i = 0; i < StarNames.Length; i++)
        {
            // With i - 1 as the factor the stars stand at x = -110, 0 and 110; the middle one is
            // raised by 12, which makes an arch.
            var star = UIParts.Rect(StarNames[i], stars.Transform, new Vector2(0.5f, 0.5f), new Vector2(90f, 90f), new Vector2((i - 1) * 110f, i == 1 ? 12f : 0f));
            UIParts.Image(star, look.StarOff, look.StarOffSprite);
            // The lit star is a child stretched over the unlit one, so showing a star as won only
            // takes switching this child on; it starts off and the unlit star shows.
            var lit = UIParts.Stretched("StarOn", star.Transform);
            UIParts.Image(lit, look.StarOn, look.StarOnSprite);
            lit.SetActive(false);
        }

        var targets = UIParts.Rect("Targets", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(480f, 170f), new Vector2(0f, 10f));
        // Starts empty; the stack sets whatever is put in later side by side, so targets need no
        // positions of their own.
        targets.Add(new UIStack { direction = StackDirection.Horizontal, spacing = 16f, centre = true });

        var score = UIParts.Rect("Score", root.Transform, new Vector2(0.5f, 0f), new Vector2(480f, 60f), new Vector2(0f, 180f));
        var value = UIParts.Rect("ScoreValue", score.Transform, new Vector2(0.5f, 0.5f), new Vector2(480f, 60f));
        UIParts.Text(value, "SCORE : 0", 38f, look.Text);

        var dialog = root.GetComponent<Dialog>()!;
        DialogTemplate.ButtonOf(root, CloseButton)!.onClick.Add(dialog, nameof(Dialog.Hide), true);
        DialogTemplate.ButtonOf(root, PlayButton)!.onClick.Add(uiEvents, nameof(UIEvents.LoadGameScene));
    }

    /// <summary>The dialog's height: the locked level's button, two lines and OK, without a hollow between them.</summary>
    public const float LockedHeight = 540f;

    /// <summary>The locked level's button as the map shows it, number and padlock, over the words that say which level opens it; both set as it opens.</summary>
    private static void Locked(SceneObject layer, UIEvents uiEvents)
    {
        // LockedHeight goes to both the size and the look, so the frame is drawn for the height
        // the dialog really has. Level 0 only fills the words until a real level is known.
        var root = new DialogTemplate("LockedDialog").Title("LOCKED").Body(UIEvents.LockedWords(0)).Button(OkButton, "OK")
            .Size(GameLook.DialogWidth, LockedHeight).Look(GameLook.ShortDialogs(LockedHeight)).Build(layer.Transform);
        var button = UIParts.Rect("Level", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(MapArt.ButtonSize * 1.15f, MapArt.ButtonSize * 1.15f), new Vector2(0f, 62f));
        button.Add(new UIImage { sprite = MapArt.LevelShut });
        var number = UIParts.Rect("Number", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(MapArt.ButtonSize, 80f), new Vector2(0f, 9f));
        // Number and picture grow together from the map's button: font 46 × 1.15 is about 53, here
        // 54, and the offset of 8 becomes 9.
        number.Add(new UIText { text = "", fontSize = 54f, color = Color.White, outline = Color.FromHex("#7A2E08") });
        // Moves the template's body text below the level picture, so it has to come after Build,
        // which creates the "Body" object found here.
        root.Transform.Find("Body")!.SceneObject.GetComponent<UIRect>()!.At(new Vector2(0.5f, 0.5f), new Vector2(GameLook.DialogWidth - 60f, 100f), new Vector2(0f, -75f));
        DialogTemplate.ButtonOf(root, OkButton)!.onClick.Add(uiEvents, nameof(UIEvents.CloseLockedDialog));
    }

    private static void LevelsCompleted(SceneObject layer)
    {
        var root = Template("LevelsCompletedDialog", "ALL DONE!").Body("You have won every level. The garden is safe, for now!").Button(OkButton, "HOORAY").Build(layer.Transform);
        var flag = UIParts.Rect("Flag", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(MapArt.FlagWidth, MapArt.FlagHeight) * 0.8f, new Vector2(16f, 122f));
        flag.Add(new UIImage { sprite = MapArt.Flag });
        DialogTemplate.ButtonOf(root, OkButton)!.onClick.Add(root.GetComponent<Dialog>()!, nameof(Dialog.Hide), true);
    }
}
