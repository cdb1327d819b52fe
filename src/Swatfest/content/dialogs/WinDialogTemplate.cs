using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.UI;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Dialogs;

/// <summary>
/// The win dialog: title, three stars with their "StarOn" overlays, the star bar, the score and the
/// buttons. Each button hides the dialog and then calls its handler on the scene's UI events component,
/// by name, when one is given.
/// </summary>
public static class WinDialogTemplate
{
    public const string NextButton = "NextButton";
    public const string RetryButton = "RetryButton";
    public const string LevelsButton = "LevelsButton";

    private static readonly Vector2 Size = new(620f, 760f);
    private static readonly string[] StarNames = { "StarOne", "StarTwo", "StarThree" };

    public static SceneObject Build(Transform? parent = null, Component? uiEvents = null, DialogLook? look = null)
    {
        var paint = look ?? DialogLook.Plain;
        var root = DialogTemplate.Panel("WinDialog", parent, Size, paint, DialogAnimations.WinDialog);
        var dialog = root.Add(new WinDialog
        {
            WinDialogAnimator = root.GetComponent<Animator>(),
            levelTitle = DialogTemplate.TitleOf(root, Size, "Level", paint),
        });
        dialog.stars = Stars(root, paint);
        root.Add(new WinStarsPop { dialog = dialog });
        dialog.starsSlide = StarBar(root, paint);
        dialog.levelScore = Score(root, paint);
        DialogTemplate.ButtonRow(root, Size, new[] { (LevelsButton, "LEVELS"), (RetryButton, "RETRY"), (NextButton, "NEXT") }, paint, name => name == LevelsButton ? paint.MenuButtonSprite ?? paint.ButtonSprite : paint.ButtonSprite);
        Bind(root, dialog, LevelsButton, uiEvents, nameof(UIEvents.LoadLevelsScene));
        Bind(root, dialog, RetryButton, uiEvents, nameof(UIEvents.LoadGameScene));
        Bind(root, dialog, NextButton, uiEvents, nameof(UIEvents.WinDialogNextButtonEvent));
        return root;
    }

    private static Transform?[] Stars(SceneObject root, DialogLook look)
    {
        var row = UIParts.Rect("Stars", root.Transform, new Vector2(0.5f, 1f), new Vector2(420f, 140f), new Vector2(0f, -190f));
        var stars = new Transform?[StarNames.Length];
        for (var i = 0; i < StarNames.Length; i++)
        {
            // The middle star stands a little higher, as on a podium.
            var star = UIParts.Rect(StarNames[i], row.Transform, new Vector2(0.5f, 0.5f), new Vector2(110f, 110f), new Vector2((i - 1) * 140f, i == 1 ? 15f : 0f));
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
        var bar = UIParts.Rect("StarBar", root.Transform, new Vector2(0.5f, 1f), new Vector2(480f, 44f), new Vector2(0f, -300f));
        UIParts.Image(bar, look.BarBack, look.BarBackSprite);
        var fill = UIParts.Stretched("Fill", bar.Transform);
        var inset = look.BarFillMargins;
        fill.GetComponent<UIRect>()!.Stretch(inset.X, inset.Y, inset.Z, inset.W);

        var image = fill.Add(new UIImage { sprite = look.BarFillSprite, color = look.BarFill, filled = true, fillMethod = FillMethod.Horizontal, fillAmount = 0f });
        return fill.Add(new ImageFill { image = image, fromValue = 0f, toValue = 0f });
    }

    private static UIText Score(SceneObject root, DialogLook look)
    {
        var score = UIParts.Rect("Score", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(480f, 150f), new Vector2(0f, -60f));
        var caption = UIParts.Rect("Caption", score.Transform, new Vector2(0.5f, 1f), new Vector2(480f, 50f), new Vector2(0f, -25f));
        UIParts.Text(caption, "SCORE", 32f, look.Text);
        var value = UIParts.Rect("ScoreValue", score.Transform, new Vector2(0.5f, 0f), new Vector2(480f, 90f), new Vector2(0f, 45f));
        return UIParts.Text(value, "0", 64f, look.Text);
    }

    private static void Bind(SceneObject root, WinDialog dialog, string buttonName, Component? uiEvents, string handler)
    {
        var button = DialogTemplate.ButtonOf(root, buttonName)!;
        button.onClick.Add(dialog, nameof(WinDialog.Hide));
        if (uiEvents != null)
        {
            button.onClick.Add(uiEvents, handler);
        }
    }
}
