namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// Sprites are painted with straight alpha; textures are kept premultiplied so that
/// filtering and mipmaps blend edge pixels with transparent neighbours without dark fringes.
/// </summary>
internal static class Premultiply
{
    public static byte[] Rgba(byte[] straight)
    {
        var result = new byte[straight.Length];
        for (var i = 0; i + 3 < straight.Length; i += 4)
        {
            var a = straight[i + 3];
            result[i] = Scale(straight[i], a);
            result[i + 1] = Scale(straight[i + 1], a);
            result[i + 2] = Scale(straight[i + 2], a);
            result[i + 3] = a;
        }

        return result;
    }

    /// <summary>True when no pixel lets anything behind it through, so the picture can be drawn without blending.</summary>
    public static bool Opaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return false;
            }
        }

        return rgba.Length > 0;
    }

    /// <summary>A tint for premultiplied blending: colour times its alpha, as bytes.</summary>
    public static Raylib_cs.Color Tint(Core.Color c)
    {
        var a = System.Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    private static byte Scale(byte value, byte alpha) => (byte)((value * alpha + 127) / 255);

    private static byte Byte(float v) => (byte)System.Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
