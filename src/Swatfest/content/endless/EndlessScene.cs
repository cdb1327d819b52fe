/*
 * Lays out the Endless menu screen and gives its changing parts to an EndlessScreen component.
 * Build works down the panel from the top with a running y for the heading, the captions and the
 * record rows, then places the buttons, the flame and the daily texts by their distance from the
 * bottom. The changing texts start blank or with a default, and the components receive references
 * to them. Captions and rows share one set of column positions, which keeps each caption over its
 * numbers.
 */
using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Content.Daily;
using Swatfest.Content.Game;
using Swatfest.Content.Scenes;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Endless;

/// <summary>
/// The Endless screen before a run: the ten best runs on the card, PLAY for a free run, and DAILY
/// for the day's challenge beside its flame, the streak and today's best.
/// </summary>
public static class EndlessScene
{
    public const string Name = SceneNames.Endless;

    /// <summary>
    /// Serves both as a row's height and as the step between rows, so the rows touch without a gap.
    /// </summary>
    private const float RowHeight = 44f;

    // The columns' middles and widths on a 600-wide line, every one right-aligned so that numbers line up.
    private static readonly (float X, float Width) Place = (-262f, 40f), Score = (-170f, 110f), Wave = (-50f, 80f), Time = (60f, 90f), Date = (200f, 160f);
    private static readonly Color Row = Color.FromHex("#5A3414");

    public static IEnumerable<SceneObject> Build(GameContent content)
    {
        var frame = ScreenFrame.Build("EndlessCanvas", "ENDLESS");
        var panel = frame.Panel;
        var screen = frame.Canvas.Add(new EndlessScreen());
        // The y of the next free edge. The heading and the captions each sit half their height
        // below it, then move it down by their height plus 6: 50 + 6, then 34 + 6.
        var top = ScreenFrame.ContentTop - 10f;
        ScreenParts.Text("Heading", panel, "TEN BEST RUNS", 36f, ScreenParts.Heading, ScreenParts.Top, new Vector2(560f, 50f), new Vector2(0f, top - 25f));
        top -= 56f;
        var captions = new SceneObject("Captions", panel);
        captions.Add(new UIRect()).At(ScreenParts.Top, new Vector2(600f, 34f), new Vector2(0f, top - 17f));
        foreach (var (name, column) in new[] { ("#", Place), ("SCORE", Score), ("WAVE", Wave), ("TIME", Time), ("DATE", Date) })
        {
            // The object's name is made from the caption, SCORE giving ScoreCaption; the # sign is
            // mapped to PlaceCaption by hand.
            var caption = ScreenParts.Text(name == "#" ? "PlaceCaption" : name[0] + name[1..].ToLowerInvariant() + "Caption", captions.Transform, name, 22f, ScreenParts.Heading, ScreenParts.Middle, new Vector2(column.Width, 34f), new Vector2(column.X, 0f));
            caption.alignment = TextAlign.Right;
        }

        screen.captions = captions;
        top -= 40f;
        // One row per kept place, made up front. The heading's TEN is plain text and does not
        // follow EndlessRecords.Kept.
        for (var i = 0; i < EndlessRecords.Kept; i++)
        {
            // The middle of row i: 22 below top for the first, 66 for the second, 110 for the
            // third.
            screen.rows.Add(RecordRow(panel, i, top - (i * RowHeight) - (RowHeight / 2f)));
        }

        // Covers 20 to 220 below top, the space of the first five rows, so it reads clearly only
        // while their texts are blank.
        screen.emptyText = ScreenParts.Text("NoRuns", panel, "No runs yet.\nHow long can you last\nagainst the swarm?", 32f, Row, ScreenParts.Top, new Vector2(560f, 200f), new Vector2(0f, top - 120f));

        ScreenParts.Pill("PlayEndlessButton", panel, "PLAY", PillButton.Orange, new Vector2(400f, 112f), ScreenParts.Bottom, new Vector2(0f, 290f), 56f)
            .onClick.Add(frame.UIEvents, nameof(UIEvents.PlayEndlessButtonEvent));
        ScreenParts.Pill("DailyButton", panel, "DAILY", PillButton.Green, new Vector2(300f, 100f), ScreenParts.Bottom, new Vector2(-70f, 160f), 46f)
            .onClick.Add(frame.UIEvents, nameof(UIEvents.PlayDailyButtonEvent));

        // The flame carries the streak: days in a row the daily challenge was played.
        ScreenParts.Image("Flame", panel, FlameArt.Flame, ScreenParts.Bottom, new Vector2(FlameArt.Width, FlameArt.Height), new Vector2(150f, 172f), preserveAspect: true);
        // Added after the flame and at the same x, so the number lies on top of it.
        screen.streakText = ScreenParts.Lettered("Streak", panel, "0", 44f, Color.FromHex("#8E1A08"), ScreenParts.Bottom, new Vector2(70f, 56f), new Vector2(150f, 148f));
        ScreenParts.Text("StreakLabel", panel, "DAYS", 24f, Row, ScreenParts.Bottom, new Vector2(70f, 30f), new Vector2(236f, 150f));
        screen.dailyBestText = ScreenParts.Text("DailyBest", panel, "NOT PLAYED TODAY", 28f, Row, ScreenParts.Bottom, new Vector2(560f, 40f), new Vector2(0f, 70f));

        return content.Scene(new[] { frame.Events, frame.Canvas });
    }

    /// <summary>A line of the list in columns, numbers right-aligned so that they line up.</summary>
    private static EndlessRecordRow RecordRow(Transform panel, int index, float y)
    {
        var row = new SceneObject("Record" + (index + 1), panel);
        row.Add(new UIRect()).At(ScreenParts.Top, new Vector2(600f, RowHeight), new Vector2(0f, y));
        // Takes the same x and width as the column's caption, so their right edges agree: for the
        // score both end at -170 + 55 = -115.
        UIText Column(string name, float x, float width)
        {
            var text = ScreenParts.Text(name, row.Transform, "", 26f, Row, ScreenParts.Middle, new Vector2(width, RowHeight), new Vector2(x, 0f));
            text.alignment = TextAlign.Right;
            return text;
        }

        return row.Add(new EndlessRecordRow
        {
            place = Column("Place", Place.X, Place.Width),
            score = Column("Score", Score.X, Score.Width),
            wave = Column("Wave", Wave.X, Wave.Width),
            time = Column("Time", Time.X, Time.Width),
            date = Column("Date", Date.X, Date.Width),
        });
    }
}
