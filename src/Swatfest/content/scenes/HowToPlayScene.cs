/*
 * Builds the how-to-play screen as a column of cards on a ScreenFrame's panel. Build keeps a
 * running top edge and lowers it by one card and one gap before each next card. Row makes a card
 * with its words on the right and returns its transform, to which Picture then adds the images on
 * the left. Boosters lays out the last, taller card by itself, since its three columns do not fit
 * that split.
 */
using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Content.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Scenes;

/// <summary>
/// How to play, one card a rule, each drawn with the game's own bugs and icons: swipe and smash,
/// targets and decoys, lives, stars against the clock, and the three boosters.
/// </summary>
public static class HowToPlayScene
{
    public const string Name = SceneNames.HowToPlay;

    private const float RowWidth = 600f;
    private const float RowHeight = 150f;
    private const float RowGap = 10f;
    /// <summary>
    /// Both Row and Picture derive their positions from this width, so changing it moves the words
    /// and the pictures together.
    /// </summary>
    private const float PictureWidth = 170f;

    public static IEnumerable<SceneObject> Build(GameContent content)
    {
        var frame = ScreenFrame.Build("HowToPlayCanvas", "HOW TO PLAY");
        var top = ScreenFrame.ContentTop;

        // The rule texts are plain literals, so the numbers they quote, here and in the cards
        // below, must be edited by hand when the game's scoring or boosters change.
        var swipe = Row(frame.Panel, "SwipeTip", top, RowHeight, "SWIPE & SMASH", "Drag the swatter: each bug it meets is squashed. Wanted ones in a row: a combo!");
        Picture(swipe, "Splat", EffectArt.Splat(1), new Vector2(110f, 110f), new Vector2(-12f, -8f));
        Picture(swipe, "Swatter", HudArt.Cursor, new Vector2(96f, 96f), new Vector2(18f, 14f));

        // Each step is 160 (150 + 10), so the four rows start at 0, 160, 320 and 480 below the
        // content top and the boosters at 640.
        top -= RowHeight + RowGap;
        var targets = Row(frame.Panel, "TargetsTip", top, RowHeight, "TARGETS & DECOYS", "Squash the wanted bugs for +10. Any other bug costs 5 points and a life.");
        // Only the first animation frame is used, so the bug is a still picture.
        Picture(targets, "Target", InsectArt.Frames("Ant")[0], new Vector2(84f, 60f), new Vector2(-40f, 22f));
        Picture(targets, "TargetPoints", EffectArt.Bonus, new Vector2(70f, 44f), new Vector2(-40f, -40f));
        Picture(targets, "Decoy", InsectArt.Frames("Ladybird")[0], new Vector2(76f, 66f), new Vector2(42f, 22f));
        Picture(targets, "DecoyPoints", EffectArt.Penalty, new Vector2(56f, 44f), new Vector2(42f, -40f));

        top -= RowHeight + RowGap;
        var lives = Row(frame.Panel, "LivesTip", top, RowHeight, "LIVES", "Every wrong bug takes a life. With none left, the level stops unless you carry on.");
        Picture(lives, "Heart", HudArt.Heart, new Vector2(96f, 96f), Vector2.Zero);

        top -= RowHeight + RowGap;
        var stars = Row(frame.Panel, "StarsTip", top, RowHeight, "STARS & THE CLOCK", "A star goes out each quarter of the time. Catch every target fast to keep all three.");
        Picture(stars, "Clock", HudArt.Clock, new Vector2(84f, 84f), new Vector2(-36f, 10f));
        Picture(stars, "Star", HudArt.StarOn, new Vector2(76f, 76f), new Vector2(40f, -18f));

        top -= RowHeight + RowGap;
        Boosters(frame.Panel, top);

        return content.Scene(new[] { frame.Events, frame.Canvas });
    }

    /// <summary>A card with a picture on its left and a heading over a short rule on its right.</summary>
    private static Transform Row(Transform panel, string name, float top, float height, string heading, string rule)
    {
        var row = ScreenParts.Image(name, panel, ScreenArt.Row((int)RowWidth, (int)height), ScreenParts.Top, new Vector2(RowWidth, height), new Vector2(0f, top - height / 2f)).Transform;
        // This gives 600 - 170 - 35 = 395. Centred at 85, the words span -112.5 to 282.5 in a card
        // that runs from -300 to 300, which leaves 17.5 free on either side of them.
        var words = RowWidth - PictureWidth - 35f;
        var wordsX = PictureWidth / 2f;
        ScreenParts.Text("Heading", row, heading, 32f, ScreenParts.Heading, ScreenParts.Top, new Vector2(words, 44f), new Vector2(wordsX, -34f)).alignment = TextAlign.Left;
        // The rule box starts 58 below the card's top, under the heading. At height 150 it is 80
        // high and ends at -138, so a rule that wraps to more lines needs a taller card.
        var text = ScreenParts.Text("Rule", row, rule, 25f, ScreenParts.Ink, ScreenParts.Top, new Vector2(words, height - 70f), new Vector2(wordsX, -58f - (height - 70f) / 2f));
        text.alignment = TextAlign.Left;
        text.wrap = true;
        return row;
    }

    /// <summary>A picture in the row's left part, offset from that part's middle.</summary>
    private static void Picture(Transform row, string name, Sprite sprite, Vector2 size, Vector2 offset) =>
        ScreenParts.Image(name, row, sprite, new Vector2(0f, 0.5f), size, new Vector2(PictureWidth / 2f + 14f, 0f) + offset, preserveAspect: true);

    /// <summary>The three boosters side by side, each with its icon and what it does.</summary>
    private static void Boosters(Transform panel, float top)
    {
        // The card ends 850 below the content top (640 + 210).
        const float height = 210f;
        var row = ScreenParts.Image("BoostersTip", panel, ScreenArt.Row((int)RowWidth, (int)height), ScreenParts.Top, new Vector2(RowWidth, height), new Vector2(0f, top - height / 2f)).Transform;
        ScreenParts.Text("Heading", row, "BOOSTERS", 32f, ScreenParts.Heading, ScreenParts.Top, new Vector2(RowWidth - 40f, 44f), new Vector2(0f, -32f));
        var boosters = new (string Name, Sprite Icon, string Says)[]
        {
            ("TimePause", HudArt.BoosterTimePause, "Freezes bugs and the clock"),
            ("TargetsBang", HudArt.BoosterBang, "Smashes up to 8 targets"),
            ("LivesIncrement", HudArt.BoosterLives, "Gives back a lost life"),
        };
        for (var i = 0; i < boosters.Length; i++)
        {
            // Columns are centred at -196, 0 and 196. With texts 176 wide they stay 20 apart and
            // end at 284, inside the card's 300; the i - 1 centres exactly three, so a fourth
            // would fall outside.
            var x = (i - 1) * 196f;
            ScreenParts.Image(boosters[i].Name, row, boosters[i].Icon, ScreenParts.Top, new Vector2(76f, 76f), new Vector2(x, -96f), preserveAspect: true);
            var says = ScreenParts.Text(boosters[i].Name + "Text", row, boosters[i].Says, 21f, ScreenParts.Ink, ScreenParts.Top, new Vector2(176f, 60f), new Vector2(x, -166f));
            says.wrap = true;
        }
    }
}
