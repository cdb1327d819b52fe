using System;
using System.Numerics;

namespace Swatfest.Platform.Raylib.Window;

/// <summary>
/// The letterboxed game view inside the window, in window pixels from the window's
/// top-left corner (y down), as raylib counts them.
/// </summary>
internal readonly record struct ViewRect(int X, int Y, int Width, int Height)
{
    /// <summary>The game is portrait 9:16 whatever shape the window has.</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>The largest 9:16 rectangle centred in the window; the rest is margin.</summary>
    public static ViewRect Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int width;
        int height;
        if (windowWidth >= windowHeight * Aspect)
        {
            height = windowHeight;
            width = Math.Clamp((int)MathF.Round(windowHeight * Aspect), 1, windowWidth);
        }
        else
        {
            width = windowWidth;
            height = Math.Clamp((int)MathF.Round(windowWidth / Aspect), 1, windowHeight);
        }

        return new ViewRect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point as the game reads it: pixels from the view's bottom-left corner, y up.</summary>
    public Vector2 WindowToView(Vector2 window) => new(window.X - X, Y + Height - window.Y);
}
