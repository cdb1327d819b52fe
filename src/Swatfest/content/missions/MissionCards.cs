/*
 * Lays out a card for each line of the board and ties the two together. Card gathers the parts
 * that change into a MissionRow on the card, and Build appends that row to the board's rows;
 * pressing CLAIM passes the same row back to the board. The board's lines must therefore be filled
 * before Build runs, and its rows should start empty so that a row's index matches its line.
 */
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.Scenes;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Missions;

/// <summary>The missions page's cards, one a line: the reward's booster with its count, the words, the bar, and CLAIM.</summary>
public static class MissionCards
{
    private const float Width = 600f, Height = 86f, Gap = 8f;
    private const int BarWidth = 250, BarHeight = 30;
    private static readonly Vector2 ClaimSize = new(140f, 56f);

    public static void Build(Transform page, MissionBoard board)
    {
        var top = ScreenFrame.ContentTop - 6f;
        for (var i = 0; i < board.lines.Count; i++)
        {
            // Cards are placed by their centres, 94 apart: with the first top edge at ContentTop -
            // 6, the centres fall at ContentTop - 49, - 143 and so on.
            board.rows.Add(Card(page, board, i, top - (i * (Height + Gap)) - (Height / 2f)));
        }
    }

    private static MissionRow Card(Transform page, MissionBoard board, int line, float y)
    {
        var card = ScreenParts.Image("Mission" + board.lines[line].Id, page, ScreenArt.Row((int)Width, (int)Height), ScreenParts.Top, new Vector2(Width, Height), new Vector2(0f, y)).Transform;
        var reward = ScreenParts.Image("Reward", card, null, new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(46f, 0f), preserveAspect: true);
        // Laps over the lower right corner of the reward picture, which spans 14 to 78 across.
        var count = ScreenParts.Lettered("Count", card, "+1", 24f, Color.FromHex("#3E2410"), new Vector2(0f, 0.5f), new Vector2(44f, 30f), new Vector2(70f, -24f));
        var words = ScreenParts.Text("Words", card, "", 22f, ScreenParts.Ink, new Vector2(0f, 0.5f), new Vector2(500f, 34f), new Vector2(338f, 18f));
        words.alignment = TextAlign.Left;

        // Adding half the width to 88 puts the bar's left edge at 88, in line with the words above
        // (338 - 250).
        var track = ScreenParts.Image("Bar", card, ScreenArt.Track(BarWidth, BarHeight), new Vector2(0f, 0.5f), new Vector2(BarWidth, BarHeight), new Vector2(88f + (BarWidth / 2f), -18f)).Transform;
        var fill = new SceneObject("Fill", track);
        fill.Add(new UIRect()).Stretch();
        // Progress changes fillAmount, not the rectangle, so the fill keeps the track's full size
        // and is uncovered from empty.
        var bar = fill.Add(new UIImage { sprite = ScreenArt.Fill(BarWidth, BarHeight, gold: true), filled = true, fillMethod = FillMethod.Horizontal, fillAmount = 0f });
        var progress = ScreenParts.Text("Progress", card, "", 20f, ScreenParts.Ink, new Vector2(0f, 0.5f), new Vector2(90f, 30f), new Vector2(88f + BarWidth + 50f, -18f));

        var claim = ScreenParts.Pill("ClaimButton", card, "CLAIM", PillButton.Green, ClaimSize, new Vector2(1f, 0.5f), new Vector2(-ClaimSize.X / 2f - 8f, -14f), 26f);
        var row = card.SceneObject.Add(new MissionRow { line = line, description = words, progress = progress, bar = bar, reward = reward.SceneObject.GetComponent<UIImage>(), rewardCount = count, claimButton = claim.SceneObject });
        // Wired last because the row is the argument the click carries; it tells the board which
        // card was claimed.
        claim.onClick.Add(board, nameof(MissionBoard.Claim), row);
        return row;
    }
}
