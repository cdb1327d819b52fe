using System;
using System.Threading.Tasks;
using Raylib_cs;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Services;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Platform.Raylib.Window;

/// <summary>Gives the window the game's own picture, for the task bar and the window switcher.</summary>
internal static class WindowIcon
{
    /// <summary>
    /// Paints the icon on a worker from the moment the host is made: painted when the window was
    /// open, it held the first frame up by some 10 ms; the window takes far longer to open.
    /// </summary>
    public static Task<byte[]> Paint(Sprite icon) => Task.Run(icon.GetPixels);

    public static unsafe void Apply(Sprite icon, Task<byte[]> painting, Log log)
    {
        byte[] pixels;
        try
        {
            pixels = painting.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            log.Warning($"Could not paint the window's icon ({e.Message}); the window keeps the desktop's default one.");
            return;
        }

        // The desktop copies the pixels, so they need to stay put only for this call.
        fixed (byte* data = pixels)
        {
            Rl.SetWindowIcon(new Image
            {
                Data = data,
                Width = icon.PixelWidth,
                Height = icon.PixelHeight,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
