using System.Collections.Generic;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>
/// The ground a level is played on, 720 x 1280 (the whole screen): the mown lawn for levels 1 to 10,
/// the meadow for 11 to 20 and the terrace from 21 on, so a player sees the garden change as the
/// levels grow harder.
/// </summary>
public static class LevelGrounds
{
    public const int LevelsPerLook = 10;

    public static Sprite Lawn => HudArt.Lawn;

    public static Sprite Meadow => Sprites.Get("Hud.Meadow", name => Painter.Ui(name, 720f, 1280f, c => MeadowPainter.Paint(c, 720f, 1280f)));

    public static Sprite Terrace => Sprites.Get("Hud.Terrace", name => Painter.Ui(name, 720f, 1280f, c => TerracePainter.Paint(c, 720f, 1280f)));

    public static IReadOnlyList<Sprite> All() => [Lawn, Meadow, Terrace];

    /// <summary>The ground of level <paramref name="levelId"/> (1-based); a number out of range gets the nearest look.</summary>
    public static Sprite ForLevel(int levelId)
    {
        var looks = All();
        var index = (levelId - 1) / LevelsPerLook;
        return looks[index < 0 ? 0 : index >= looks.Count ? looks.Count - 1 : index];
    }
}
