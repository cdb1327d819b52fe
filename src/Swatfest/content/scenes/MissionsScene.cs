/*
 * Builds the missions screen as a tree of scene objects: two pages laid over one card, with
 * components on the canvas that hold what the pages show. Build takes the shared frame from
 * ScreenFrame, gives MissionCards a MissionBoard for the first page and lets Statistics fill the
 * second. Statistics hands each text and bar it makes to the Missions component, so the numbers
 * written here are only starting values. Heights run downward from the card's top edge through a
 * local named top, which each block lowers by its own height plus a gap.
 */
using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Content.Game;
using Swatfest.Content.Missions;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Scenes;

/// <summary>
/// The missions screen: the missions page with a card per line and CLAIM on a finished one, and the
/// statistics page (insects smashed, accuracy, time played, levels and stars); a button under the card
/// turns between them, beside BACK.
/// </summary>
public static class MissionsScene
{
    public const string Name = SceneNames.Missions;

    private const float RowWidth = 600f;
    private const float LevelRowHeight = 170f;
    private const float RowGap = 14f;
    private const int BarWidth = 380;
    private const int BarHeight = 40;

    /// <summary>
    /// Two buttons of 330 centred 180 either side of the middle cover -345 to -15 and 15 to 345,
    /// which leaves 30 between them. Change the width and BottomButtonX together.
    /// </summary>
    private static readonly Vector2 BottomButtonSize = new(330f, 104f);
    private const float BottomButtonX = 180f;

    public static IEnumerable<SceneObject> Build(GameContent content)
    {
        var frame = ScreenFrame.Build("MissionsCanvas", "MISSIONS");
        var missionsPage = Page(frame.Panel, "MissionsPage");
        var statsPage = Page(frame.Panel, "StatsPage");

        var board = frame.Canvas.Add(new MissionBoard { lines = MissionLines.All(), kinds = [.. MissionLines.SmashKinds], rewardSprites = Rewards() });
        MissionCards.Build(missionsPage.Transform, board);
        // The full name is needed because plain Missions, seen from this namespace, means the
        // namespace Swatfest.Content.Missions.
        var missions = frame.Canvas.Add(new Norvale.Swatfest.Game.Missions());
        Statistics(statsPage.Transform, missions, content);

        var back = frame.Canvas.Transform.Find("BackButton")!.SceneObject;
        // ScreenFrame centres a wider BACK button. It is found by name, narrowed and moved left,
        // and keeps the click and back-key wiring it already has.
        back.GetComponent<UIRect>()!.At(ScreenParts.Bottom, BottomButtonSize, new Vector2(-BottomButtonX, ScreenFrame.BackY));
        // The pill picture is made for one size, so the new size needs its own sprite.
        back.GetComponent<UIImage>()!.sprite = PillButton.Get(PillButton.Blue, BottomButtonSize.X, BottomButtonSize.Y);
        var toggle = ScreenParts.Pill("PagesButton", frame.Canvas.Transform, "STATISTICS", PillButton.Orange, BottomButtonSize, ScreenParts.Bottom, new Vector2(BottomButtonX, ScreenFrame.BackY), 38f);
        var pages = frame.Canvas.Add(new MissionPages { missionsPage = missionsPage, statsPage = statsPage, toggleLabel = toggle.Transform.Find("Label")!.SceneObject.GetComponent<UIText>() });
        toggle.onClick.Add(pages, nameof(MissionPages.Toggle));

        return content.Scene(new[] { frame.Events, frame.Canvas });
    }

    /// <summary>The booster faces by booster type: time pause, lives, bang.</summary>
    private static Sprite?[] Rewards() => [HudArt.BoosterTimePause, HudArt.BoosterLives, HudArt.BoosterBang];

    private static SceneObject Page(Transform panel, string name)
    {
        // The page fills the card, so offsets from its top edge equal offsets from the card's, and
        // ContentTop holds for both.
        var page = new SceneObject(name, panel);
        page.Add(new UIRect()).Stretch();
        return page;
    }

