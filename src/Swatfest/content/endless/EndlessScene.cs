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

    private const float RowHeight = 46f;
    private static readonly Color Row = Color.FromHex("#5A3414");

    public static IEnumerable<SceneObject> Build(GameContent content)
    {
        var frame = ScreenFrame.Build("EndlessCanvas", "ENDLESS");
        var panel = frame.Panel;
        var screen = frame.Canvas.Add(new EndlessScreen());
        var top = ScreenFrame.ContentTop - 10f;
        ScreenParts.Text("Heading", panel, "TEN BEST RUNS", 36f, ScreenParts.Heading, ScreenParts.Top, new Vector2(560f, 50f), new Vector2(0f, top - 25f));
        top -= 64f;
        for (var i = 0; i < EndlessRecords.Kept; i++)
        {
            var row = ScreenParts.Text("Record" + (i + 1), panel, "", 28f, Row, ScreenParts.Top, new Vector2(580f, RowHeight), new Vector2(0f, top - (i * RowHeight) - (RowHeight / 2f)));
            screen.rows.Add(row);
        }

        screen.emptyText = ScreenParts.Text("NoRuns", panel, "No runs yet.\nHow long can you last\nagainst the swarm?", 32f, Row, ScreenParts.Top, new Vector2(560f, 200f), new Vector2(0f, top - 120f));

        ScreenParts.Pill("PlayEndlessButton", panel, "PLAY", PillButton.Orange, new Vector2(400f, 112f), ScreenParts.Bottom, new Vector2(0f, 250f), 56f)
            .onClick.Add(frame.UIEvents, nameof(UIEvents.PlayEndlessButtonEvent));
        ScreenParts.Pill("DailyButton", panel, "DAILY", PillButton.Green, new Vector2(300f, 100f), ScreenParts.Bottom, new Vector2(-60f, 110f), 46f)
            .onClick.Add(frame.UIEvents, nameof(UIEvents.PlayDailyButtonEvent));
        ScreenParts.Image("Flame", panel, FlameArt.Flame, ScreenParts.Bottom, new Vector2(FlameArt.Width * 0.8f, FlameArt.Height * 0.8f), new Vector2(160f, 124f), preserveAspect: true);
        screen.streakText = ScreenParts.Lettered("Streak", panel, "0", 40f, Color.FromHex("#8E1A08"), ScreenParts.Bottom, new Vector2(70f, 50f), new Vector2(160f, 104f));
        screen.dailyBestText = ScreenParts.Text("DailyBest", panel, "NOT PLAYED TODAY", 24f, Row, ScreenParts.Bottom, new Vector2(200f, 70f), new Vector2(250f, 110f));
        screen.dailyBestText.wrap = true;

        return content.Scene(new[] { frame.Events, frame.Canvas });
    }
}
