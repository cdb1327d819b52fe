/*
 * Builds the about screen on a ScreenFrame, which supplies the panel, the canvas and the event
 * object. Build places each block at a fixed offset down from the frame's content top, so nothing
 * moves by itself when a block above it grows. Card makes a titled box and returns its transform,
 * and the texts inside are then placed from that box's own top edge.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Content.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Scenes;

/// <summary>The game's name and version, who made it, and the libraries it ships with under their licences.</summary>
public static class AboutScene
{
    public const string Name = SceneNames.About;

    private const float RowWidth = 600f;

    /// <summary>The libraries and the font inside the game's folder, each with its licence.</summary>
    public static IReadOnlyList<(string Library, string Licence)> Libraries { get; } = new[]
    {
        ("raylib and Raylib-cs", "zlib licence"),
        ("SkiaSharp", "MIT licence"),
        ("Skia (in SkiaSharp)", "BSD 3-clause"),
        (".NET runtime", "MIT licence"),
        ("DejaVu Sans Bold font", "Vera licence"),
    };

    /// <summary>"VERSION 1.2.3", from the game's own assembly.</summary>
    public static string VersionText
    {
        get
        {
            var version = typeof(AboutScene).Assembly.GetName().Version;
            return "VERSION " + (version == null ? "?" : version.ToString(3));
        }
    }

    public static IEnumerable<SceneObject> Build(GameContent content)
    {
        var frame = ScreenFrame.Build("AboutCanvas", "ABOUT");
        var panel = frame.Panel;
        var top = ScreenFrame.ContentTop;

        ScreenParts.Image("Ladybug", panel, Critters.Ladybug, ScreenParts.Top, new Vector2(110f, 110f), new Vector2(0f, top - 55f), preserveAspect: true);
        ScreenParts.Lettered("GameName", panel, "SWATFEST", 72f, Color.FromHex("#7A2E08"), ScreenParts.Top, new Vector2(560f, 80f), new Vector2(0f, top - 160f));
        ScreenParts.Text("Version", panel, VersionText, 30f, ScreenParts.Ink, ScreenParts.Top, new Vector2(560f, 40f), new Vector2(0f, top - 226f));

        var credits = Card(panel, "Credits", top - 260f, 200f, "MADE BY");
        var creditText = ScreenParts.Text("Text", credits, "The Swatfest team. Every bug, picture, sound and tune is made by the game's own code.", 26f, ScreenParts.Ink, ScreenParts.Top, new Vector2(RowWidth - 60f, 110f), new Vector2(0f, -125f));
        creditText.wrap = true;

        // The credits card ends at top - 460 (260 + 200), which leaves a gap of 20 above this one.
        var licences = Card(panel, "Licences", top - 480f, 390f, "BUILT WITH");
        for (var i = 0; i < Libraries.Count; i++)
        {
            // Five rows put the last at -320, inside the 390 high card. A sixth at -375 would
            // reach -397 with its 44 high box, so the card must grow with the list.
            var y = -100f - i * 55f;
            // Around the card's middle the library spans -280 to 50 and the licence 60 to 280, so
            // widening either makes them meet.
            ScreenParts.Text("Library" + (i + 1).ToString(CultureInfo.InvariantCulture), licences, Libraries[i].Library, 26f, ScreenParts.Ink, ScreenParts.Top, new Vector2(330f, 44f), new Vector2(-115f, y)).alignment = TextAlign.Left;
            ScreenParts.Text("Licence" + (i + 1).ToString(CultureInfo.InvariantCulture), licences, Libraries[i].Licence, 26f, ScreenParts.Heading, ScreenParts.Top, new Vector2(220f, 44f), new Vector2(170f, y)).alignment = TextAlign.Right;
        }

        return content.Scene(new[] { frame.Events, frame.Canvas });
    }

    private static Transform Card(Transform panel, string name, float top, float height, string heading)
    {
        // Positions are centres, so half the height is taken off to put the card's upper edge at
        // top.
        var card = ScreenParts.Image(name, panel, ScreenArt.Row((int)RowWidth, (int)height), ScreenParts.Top, new Vector2(RowWidth, height), new Vector2(0f, top - height / 2f)).Transform;
        ScreenParts.Text("Heading", card, heading, 32f, ScreenParts.Heading, ScreenParts.Top, new Vector2(RowWidth - 40f, 44f), new Vector2(0f, -36f));
        return card;
    }
}
