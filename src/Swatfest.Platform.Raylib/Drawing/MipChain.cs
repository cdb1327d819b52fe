using System;

namespace Swatfest.Platform.Raylib.Drawing;

/// <summary>
/// A picture with all its mipmap levels one after another, as raylib uploads them: each level
/// half the size of the one before (rounded down, at least 1), every pixel the mean of the 2 x 2
/// above it. The colour is premultiplied, so a plain mean is the right one. Made on a worker,
/// it spares the graphics driver making them while the first frame waits.
/// </summary>
internal static class MipChain
{
    public static int Levels(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }

        return levels;
    }

    /// <summary>The size of <paramref name="level"/> (0 is the picture itself).</summary>
    public static (int Width, int Height) SizeAt(int width, int height, int level)
    {
        for (var i = 0; i < level; i++)
        {
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }

        return (width, height);
    }

    /// <summary>Where <paramref name="level"/> starts in a chain from <see cref="Build"/>, in bytes.</summary>
    public static int Offset(int width, int height, int level)
    {
        var offset = 0;
        for (var i = 0; i < level; i++)
        {
            offset += width * height * 4;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }

        return offset;
    }

    public static byte[] Build(byte[] rgba, int width, int height)
    {
        var levels = Levels(width, height);
        var total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
        }

        var chain = new byte[total];
        Array.Copy(rgba, chain, width * height * 4);
        var from = 0;
        var to = width * height * 4;
        for (int i = 1, w = width, h = height; i < levels; i++)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(chain, from, w, h, to, nw, nh);
            from = to;
            to += nw * nh * 4;
            w = nw;
            h = nh;
        }

        return chain;
    }

    private static void Halve(byte[] data, int from, int w, int h, int to, int nw, int nh)
    {
        for (var y = 0; y < nh; y++)
        {
            var y0 = Math.Min(2 * y, h - 1);
            var y1 = Math.Min((2 * y) + 1, h - 1);
            for (var x = 0; x < nw; x++)
            {
                var x0 = Math.Min(2 * x, w - 1);
                var x1 = Math.Min((2 * x) + 1, w - 1);
                var a = from + (((y0 * w) + x0) * 4);
                var b = from + (((y0 * w) + x1) * 4);
                var c = from + (((y1 * w) + x0) * 4);
                var d = from + (((y1 * w) + x1) * 4);
                var o = to + (((y * nw) + x) * 4);
                for (var k = 0; k < 4; k++)
                {
                    data[o + k] = (byte)((data[a + k] + data[b + k] + data[c + k] + data[d + k] + 2) / 4);
                }
            }
        }
    }
}
