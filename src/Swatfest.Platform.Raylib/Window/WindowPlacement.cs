using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Swatfest.Platform.Raylib.Window;

/// <summary>A screen rectangle in desktop pixels: a monitor, or the window on it.</summary>
internal readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    /// <summary>Whether at least so many pixels across and down of this rectangle lie inside <paramref name="other"/>.</summary>
    public bool Shares(ScreenRect other, int across, int down) =>
        Math.Min(X + Width, other.X + other.Width) - Math.Max(X, other.X) >= across
        && Math.Min(Y + Height, other.Y + other.Height) - Math.Max(Y, other.Y) >= down;
}

/// <summary>
/// Where the window was when the game last closed: its windowed size and position, and whether
/// it was full screen. Kept as a few "key=value" lines beside the preferences.
/// </summary>
internal readonly record struct WindowPlacement(int Width, int Height, int? X, int? Y, bool Fullscreen)
{
    public const int MinWidth = 180;
    public const int MinHeight = 320;

    /// <summary>Larger than any monitor made; a bigger number is a damaged file.</summary>
    public const int MaxSide = 16384;

    /// <summary>How much of the window must lie on a monitor, across and down, for its old place to count.</summary>
    public const int MustShow = 100;

    public string Format()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"width={Width}\nheight={Height}\n");
        if (X is { } x && Y is { } y)
        {
            text.Append(CultureInfo.InvariantCulture, $"x={x}\ny={y}\n");
        }

        text.Append(Fullscreen ? "fullscreen=true\n" : "fullscreen=false\n");
        return text.ToString();
    }

    /// <returns>The placement, or null with <paramref name="problem"/> telling what is wrong with the text.</returns>
    public static WindowPlacement? Parse(string text, out string? problem)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0)
            {
                continue;
            }

            var equals = line.IndexOf('=', StringComparison.Ordinal);
            if (equals <= 0)
            {
                problem = $"the line \"{line}\" is not key=value";
                return null;
            }

            // Keys a later version may add are passed over.
            values[line[..equals].Trim()] = line[(equals + 1)..].Trim();
        }

        var problems = new[]
        {
            Number(values, "width", MinWidth, out var width),
            Number(values, "height", MinHeight, out var height),
            Flag(values, "fullscreen", out var fullscreen),
        };
        int? x = null, y = null;
        if (values.ContainsKey("x") || values.ContainsKey("y"))
        {
            var left = Number(values, "x", -MaxSide, out var xValue);
            var top = Number(values, "y", -MaxSide, out var yValue);
            problems = [.. problems, left, top];
            (x, y) = (xValue, yValue);
        }

        problem = Array.Find(problems, p => p != null);
        if (problem != null)
        {
            return null;
        }

        return new WindowPlacement(width, height, x, y, fullscreen);
    }

    /// <summary>
    /// Fits the placement to the monitors there are now: a window larger than its monitor shrinks to
    /// it, and a place that no monitor shows enough of (a monitor since unplugged) is given up.
    /// </summary>
    /// <param name="note">What was changed, for the log; null when nothing was.</param>
    public WindowPlacement FitTo(IReadOnlyList<ScreenRect> monitors, out string? note)
    {
        note = null;
        if (monitors.Count == 0)
        {
            return this;
        }

        var placement = this;
        var home = monitors[0];
        if (X is { } x && Y is { } y)
        {
            var window = new ScreenRect(x, y, Width, Height);
            var shown = -1;
            for (var i = 0; i < monitors.Count; i++)
            {
                if (window.Shares(monitors[i], Math.Min(MustShow, Width), Math.Min(MustShow, Height)))
                {
                    shown = i;
                    break;
                }
            }

            if (shown < 0)
            {
                note = $"no screen shows the window's last place ({x}, {y}); placing it anew";
                placement = placement with { X = null, Y = null };
            }
            else
            {
                home = monitors[shown];
            }
        }

        var width = Math.Clamp(placement.Width, MinWidth, Math.Max(MinWidth, home.Width));
        var height = Math.Clamp(placement.Height, MinHeight, Math.Max(MinHeight, home.Height));
        if (width != placement.Width || height != placement.Height)
        {
            note = (note == null ? "" : note + "; ") + $"the window's last size {placement.Width}x{placement.Height} is larger than its screen; opening at {width}x{height}";
            placement = placement with { Width = width, Height = height };
            if (placement.X is { } left && placement.Y is { } top)
            {
                // Pulled back onto the screen, which it now fits.
                placement = placement with
                {
                    X = Math.Clamp(left, home.X, home.X + home.Width - width),
                    Y = Math.Clamp(top, home.Y, home.Y + home.Height - height),
                };
            }
        }

        return placement;
    }

    private static string? Number(Dictionary<string, string> values, string key, int min, out int value)
    {
        value = 0;
        if (!values.TryGetValue(key, out var text))
        {
            return $"{key} is missing";
        }

        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) || value < min || value > MaxSide)
        {
            return $"{key} \"{text}\" is not a whole number from {min} to {MaxSide}";
        }

        return null;
    }

    private static string? Flag(Dictionary<string, string> values, string key, out bool value)
    {
        value = false;
        if (!values.TryGetValue(key, out var text))
        {
            return $"{key} is missing";
        }

        return bool.TryParse(text, out value) ? null : $"{key} \"{text}\" is neither true nor false";
    }
}
