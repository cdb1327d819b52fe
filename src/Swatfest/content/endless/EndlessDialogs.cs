/*
 * Assembles the dialog layer of an endless run. Build makes the layer first, then each helper
 * hangs one dialog under it, with the booster renewal borrowed from GameDialogs. Button clicks go
 * to the scene's shared UIEvents, and the buttons that play on also hide their own dialog. Of the
 * dialogs, just the pause dialog and the game-over panel are handed back, since the caller wires
 * those to other objects.
 */
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Dialogs;
using Swatfest.Content.Game;
using Swatfest.Content.Scenes;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Endless;

/// <summary>The dialogs of an endless run: pause, leaving, the booster renewal and the game-over panel.</summary>
public static class EndlessDialogs
{
    public static SceneObject Build(UIEvents uiEvents, out Dialog pause, out GameOverPanel gameOver)
    {
        var layer = DialogLayer.Build(look: GameLook.Dialogs);
        pause = Pause(layer, uiEvents);
        LeaveConfirm(layer, uiEvents);
        GameDialogs.RenewBooster(layer, uiEvents);
        gameOver = GameOver(layer, uiEvents);
        return layer;
    }

    /// <summary>
    /// Gives the dialogs built here the level dialogs' size and look. GameDialogs keeps an equal
    /// helper of its own, so a change to one leaves the other behind.
    /// </summary>
    private static DialogTemplate Template(string name, string title) =>
        new DialogTemplate(name).Title(title).Size(GameLook.DialogWidth, GameLook.DialogHeight).Look(GameLook.Dialogs);

    private static Dialog Pause(SceneObject layer, UIEvents uiEvents)
    {
        var root = Template("PauseDialog", "PAUSED").Body("Take a breather!\nThe swarm will wait.")
            .Button("ResumeButton", "RESUME").Button("MenuButton", "MENU", menu: true).Build(layer.Transform);
        var dialog = root.GetComponent<Dialog>()!;
        // The name has to match the one given to Button above: ButtonOf may return null, and with
        // the null warning silenced a mismatch would show up only as an exception on the next
        // line.
        var resume = DialogTemplate.ButtonOf(root, "ResumeButton")!;
        resume.onClick.Add(dialog, nameof(Dialog.Hide), true);
        resume.onClick.Add(uiEvents, nameof(UIEvents.ResumeGameButtonEvent));
        DialogTemplate.ButtonOf(root, "MenuButton")!.onClick.Add(uiEvents, nameof(UIEvents.LoadEndlessScene));
        root.SetActive(false);
        return dialog;
    }

    /// <summary>Asked by the back key during a run: LEAVE ends it unrecorded, PLAY ON goes on.</summary>
    private static void LeaveConfirm(SceneObject layer, UIEvents uiEvents)
    {
        var root = Template("LeaveConfirmDialog", "LEAVE RUN?").Body("Stop this run?\nIt will not count.")
            .Button("YesButton", "LEAVE", leaves: true).Button("NoButton", "PLAY ON").Build(layer.Transform);
        DialogTemplate.ButtonOf(root, "YesButton")!.onClick.Add(uiEvents, nameof(UIEvents.LoadEndlessScene));
        var playOn = DialogTemplate.ButtonOf(root, "NoButton")!;
        playOn.onClick.Add(root.GetComponent<Dialog>()!, nameof(Dialog.Hide), true);
        playOn.onClick.Add(uiEvents, nameof(UIEvents.ResumeGameButtonEvent));
    }

    private static GameOverPanel GameOver(SceneObject layer, UIEvents uiEvents)
    {
        // No Body here: the score, the detail line and the ribbon added below take the place of
        // the words.
        var root = Template("GameOverDialog", "GAME OVER")
            .Button("AgainButton", "AGAIN").Button("MenuButton", "MENU", menu: true).Build(layer.Transform);
        DialogTemplate.ButtonOf(root, "AgainButton")!.onClick.Add(uiEvents, nameof(UIEvents.EndlessAgainButtonEvent));
        DialogTemplate.ButtonOf(root, "MenuButton")!.onClick.Add(uiEvents, nameof(UIEvents.LoadEndlessScene));

        // Boxes are placed by their middles: the score, 80 high at 120, covers 80 to 160, and the
        // detail line, 100 high at 30, covers -20 to 80, so the two meet without overlapping.
        var score = ScreenParts.Lettered("Score", root.Transform, "SCORE 0", 60f, Color.FromHex("#7A2E08"), ScreenParts.Middle, new Vector2(500f, 80f), new Vector2(0f, 120f));
        // Set after Lettered returns, so the letters end up orange whatever colour it gave them.
        score.color = Color.FromHex("#FF9B1E");
        var detail = ScreenParts.Text("Detail", root.Transform, "WAVE 1   TIME 0:00", 34f, ScreenParts.Ink, ScreenParts.Middle, new Vector2(500f, 100f), new Vector2(0f, 30f));

        var ribbon = UIParts.Rect("NewRecord", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(Art.TitleArt.RibbonWidth * 0.8f, Art.TitleArt.RibbonHeight * 0.8f), new Vector2(0f, -70f));
        ribbon.Add(new UIImage { sprite = Art.TitleArt.Ribbon });
        var label = ScreenParts.Lettered("Text", ribbon.Transform, "NEW RECORD", 40f, Color.FromHex("#7E141B"), ScreenParts.Middle, new Vector2(400f, 60f), new Vector2(0f, 6f));
        // The label is the ribbon's child, so this one switch covers both.
        ribbon.SetActive(false);

        var dialog = root.GetComponent<Dialog>()!;
        root.SetActive(false);
        return root.Add(new GameOverPanel { dialog = dialog, scoreText = score, detailText = detail, recordRibbon = ribbon, recordLabel = label });
    }
}
