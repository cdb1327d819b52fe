using System;
using System.Globalization;
using Swatfest.Platform.Core;
using Swatfest.Platform.Services;

namespace Norvale.Swatfest.Utility;

/// <summary>Colour helpers, kept for content tools; the game itself does not call them.</summary>
public static partial class CommonUtil
{
    /// <summary>
    /// "r,g,b,a" with numbers as the player's culture writes them. The empty text is a clear colour. A
    /// part that is not a number is logged and ends the reading: the parts before it are kept, the rest
    /// stay 0. The engine keeps no global log, so the caller hands one in.
    /// </summary>
    public static Color StringRGBAToColor(string? text, Log log)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Color.Clear;
        }

        var components = new float[4];
        try
        {
            var parts = text.Split(',');
            for (var i = 0; i < components.Length; i++)
            {
                if (i >= parts.Length)
                {
                    throw new FormatException($"The colour \"{text}\" has {parts.Length} parts, not four.");
                }

                components[i] = float.Parse(parts[i], NumberStyles.Float, CultureInfo.CurrentCulture);
            }
        }
        catch (FormatException e)
        {
            log.Error(e.Message);
        }

        return new Color(components[0], components[1], components[2], components[3]);
    }

    /// <summary>An opaque colour; each channel one of 255 steps from 0 to 254/255.</summary>
    public static Color GetRandomColor(RandomSource random) =>
        new(random.Range(0, 255) / 255f, random.Range(0, 255) / 255f, random.Range(0, 255) / 255f, 1f);
}
