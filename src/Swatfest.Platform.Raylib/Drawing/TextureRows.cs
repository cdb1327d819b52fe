using System;
using System.Runtime.InteropServices;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// Rows of any mipmap level of a texture written into it, which raylib only does for the first
/// level: a picture painted again for a 4K full screen is over 50 MB with its levels, and written
/// in one go it held a frame up for about 90 ms on a software renderer. OpenGL 1.1's entry points,
/// which every system's OpenGL library exports by name.
/// </summary>
internal static unsafe class TextureRows
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> SubImage = Find();

    /// <summary>Whether the library was found; without it a picture goes up whole, as before.</summary>
    public static bool Available => SubImage != null;

    /// <summary>Writes <paramref name="rows"/> rows from <paramref name="top"/> of level <paramref name="level"/> (of width <paramref name="width"/>), taken from <paramref name="rgba"/> at <paramref name="offset"/>.</summary>
    public static void Write(uint texture, int level, int top, int width, int rows, byte[] rgba, int offset)
    {
        Raylib_cs.Rlgl.EnableTexture(texture);
        fixed (byte* data = &rgba[offset])
        {
            SubImage(Texture2D, level, 0, top, width, rows, Rgba, UnsignedByte, data);
        }

        Raylib_cs.Rlgl.DisableTexture();
    }

    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> Find()
    {
        var name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glTexSubImage2D", out var entry))
        {
            return (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)entry;
        }

        return null;
    }
}
