/*
 * Holds the tuning and points of the game's insect paths as plain data, which PathTemplates turns
 * into scene objects. Ground and Fly fill in what crawlers and flyers have in common, so an entry
 * in Calm gives only its name, speed, start delay and points. Rush then derives quicker variants
 * from chosen calm entries, and All lists the calm paths first and the rushed ones after them. All
 * of this is computed once, when the class is initialised, so a wrong name in the rush list breaks
 * the first use of the class.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;

namespace Swatfest.Content.Paths;

/// <summary>
/// The hand-placed paths. Every one begins and ends well outside the view so insects walk in
/// and out of sight, and keeps its turns out of the HUD and the target counters, where the
/// finger cannot reach. Crawlers are slow and come far apart; flyers are quick and come close.
/// Several calm paths also come in a rush (the name ending in "Rush") for the later levels.
/// </summary>
internal static class PathLayouts
{
    /// <summary>
    /// Must stay above All: static fields are initialised in textual order, and All reads this
    /// array both directly and through Rush and Find. Points are x and y in world units, listed in
    /// walking order. The first and last lie at 3.9 sideways or 5.9 up or down, past the limits of
    /// 3.4125 and 5.6 at which Playfield counts a point as hidden. Names must be unique, since Find
    /// returns the first match and PathTemplates uses them as dictionary keys.
    /// </summary>
    private static readonly PathLayout[] Calm =
    {
        Ground(
            "GroundWaveLeftToRight",
            speed: 1.0f,
            startDelay: 0f,
            (-3.9f, -3.0f), (-1.8f, -1.6f), (0.0f, -3.0f), (1.6f, -1.4f), (3.9f, -2.4f)),
        Ground(
            "GroundSCurveBottomToLeft",
            speed: 0.9f,
            startDelay: 1.5f,
            (1.6f, -5.9f), (1.4f, -3.4f), (-1.2f, -2.2f), (-1.0f, 0.2f), (1.0f, 1.4f), (0.2f, 2.9f), (-3.9f, 3.2f)),
        Ground(
            "GroundWalkInOutBottom",
            speed: 0.8f,
            startDelay: 3f,
            (0.9f, -5.9f), (0.8f, -2.8f), (0.1f, -0.6f), (-0.9f, -1.2f), (-1.2f, -3.4f), (-1.6f, -5.9f)),
        Ground(
            "GroundZigZagRightToLeft",
            speed: 1.1f,
            startDelay: 0.5f,
            (3.9f, -4.2f), (1.6f, -3.1f), (0.4f, -4.3f), (-0.8f, -3.0f), (-2.0f, -4.2f), (-3.9f, -3.4f)),
        Ground(
            "GroundLoopRightToLeft",
            speed: 0.9f,
            startDelay: 2f,
            (3.9f, -0.6f), (1.2f, -0.8f), (-0.4f, -1.8f), (0.4f, -3.0f), (1.4f, -2.0f), (0.4f, -0.4f), (-1.4f, 0.4f), (-3.9f, 0.0f)),
        Fly(
            "FlyLoopRightToLeft",
            speed: 2.2f,
            startDelay: 0f,
            (3.9f, 0.4f), (1.2f, 0.6f), (-0.6f, 1.8f), (-1.6f, 0.8f), (-0.6f, -0.4f), (0.6f, 0.6f), (-0.4f, 2.6f), (-3.9f, 3.0f)),
        Fly(
            "FlyFigureEightTopToBottom",
            speed: 2.4f,
            startDelay: 1f,
            (-1.4f, 5.9f), (-0.6f, 2.4f), (0.0f, 1.0f), (1.3f, 0.2f), (1.7f, 1.2f), (1.0f, 2.0f), (0.0f, 1.0f), (-1.3f, 0.2f), (-1.9f, 1.0f), (-1.3f, 1.9f), (-0.5f, 1.5f), (0.2f, -0.8f), (-0.4f, -3.2f), (0.6f, -5.9f)),
        Fly(
            "FlyDiagonalTopLeftToBottomRight",
            speed: 2.6f,
            startDelay: 2f,
            (-3.9f, 3.3f), (-1.4f, 1.6f), (0.6f, -0.6f), (1.6f, -3.0f), (3.0f, -5.9f)),
        Fly(
            "FlyDiagonalBottomLeftToRight",
            speed: 2.6f,
            startDelay: 0.5f,
            (-2.6f, -5.9f), (-1.6f, -3.0f), (0.2f, -1.2f), (1.8f, 0.2f), (3.9f, 0.8f)),
        Fly(
            "FlyWaveTopToBottom",
            speed: 2.0f,
            startDelay: 1.5f,
            (-0.6f, 5.9f), (-1.6f, 2.4f), (1.2f, 0.8f), (-1.4f, -1.2f), (1.0f, -3.2f), (0.2f, -5.9f)),
        Ground(
            "GroundDiagonalBottomToLeft",
            speed: 1.0f,
            startDelay: 1f,
            (2.6f, -5.9f), (1.2f, -3.2f), (-0.2f, -1.0f), (-1.4f, 1.2f), (-2.2f, 2.8f), (-3.9f, 3.4f)),
        Ground(
            "GroundHairpinLeft",
            speed: 0.9f,
            startDelay: 0.5f,
            (-3.9f, -2.2f), (-0.8f, -2.6f), (1.2f, -1.8f), (1.4f, -0.4f), (0.0f, 0.4f), (-1.6f, 0.2f), (-3.9f, 0.9f)),
        Ground(
            "GroundCircleBottomToBottom",
            speed: 0.9f,
            startDelay: 2.5f,
            (-0.4f, -5.9f), (-0.6f, -3.0f), (-1.8f, -1.2f), (-1.0f, 0.8f), (0.8f, 0.6f), (1.4f, -1.2f), (0.4f, -2.6f), (0.8f, -5.9f)),
        Ground(
            "GroundStepsLeftToRight",
            speed: 1.0f,
            startDelay: 1.5f,
            (-3.9f, 1.8f), (-1.8f, 1.9f), (-1.2f, 0.4f), (0.2f, 0.2f), (0.6f, -1.4f), (1.8f, -1.6f), (3.9f, -2.8f)),
        Fly(
            "FlySpiralTopToRight",
            speed: 2.2f,
            startDelay: 0.5f,
            (0.8f, 5.9f), (0.6f, 2.6f), (-1.6f, 1.2f), (-1.2f, -1.4f), (1.0f, -1.6f), (1.2f, 0.2f), (-0.2f, 0.6f), (-0.6f, -0.6f), (0.6f, -2.6f), (3.9f, -3.6f)),
        Fly(
            "FlyZigZagLeftToRight",
            speed: 2.4f,
            startDelay: 1f,
            (-3.9f, 2.6f), (-1.6f, 0.4f), (-0.6f, 2.4f), (0.4f, -0.4f), (1.4f, 0.8f), (0.8f, -2.6f), (3.9f, -3.0f)),
    };

    /// <summary>
    /// The same shapes walked in a rush, for the later levels: quicker insects that come closer
    /// together. Crawlers in a rush still stay slower and further apart than flyers.
    /// </summary>
    public static readonly IReadOnlyList<PathLayout> All = Calm.Concat(Rush(
        "GroundWaveLeftToRight", "GroundZigZagRightToLeft", "GroundLoopRightToLeft", "GroundHairpinLeft", "GroundStepsLeftToRight",
        "FlyLoopRightToLeft", "FlyWaveTopToBottom", "FlyZigZagLeftToRight", "FlySpiralTopToRight")).ToArray();

    /// <summary>
    /// Makes one rushed layout for each name, in the order given. The calm layouts are only read,
    /// so both versions end up in All.
    /// </summary>
    private static PathLayout[] Rush(params string[] names)
    {
        var rushed = new PathLayout[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var calm = Find(names[i]);
            // For GroundWaveLeftToRight the speed goes from 1.0 to 1.3, the item delay from 1.6 to
            // 1.12 and the wave delay from 4 to 2.4. For FlyWaveTopToBottom they become 2.6, 0.63
            // and 1.8, so the rushed crawler is still slower and more widely spaced. The start
            // delay is kept, and the points are the very same list as the calm path's, not a copy.
            rushed[i] = new PathLayout
            {
                Name = calm.Name + "Rush",
                Kind = calm.Kind,
                Points = calm.Points,
                ObjectsSpeed = 1.3f * calm.ObjectsSpeed,
                AnimatorSpeed = 1.3f * calm.AnimatorSpeed,
                Scale = calm.Scale,
                StartDelay = calm.StartDelay,
                ItemDelay = 0.7f * calm.ItemDelay,
                WaveDelay = 0.6f * calm.WaveDelay,
                Mode = calm.Mode,
            };
        }

        return rushed;
    }

    /// <summary>
    /// Looks only among the calm paths, because All is not assigned yet when this runs; a rush
    /// therefore cannot be based on another rush. The match is exact, including case.
    /// </summary>
    private static PathLayout Find(string name)
    {
        foreach (var layout in Calm)
        {
            if (layout.Name == name)
            {
                return layout;
            }
        }

        // Thrown during static initialisation, so callers see it wrapped in a
        // TypeInitializationException.
        throw new System.ArgumentException($"No calm path is named \"{name}\".", nameof(name));
    }

    /// <summary>
    /// Legs step at the walking speed, so one value sets both movement and animation. Scale and
    /// mode are not set and keep PathLayout's defaults, full size and LOOP.
    /// </summary>
    private static PathLayout Ground(string name, float speed, float startDelay, params (float X, float Y)[] points) => new()
    {
        Name = name,
        Kind = PathObject.Type.GROUND,
        Points = ToVectors(points),
        ObjectsSpeed = speed,
        AnimatorSpeed = speed,
        StartDelay = startDelay,
        ItemDelay = 1.6f,
        WaveDelay = 4f,
    };

    /// <summary>
    /// The animation runs at 0.6 of the flight speed: 2.2 gives 1.32, which still exceeds the 1.1
    /// of the fastest calm crawler.
    /// </summary>
    private static PathLayout Fly(string name, float speed, float startDelay, params (float X, float Y)[] points) => new()
    {
        Name = name,
        Kind = PathObject.Type.FLY,
        Points = ToVectors(points),
        ObjectsSpeed = speed,

        // Wings beat faster than legs step; the beat follows the flight speed a little.
        AnimatorSpeed = 0.6f * speed,
        Scale = new Vector2(0.9f, 0.9f),
        StartDelay = startDelay,
        ItemDelay = 0.9f,
        WaveDelay = 3f,
    };

    /// <summary>
    /// Keeps the order of the points, which is the order they are walked in; the tuples only make
    /// the table above shorter to write.
    /// </summary>
    private static Vector2[] ToVectors((float X, float Y)[] points)
    {
        var vectors = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            vectors[i] = new Vector2(points[i].X, points[i].Y);
        }

        return vectors;
    }
}
