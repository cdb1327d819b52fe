using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Content.UI;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.Focus;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Dialogs;

/// <summary>
/// The win dialog: "LEVEL COMPLETE!" on the ribbon, the level under it, three stars with their "StarOn"
/// overlays, the star bar, the score that counts up, the "NEW BEST" ribbon, the time and accuracy of the
/// play, and the buttons inside the card. Each button hides the dialog and then calls its handler on the
/// scene's UI events component, by name, when one is given.
/// </summary>
public static class WinDialogTemplate
{
    public const string NextButton = "NextButton";
    public const string RetryButton = "RetryButton";
    public const string LevelsButton = "LevelsButton";
    public const string Heading = "LEVEL COMPLETE!";

    /// <summary>
    /// At 620 wide the button row gets 580, so three buttons with two gaps of 24 come out about 177
    /// wide each, under the 240 cap.
    /// </summary>
    private static readonly Vector2 Size = new(620f, 760f);
    private static readonly string[] StarNames = { "StarOne", "StarTwo", "StarThree" };

    /// <summary>Where the button row's middle sits above the dialog's bottom edge: inside the card, clear of its stitched border.</summary>
    private const float ButtonsAbove = 130f;

    /// <summary>The row of three is this much narrower than the dialog, so that the outer buttons stay inside the card's border.</summary>
    private const float ButtonsNarrower = 100f;

    private const float RibbonTilt = -12f;

    public static SceneObject Build(Transform? parent = null, Component? uiEvents = null, DialogLook? look = null)
    {
        var paint = look ?? DialogLook.Plain;
        var root = DialogTemplate.Panel("WinDialog", parent, Size, paint, DialogAnimations.WinDialog);

        // The ribbon cheers; the level's name sits under it, as the HUD writes it.
        var heading = DialogTemplate.TitleOf(root, Size, Heading, paint);
        heading.fontSize = 42f;
        var level = UIParts.Rect("Level", root.Transform, new Vector2(0.5f, 1f), new Vector2(480f, 44f), new Vector2(0f, -150f));
        var dialog = root.Add(new WinDialog
        {
            WinDialogAnimator = root.GetComponent<Animator>(),
            levelTitle = UIParts.Text(level, "LEVEL 01", 36f, paint.Text),
        });
        dialog.stars = Stars(root, paint);
        root.Add(new WinStarsPop { dialog = dialog });
        dialog.starsSlide = StarBar(root, paint);
        (dialog.levelScore, dialog.scoreCounter) = Score(root, paint);
        NewBest(root, dialog);
        dialog.timeText = Figure(root, "Time", "TIME", -110f, paint);
        dialog.accuracyText = Figure(root, "Accuracy", "ACCURACY", 110f, paint);

        var buttons = DialogTemplate.ButtonRow(root, Size - new Vector2(ButtonsNarrower, 0f), new[] { (LevelsButton, "LEVELS"), (RetryButton, "RETRY"), (NextButton, "NEXT") }, paint, name => name == LevelsButton ? paint.MenuButtonSprite ?? paint.ButtonSprite : paint.ButtonSprite);
        buttons.GetComponent<UIRect>()!.anchoredPosition = new Vector2(0f, ButtonsAbove);
        foreach (var button in buttons.Transform.Children)
        {
            // Three to a narrower row: a size down keeps LEVELS clear of its pill's round ends.
            button.Find("Text")!.SceneObject.GetComponent<UIText>()!.fontSize = 30f;
        }

        Bind(root, dialog, LevelsButton, uiEvents, nameof(UIEvents.LoadLevelsScene));
        Bind(root, dialog, RetryButton, uiEvents, nameof(UIEvents.LoadGameScene));
        Bind(root, dialog, NextButton, uiEvents, nameof(UIEvents.WinDialogNextButtonEvent));

        // A won level goes on: the keys and the gamepad start on NEXT, not on LEVELS at the row's left.
        DialogTemplate.ButtonOf(root, NextButton)!.SceneObject.Add(new FocusDefault());
        return root;
    }

    private static Transform?[] Stars(SceneObject root, DialogLook look)
    {
        var row = UIParts.Rect("Stars", root.Transform, new Vector2(0.5f, 1f), new Vector2(420f, 120f), new Vector2(0f, -240f));
        var stars = new Transform?[StarNames.Length];
        for (var i = 0; i < StarNames.Length; i++)
        {
            // The middle star stands a little higher, as on a podium.
            var star = UIParts.Rect(StarNames[i], row.Transform, new Vector2(0.5f, 0.5f), new Vector2(104f, 104f), new Vector2((i - 1) * 130f, i == 1 ? 12f : 0f));
            UIParts.Image(star, look.StarOff, look.StarOffSprite);
            var lit = UIParts.Stretched("StarOn", star.Transform);
            UIParts.Image(lit, look.StarOn, look.StarOnSprite);
            lit.SetActive(false);
            stars[i] = star.Transform;
        }

        return stars;
    }

