using System.Linq;
using Xunit;

namespace Swatfest.Desktop.Tests.Window;

/// <summary>What every centred dialog of the game looks like in the default window, and waiting for one to open or go.</summary>
internal static class Dialogs
{
    private static bool IsCream(Rgb c) => c.R > 200 && c.G > 180 && c.B > 130 && c.R >= c.B;

    /// <summary>
    /// Two points of a centred dialog's card, below its middle, clear of its words and stars: lower on
    /// a full dialog, just above the buttons of a short one (leave, exit).
    /// </summary>
    public static bool IsOpen(Screenshot shot) => new[] { 600, 550 }.Any(y => new[] { 140, 400 }.All(x => IsCream(shot.Around(x, y))));

    /// <summary>The sky in the top-left corner, darkened by the backdrop a confirmation lays over its screen.</summary>
    public static bool IsDimmed(Screenshot shot)
    {
        var corner = shot.Around(20, 20);
        return corner.R + corner.G + corner.B < 330;
    }

    public static void AssertOpen(Screenshot shot, string what) =>
        Assert.True(IsOpen(shot), $"no {what} in the middle of the window: {shot.Around(140, 600)} and {shot.Around(400, 600)}");

    /// <summary>
    /// Waits for <paramref name="isOpen"/> and then for the card's middle to stand still between two
    /// pictures: the pop-in grows the card, which the overall brightness hardly shows.
    /// </summary>
    public static Screenshot WaitUntilOpen(GameProcess game, string what, System.Func<Screenshot, bool>? isOpen = null)
    {
        var previous = game.WaitForPicture(isOpen ?? IsOpen, "the " + what);
        return game.WaitForPicture(
            shot =>
            {
                var still = SameCardMiddle(previous, shot);
                previous = shot;
                return still;
            },
            "the " + what + " standing still");
    }

    private static bool SameCardMiddle(Screenshot a, Screenshot b)
    {
        for (var y = 400; y < 560; y += 2)
        {
            for (var x = 100; x < 440; x += 2)
            {
                if (a.At(x, y) != b.At(x, y))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
