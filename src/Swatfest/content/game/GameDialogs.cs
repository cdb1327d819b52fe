using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.Dialogs;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Game;

/// <summary>The game scene's dialogs: the targets shown before play, pause, the two rescue dialogs, the booster renewal and the win dialog.</summary>
public static class GameDialogs
{
    /// <summary>A warm red that stands out from the card's brown words, as a greeting should.</summary>
    private static readonly Color NewBugInk = Color.FromHex("#B8321E");

    /// <param name="livesBooster">Pays for one more life in the no-lives dialog.</param>
    /// <param name="timePauseBooster">Pays for more time in the time-out dialog.</param>
    public static SceneObject Build(UIEvents uiEvents, Booster livesBooster, Booster timePauseBooster, out Dialog yourTarget, out Dialog pause)
    {
        var layer = DialogLayer.Build(look: GameLook.Dialogs);
        yourTarget = YourTarget(layer);
        pause = Pause(layer, uiEvents);
        NoLives(layer, uiEvents, livesBooster);
        NoTime(layer, uiEvents, timePauseBooster);
        RenewBooster(layer, uiEvents);
        LeaveConfirm(layer, uiEvents);
        WinDialogTemplate.Build(layer.Transform, uiEvents, GameLook.Dialogs);
        return layer;
    }

    public const float LeaveHeight = 450f;

    private static DialogTemplate Template(string name, string title) =>
        new DialogTemplate(name).Title(title).Size(GameLook.DialogWidth, GameLook.DialogHeight).Look(GameLook.Dialogs);

    private static Dialog YourTarget(SceneObject layer)
    {
        // Two short lines of their own, broken where the sense breaks, over the row of wanted bugs.
        var dialog = Template("YourTargetDialog", "YOUR TARGETS").Body("Smash these bugs!\nSpare all the others.").Build(layer.Transform);
        dialog.Transform.Find("Body")!.SceneObject.GetComponent<UIRect>()!.At(new Vector2(0.5f, 0.5f), new Vector2(GameLook.DialogWidth - 60f, 110f), new Vector2(0f, 95f));
        var targets = UIParts.Rect("Targets", dialog.Transform, new Vector2(0.5f, 0.5f), new Vector2(480f, 180f), new Vector2(0f, -80f));
        targets.Add(new UIStack { direction = StackDirection.Horizontal, spacing = 16f, centre = true });

        // Under the row: the kinds this level brings for the first time, set by the controller.
        var newBug = UIParts.Rect("NewBug", dialog.Transform, new Vector2(0.5f, 0.5f), new Vector2(GameLook.DialogWidth - 60f, 84f), new Vector2(0f, -245f));
        UIParts.Text(newBug, "", 30f, NewBugInk);
        newBug.SetActive(false);
        return dialog.GetComponent<Dialog>()!;
    }

    private static Dialog Pause(SceneObject layer, UIEvents uiEvents)
    {
        var root = Template("PauseDialog", "PAUSED").Body("Take a breather!\nThe bugs won't wait long.")
            .Button("ResumeButton", "RESUME").Button("MenuButton", "MENU", menu: true).Build(layer.Transform);
        Picture(root, HudArt.Cursor);
        var dialog = root.GetComponent<Dialog>()!;
        var resume = DialogTemplate.ButtonOf(root, "ResumeButton")!;
        resume.onClick.Add(dialog, nameof(Dialog.Hide), true);
        resume.onClick.Add(uiEvents, nameof(UIEvents.ResumeGameButtonEvent));
        DialogTemplate.ButtonOf(root, "MenuButton")!.onClick.Add(uiEvents, nameof(UIEvents.LoadLevelsScene));
        root.SetActive(false);
        return dialog;
    }

    private static void NoLives(SceneObject layer, UIEvents uiEvents, Booster livesBooster)
    {
        var root = Template("NoLivesDialog", "OUT OF LIVES").Body("Too many wrong bugs!\nOne more life to go on?")
            .Button("YesButton", "CONTINUE").Button("NoButton", "MENU", menu: true).Build(layer.Transform);
        Picture(root, HudArt.Heart);
        RescueCostTag.Build(root, livesBooster, HudArt.BoosterLives, "Too many wrong bugs!\nSpend a heart booster\nfor one more life?", "Too many wrong bugs!\nWatch a short break\nfor one more life?");
        DialogTemplate.ButtonOf(root, "YesButton")!.onClick.Add(uiEvents, nameof(UIEvents.NoLivesDialogYesButtonEvent), livesBooster);
        DialogTemplate.ButtonOf(root, "NoButton")!.onClick.Add(uiEvents, nameof(UIEvents.LoadLevelsScene));
    }

