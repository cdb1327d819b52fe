using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Scenes;

/// <summary>
/// The title screen: the garden, the game's name on its badge with a ladybug perched on it,
/// a ribbon with the tag line, and the menu's pill buttons with PLAY biggest.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";

    /// <summary>Reference pixels from the bottom of the canvas to the centre of each button.</summary>
    public const float PlayY = 640f;

    public static readonly Vector2 PlaySize = new(500f, 140f);
    public static readonly Vector2 MenuButtonSize = new(430f, 112f);

    private static readonly Color TitleOutline = Color.FromHex("#7A2E08");

    public static IEnumerable<SceneObject> Build(GameContent content)
    {
        var events = new SceneObject("UIEvents");
        events.Add(new UIEvents());
        events.Add(new SceneStartup());

        var canvas = new SceneObject("MainCanvas");
        canvas.Add(new Canvas());
        var menu = canvas.Add(new MainMenu());

        Image("Background", canvas, GardenBackground.Sprite).Stretch();
        Image("TitleBadge", canvas, TitleArt.Badge).At(Bottom, new Vector2(TitleArt.BadgeWidth, TitleArt.BadgeHeight), new Vector2(0f, 1030f));
        Text("Title", canvas, "SWATFEST", 104f, Color.White, TitleOutline).At(Bottom, new Vector2(620f, 150f), new Vector2(0f, 1048f));
        var ladybug = Image("Ladybug", canvas, Critters.Ladybug);
        ladybug.At(Bottom, new Vector2(Critters.LadybugSize, Critters.LadybugSize), new Vector2(292f, 1148f));
        ladybug.Transform.LocalEulerAngles = new Vector3(0f, 0f, -24f);
        Image("Ribbon", canvas, TitleArt.Ribbon).At(Bottom, new Vector2(TitleArt.RibbonWidth, TitleArt.RibbonHeight), new Vector2(0f, 866f));
        Text("Tagline", canvas, "TAP \u00b7 SWIPE \u00b7 SMASH!", 32f, Color.White, Color.FromHex("#7E141B")).At(Bottom, new Vector2(420f, 60f), new Vector2(0f, 876f));

        MenuButton("PlayButton", canvas, "PLAY", PillButton.Orange, PlaySize, PlayY, 66f, menu, nameof(MainMenu.OnPlay));
        MenuButton("HowToPlayButton", canvas, "HOW TO PLAY", PillButton.Blue, MenuButtonSize, 488f, 42f, menu, nameof(MainMenu.OnHowToPlay));
        MenuButton("SettingsButton", canvas, "SETTINGS", PillButton.Blue, MenuButtonSize, 360f, 42f, menu, nameof(MainMenu.OnSettings));
        MenuButton("AboutButton", canvas, "ABOUT", PillButton.Blue, MenuButtonSize, 232f, 42f, menu, nameof(MainMenu.OnAbout));
        return content.Scene(new[] { events, canvas });
    }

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
        PillButton.Get(PillButton.Blue, MenuButtonSize.X, MenuButtonSize.Y),
    ];

    private static Vector2 Bottom => new(0.5f, 0f);

    private static void MenuButton(string name, SceneObject canvas, string label, PillColors colors, Vector2 size, float y, float fontSize, MainMenu menu, string method)
    {
        var o = new SceneObject(name, canvas.Transform);
        o.Add(new UIRect()).At(Bottom, size, new Vector2(0f, y));
        var image = o.Add(new UIImage { sprite = PillButton.Get(colors, size.X, size.Y) });
        var button = o.Add(new Button { targetGraphic = image });
        button.onClick.Add(menu, method);

        // The pill's face sits above its rim, so the label centres on the face, not the sprite.
        var faceLift = size.Y * 0.045f;
        var outline = Color.FromHex(colors.Rim);
        Text("Label", o, label, fontSize, Color.White, outline).Stretch(0f, faceLift * 2f, 0f, 0f);
    }

    private static UIRect Image(string name, SceneObject parent, Sprite sprite)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Add(new UIImage { sprite = sprite });
        return o.Add(new UIRect());
    }

    private static UIRect Text(string name, SceneObject parent, string text, float fontSize, Color color, Color outline)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Add(new UIText { text = text, fontSize = fontSize, color = color, outline = outline });
        return o.Add(new UIRect());
    }
}