    private static void Statistics(Transform page, Norvale.Swatfest.Game.Missions missions, GameContent content)
    {
        var top = ScreenFrame.ContentTop - 10f;
        ScreenParts.Text("SmashedHeading", page, "INSECTS SMASHED", 32f, ScreenParts.Heading, ScreenParts.Top, new Vector2(560f, 44f), new Vector2(0f, top - 22f));
        top -= 54f;
        // One list sets both the order of the texts and smashedKinds, so entry i of smashedTexts
        // belongs to entry i of smashedKinds. Sorting or filtering one alone would put counts
        // beside the wrong insect.
        var kinds = new List<string>(content.Insects.Keys);
        for (var i = 0; i < kinds.Count; i++)
        {
            // Two columns, filled left then right: i = 3 goes right in the second line, 42 + 21 =
            // 63 below top.
            var x = i % 2 == 0 ? -150f : 150f;
            var y = top - ((i / 2) * 42f) - 21f;
            missions.smashedTexts.Add(ScreenParts.Text("Smashed" + kinds[i], page, "", 26f, ScreenParts.Ink, ScreenParts.Top, new Vector2(290f, 40f), new Vector2(x, y)));
        }

        missions.smashedKinds = kinds;
        // Rounds up so that an odd last insect still gets its line: 5 kinds take (5 + 1) / 2 = 3
        // lines, 126 high, plus a gap of 14.
        top -= ((kinds.Count + 1) / 2 * 42f) + 14f;
        missions.accuracyText = ScreenParts.Text("Accuracy", page, "ACCURACY 0%", 26f, ScreenParts.Ink, ScreenParts.Top, new Vector2(290f, 40f), new Vector2(-150f, top - 20f));
        missions.timePlayedText = ScreenParts.Text("TimePlayed", page, "TIME PLAYED 0:00:00", 26f, ScreenParts.Ink, ScreenParts.Top, new Vector2(290f, 40f), new Vector2(150f, top - 20f));
        top -= 40f + RowGap;

        (missions.levelsCompletedText, missions.levelsCompletedBar) = Row(page, "LevelsCompleted", top, "LEVELS COMPLETED", HudArt.Play, 1);
        top -= LevelRowHeight + RowGap;
        (missions.starsCollectedText, missions.starsCollectedBar) = Row(page, "StarsCollected", top, "STARS COLLECTED", HudArt.StarOn, 1);
        top -= LevelRowHeight + RowGap;
        (missions.threeStarLevelsText, missions.threeStarLevelsBar) = Row(page, "ThreeStarLevels", top, "THREE-STAR LEVELS", HudArt.StarOn, 3);
    }

    /// <summary>A card: the icon (drawn <paramref name="icons"/> times), the heading, the number "n / of" and its bar.</summary>
    private static (UIText Number, UIImage Bar) Row(Transform panel, string name, float top, string heading, Sprite icon, int icons)
    {
        var row = ScreenParts.Image(name, panel, ScreenArt.Row((int)RowWidth, (int)LevelRowHeight), ScreenParts.Top, new Vector2(RowWidth, LevelRowHeight), new Vector2(0f, top - LevelRowHeight / 2f)).Transform;
        ScreenParts.Text("Heading", row, heading, 30f, ScreenParts.Heading, ScreenParts.Top, new Vector2(RowWidth - 40f, 40f), new Vector2(0f, -28f));

        var size = icons == 1 ? 76f : 48f;
        for (var i = 0; i < icons; i++)
        {
            // Icons are spaced 42 apart around x = 90: one sits at 90, three at 48, 90 and 132.
            // The middle one of three is raised by 12.
            var x = 90f + (i - (icons - 1) / 2f) * 42f;
            ScreenParts.Image("Icon" + (i + 1), row, icon, new Vector2(0f, 0.5f), new Vector2(size, size), new Vector2(x, -14f + (i == 1 ? 12f : 0f)), preserveAspect: true);
        }

        var number = ScreenParts.Lettered("Number", row, "0 / 0", 44f, Color.FromHex("#7A2E08"), new Vector2(0.5f, 0.5f), new Vector2(300f, 56f), new Vector2(90f, -6f));
        // Lettered makes white letters, so the orange is set afterwards and the brown edge stays.
        number.color = Color.FromHex("#FF9B1E");

        var bar = ScreenParts.Image("Bar", row, ScreenArt.Track(BarWidth, BarHeight), ScreenParts.Bottom, new Vector2(BarWidth, BarHeight), new Vector2(90f, 30f)).Transform;
        var fill = new SceneObject("Fill", bar);
        fill.Add(new UIRect()).Stretch();
        // The fill has the track's full size and shows only the fillAmount share of it, so the bar
        // starts empty.
        var fillImage = fill.Add(new UIImage { sprite = ScreenArt.Fill(BarWidth, BarHeight, gold: true), filled = true, fillMethod = FillMethod.Horizontal, fillAmount = 0f });
        return (number, fillImage);
    }
}