    /// <summary>The booster's picture is set each time the dialog is shown; its Yes button gets its callback then too.</summary>
    internal static void RenewBooster(SceneObject layer, UIEvents uiEvents)
    {
        var root = Template("RenewBoosterDialog", "OUT OF BOOSTERS").Body("Watch a short break to fill this booster up again?")
            .Button("YesButton", "REFILL").Button("NoButton", "NO THANKS", leaves: true).Build(layer.Transform);
        // The longest title and label of the game's dialogs: a size down keeps them clear of the ribbon's folds and the pill's ends.
        root.Transform.Find("Title/Text")!.SceneObject.GetComponent<UIText>()!.fontSize = 40f;
        root.Transform.Find("Buttons/NoButton/Text")!.SceneObject.GetComponent<UIText>()!.fontSize = 30f;
        var picture = UIParts.Rect("Booster", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), new Vector2(0f, -100f));
        picture.Add(new UIImage { preserveAspect = true });
        root.Transform.Find("Body")!.SceneObject.GetComponent<UIRect>()!.At(new Vector2(0.5f, 0.5f), new Vector2(GameLook.DialogWidth - 60f, 150f), new Vector2(0f, 80f));
        DialogTemplate.ButtonOf(root, "NoButton")!.onClick.Add(uiEvents, nameof(UIEvents.ResumeGameButtonEvent));
        DialogTemplate.ButtonOf(root, "NoButton")!.onClick.Add(root.GetComponent<Dialog>()!, nameof(Dialog.Hide), true);
    }

    /// <summary>Asked by the back key during play: YES goes back to the map, NO plays on.</summary>
    private static void LeaveConfirm(SceneObject layer, UIEvents uiEvents)
    {
        // Two lines and two buttons: no taller than they need.
        var root = new DialogTemplate("LeaveConfirmDialog").Title("LEAVE LEVEL?").Body("Go back to the map? This play's score is lost.")
            .Size(GameLook.DialogWidth, LeaveHeight).Look(GameLook.ShortDialogs(LeaveHeight))
            .Button("YesButton", "LEAVE", leaves: true).Button("NoButton", "PLAY ON").Build(layer.Transform);
        DialogTemplate.ButtonOf(root, "YesButton")!.onClick.Add(uiEvents, nameof(UIEvents.LoadLevelsScene));
        var playOn = DialogTemplate.ButtonOf(root, "NoButton")!;
        playOn.onClick.Add(root.GetComponent<Dialog>()!, nameof(Dialog.Hide), true);
        playOn.onClick.Add(uiEvents, nameof(UIEvents.ResumeGameButtonEvent));
    }

    private static void NoTime(SceneObject layer, UIEvents uiEvents, Booster timePauseBooster)
    {
        var root = Template("NoTimeDialog", "TIME'S UP").Body("Out of time!\nA short break for more?")
            .Button("YesButton", "MORE TIME").Button("NoButton", "MENU", menu: true).Build(layer.Transform);
        Picture(root, HudArt.Clock);
        RescueCostTag.Build(root, timePauseBooster, HudArt.BoosterTimePause, "Out of time!\nSpend an hourglass\nfor more time?", "Out of time!\nWatch a short break\nfor more time?");
        DialogTemplate.ButtonOf(root, "YesButton")!.onClick.Add(uiEvents, nameof(UIEvents.NoTimeDialogYesButtonEvent));
        DialogTemplate.ButtonOf(root, "NoButton")!.onClick.Add(uiEvents, nameof(UIEvents.LoadLevelsScene));
    }

    /// <summary>A big picture of what the dialog is about under its words, which move up to make room, as in the booster dialog.</summary>
    private static void Picture(SceneObject root, Sprite sprite)
    {
        root.Transform.Find("Body")!.SceneObject.GetComponent<UIRect>()!.At(new Vector2(0.5f, 0.5f), new Vector2(GameLook.DialogWidth - 60f, 150f), new Vector2(0f, 80f));
        var picture = UIParts.Rect("Picture", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(140f, 140f), new Vector2(0f, -90f));
        picture.Add(new UIImage { sprite = sprite, preserveAspect = true });
    }
}
