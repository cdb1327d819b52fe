/*
 * Builds the progress screen: three equal cards on the shared frame, each with an icon, a number
 * and a bar. A Missions component goes on the canvas, and Row returns the number and bar of each
 * card so that Build can store them in that component's fields. The layout itself holds no
 * progress; every card starts at "0 / 0" with an empty bar.
 */
using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Content.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Scenes;

/// <summary>The player's progress in numbers: levels completed, stars collected, three-star levels, each with a bar.</summary>
public static class MissionsScene
{
    public const string Name = SceneNames.Missions;

    private const float RowWidth = 600f;
    private const float RowHeight = 250f;
    private const float RowGap = 24f;
    /// <summary>
    /// The track, the fill and the bar's rectangle all take these two sizes, so the pictures are
    /// not stretched.
    /// </summary>
    private const int BarWidth = 380;
    private const int BarHeight = 44;

    public static IEnumerable<SceneObject> Build(GameContent content)
    {
        var frame = ScreenFrame.Build("MissionsCanvas", "MISSIONS");
        var missions = frame.Canvas.Add(new Missions());
        var top = ScreenFrame.ContentTop - 20f;

        (missions.levelsCompletedText, missions.levelsCompletedBar) = Row(frame.Panel, "LevelsCompleted", top, "LEVELS COMPLETED", HudArt.Play, 1);
        // One card and one gap make 274, so the cards start at -150, -424 and -698, and the last
        // ends at -948.
        top -= RowHeight + RowGap;
        (missions.starsCollectedText, missions.starsCollectedBar) = Row(frame.Panel, "StarsCollected", top, "STARS COLLECTED", HudArt.StarOn, 1);
        top -= RowHeight + RowGap;
        (missions.threeStarLevelsText, missions.threeStarLevelsBar) = Row(frame.Panel, "ThreeStarLevels", top, "THREE-STAR LEVELS", HudArt.StarOn, 3);

        return content.Scene(new[] { frame.Events, frame.Canvas });
    }

    /// <summary>A card: the icon (drawn <paramref name="icons"/> times), the heading, the number "n / of" and its bar.</summary>
    private static (UIText Number, UIImage Bar) Row(Transform panel, string name, float top, string heading, Sprite icon, int icons)
    {
        var row = ScreenParts.Image(name, panel, ScreenArt.Row((int)RowWidth, (int)RowHeight), ScreenParts.Top, new Vector2(RowWidth, RowHeight), new Vector2(0f, top - RowHeight / 2f)).Transform;
        ScreenParts.Text("Heading", row, heading, 34f, ScreenParts.Heading, ScreenParts.Top, new Vector2(RowWidth - 40f, 48f), new Vector2(0f, -40f));

        // A single icon is drawn large; several are smaller to fit left of the number.
        var size = icons == 1 ? 92f : 56f;
        for (var i = 0; i < icons; i++)
        {
            // Centres the group 100 from the card's left edge: one icon lands at 100, three at 52,
            // 100 and 148, where the 56-wide icons overlap by 8.
            var x = 100f + (i - (icons - 1) / 2f) * 48f;
            // Only the second icon is raised by 14, which arches a group of three; a single icon
            // has index 0 and stays level.
            ScreenParts.Image("Icon" + (i + 1), row, icon, new Vector2(0f, 0.5f), new Vector2(size, size), new Vector2(x, -10f + (i == 1 ? 14f : 0f)), preserveAspect: true);
        }

        var number = ScreenParts.Lettered("Number", row, "0 / 0", 56f, Color.FromHex("#7A2E08"), new Vector2(0.5f, 0.5f), new Vector2(360f, 72f), new Vector2(90f, -4f));
        // Lettered makes white letters, so the amber is set afterwards and the dark outline stays.
        number.color = Color.FromHex("#FF9B1E");

        var bar = ScreenParts.Image("Bar", row, ScreenArt.Track(BarWidth, BarHeight), ScreenParts.Bottom, new Vector2(BarWidth, BarHeight), new Vector2(90f, 44f)).Transform;
        var fill = new SceneObject("Fill", bar);
        fill.Add(new UIRect()).Stretch();
        // Horizontal filling shows the picture up to fillAmount, so progress is drawn by changing
        // that share and not the rectangle's width.
        var fillImage = fill.Add(new UIImage { sprite = ScreenArt.Fill(BarWidth, BarHeight, gold: true), filled = true, fillMethod = FillMethod.Horizontal, fillAmount = 0f });
        return (number, fillImage);
    }
}
