using System;
using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.UI;

using LevelMap = Norvale.Swatfest.Game.Levels;

namespace Swatfest.Content.Map;

/// <summary>
/// Where the map's pieces go, in reference pixels: x from the middle of the map, y up from its foot.
/// The trail climbs from level 1 at the foot, swinging right and left, to the finish flag on the
/// hilltop; the first ten levels fit in the first screen, and the map is tall enough that the scroll
/// to any level reached last ends inside the map.
/// </summary>
public sealed class MapTrail
{
    public const float FootMargin = 150f;
    public const float Step = 108f;
    public const float Swing = 215f;

    /// <summary>Tilts the swing, so that the levels between a right and a left turn do not line up above one another.</summary>
    public const float Lean = 70f;

    /// <summary>From the last level to the map's top: room for the flag and the hilltop's sky.</summary>
    public const float TopSpace = 450f;

    /// <summary>The flag stands this far up the trail past the last level.</summary>
    public const float FlagRise = 150f;

    public const float RoadSpacing = 26f;

    private const float ViewHeight = Canvas.ReferenceHeight;

    public MapTrail(int levelCount)
    {
        LevelCount = Math.Max(0, levelCount);
        var last = LevelCount == 0 ? FootMargin : LevelY(LevelCount);
        var height = Math.Max(ViewHeight, last + TopSpace);
        for (var id = LevelMap.UnscrolledLevels + 1; id <= LevelCount; id++)
        {
            height = Math.Max(height, ScrollFor(id) + ViewHeight);
        }

        Height = height;
    }

    public int LevelCount { get; }

    /// <summary>The map's whole height; at least one screen.</summary>
    public float Height { get; }

    /// <summary>How far the map can scroll up from its foot.</summary>
    public float ScrollRange => Height - ViewHeight;

    public Vector2 LevelAt(int id) => new(XAt(LevelY(id)), LevelY(id));

    public Vector2 FlagAt => new(XAt(LevelY(Math.Max(1, LevelCount)) + FlagRise), LevelY(Math.Max(1, LevelCount)) + FlagRise);

    /// <summary>The middle of the road, from below the foot of the map to the flag.</summary>
    public IEnumerable<Vector2> Road()
    {
        for (var y = 0f; y <= FlagAt.Y; y += RoadSpacing)
        {
            yield return new Vector2(XAt(y), y);
        }
    }

    /// <summary>
    /// How far the map scrolls to show level <paramref name="id"/>: the map controller puts the level
    /// at a share of the view below the view's top (a larger share for all but the last levels).
    /// </summary>
    public float ScrollFor(int id)
    {
        var share = id >= LevelCount - LevelMap.LastLevelsCount ? LevelMap.LastLevelsFactor : LevelMap.OtherLevelsFactor;
        return Math.Max(0f, LevelY(id) - ViewHeight * (1f - share));
    }

    private static float LevelY(int id) => FootMargin + (id - 1) * Step;

    /// <summary>One full swing every four levels: right of the middle, right, left of the middle, left.</summary>
    private static float XAt(float y)
    {
        var turn = (y - FootMargin) / Step * MathF.PI / 2f;
        return Swing * MathF.Sin(turn) + Lean * MathF.Cos(turn);
    }
}
