using System.IO;
using System.Numerics;
using SkiaSharp;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>
/// The game's icon: the ladybird, head up, on a round patch of lawn. The window shows it, and the
/// published builds ship the same picture as files (see <see cref="IconFiles"/>).
/// </summary>
public static class GameIcon
{
    public const int Size = 256;

    private static readonly Tone Lawn = Tone.Of("#B4F58A", "#6CCB45", "#3A9224", "#1F5A12");

    public static Sprite Sprite => Sprites.Get("Icon.Game", name => Painter.Make(name, Size, Size, 1f, Size, new Vector2(0.5f, 0.5f), Paint));

    /// <summary>The icon painted <paramref name="pixels"/> wide: painted anew at each size, so small icons stay crisp.</summary>
    public static Sprite At(int pixels) =>
        pixels == Size ? Sprite : Painter.Make($"Icon.Game.{pixels}", Size, Size, pixels / (float)Size, Size, new Vector2(0.5f, 0.5f), Paint);

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] Png(int pixels = Size)
    {
        var icon = At(pixels);
        var info = new SKImageInfo(icon.PixelWidth, icon.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, icon.GetPixels(), info.RowBytes)
            ?? throw new InvalidDataException("The icon's pixels did not make a picture.");
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void Paint(SKCanvas c)
    {
        const float middle = Size / 2f;
        InsectKit.Oval(c, middle, middle, middle - 8f, middle - 8f, Lawn, 6f);

        // The insect is painted in world units, head towards +x; turned head up, 0.88 units span 230 pixels.
        c.Save();
        c.Translate(middle + 6f, middle + 8f);
        c.RotateDegrees(-90f);
        c.Scale(262f);
        InsectKit.WithGroundShadow(c, () => LadybirdPainter.Paint(c, 0.25f));
        c.Restore();
    }
}