    private static ImageFill StarBar(SceneObject root, DialogLook look)
    {
        var bar = UIParts.Rect("StarBar", root.Transform, new Vector2(0.5f, 1f), new Vector2(480f, 44f), new Vector2(0f, -326f));
        UIParts.Image(bar, look.BarBack, look.BarBackSprite);
        var fill = UIParts.Stretched("Fill", bar.Transform);
        var inset = look.BarFillMargins;
        fill.GetComponent<UIRect>()!.Stretch(inset.X, inset.Y, inset.Z, inset.W);

        var image = fill.Add(new UIImage { sprite = look.BarFillSprite, color = look.BarFill, filled = true, fillMethod = FillMethod.Horizontal, fillAmount = 0f });
        return fill.Add(new ImageFill { image = image, fromValue = 0f, toValue = 0f });
    }

    private static (UIText Text, ScoreCounter Counter) Score(SceneObject root, DialogLook look)
    {
        var score = UIParts.Rect("Score", root.Transform, new Vector2(0.5f, 1f), new Vector2(480f, 120f), new Vector2(0f, -412f));
        var caption = UIParts.Rect("Caption", score.Transform, new Vector2(0.5f, 1f), new Vector2(480f, 40f), new Vector2(0f, -20f));
        UIParts.Text(caption, "SCORE", 28f, look.Text);
        var value = UIParts.Rect("ScoreValue", score.Transform, new Vector2(0.5f, 0f), new Vector2(480f, 80f), new Vector2(0f, 40f));
        var text = UIParts.Text(value, "0", 64f, look.Text);

        // About a second from nothing to the score, whatever its size: the dialog sets the step.
        var counter = value.Add(new ScoreCounter { delay = 0.03f, textReference = text, fromValue = 0, toValue = 0 });
        return (text, counter);
    }

    /// <summary>The gold ribbon over the stars' top right; it pops on only for a new best.</summary>
    private static void NewBest(SceneObject root, WinDialog dialog)
    {
        var ribbon = UIParts.Rect("NewBest", root.Transform, new Vector2(0.5f, 1f), new Vector2(WinArt.NewBestWidth, WinArt.NewBestHeight), new Vector2(218f, -170f));
        ribbon.Add(new UIImage { sprite = WinArt.NewBest });
        var words = UIParts.Rect("Text", ribbon.Transform, new Vector2(0.5f, 0.5f), new Vector2(180f, 40f), new Vector2(0f, 7f));
        words.Add(new UIText { text = "NEW BEST", fontSize = 28f, color = Color.White, outline = Color.FromHex("#8A4A06") });
        ribbon.Add(new WinRibbonPop { dialog = dialog, tilt = RibbonTilt });
        ribbon.Transform.LocalEulerAngles = new Vector3(0f, 0f, RibbonTilt);
    }

    /// <summary>One figure of the play under the score: a small caption over its value, left or right of the middle.</summary>
    private static UIText Figure(SceneObject root, string name, string caption, float x, DialogLook look)
    {
        var figure = UIParts.Rect(name, root.Transform, new Vector2(0.5f, 1f), new Vector2(220f, 76f), new Vector2(x, -518f));
        var label = UIParts.Rect("Caption", figure.Transform, new Vector2(0.5f, 1f), new Vector2(220f, 30f), new Vector2(0f, -15f));
        UIParts.Text(label, caption, 24f, look.Text);
        var value = UIParts.Rect("Value", figure.Transform, new Vector2(0.5f, 0f), new Vector2(220f, 46f), new Vector2(0f, 23f));
        return UIParts.Text(value, "", 38f, look.Text);
    }

    private static void Bind(SceneObject root, WinDialog dialog, string buttonName, Component? uiEvents, string handler)
    {
        // The name must be one given to ButtonRow; for any other, ButtonOf returns null and the
        // next line throws.
        var button = DialogTemplate.ButtonOf(root, buttonName)!;
        button.onClick.Add(dialog, nameof(WinDialog.Hide));
        if (uiEvents != null)
        {
            // The handler is a plain string, so renaming the target method will not cause a
            // compile error here.
            button.onClick.Add(uiEvents, handler);
        }
    }
}
