using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Swatfest.Desktop.Tests.Window;

public readonly record struct Rgb(int R, int G, int B)
{
    public override string ToString() => $"rgb({R}, {G}, {B})";
}

/// <summary>A picture of the window, read from the binary PPM that ImageMagick's import writes.</summary>
internal sealed class Screenshot
{
    private readonly byte[] rgb;

    private Screenshot(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    public static Screenshot ReadPpm(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var position = 0;
        string Token()
        {
            while (char.IsWhiteSpace((char)bytes[position]))
            {
                position++;
            }

            var start = position;
            while (!char.IsWhiteSpace((char)bytes[position]))
            {
                position++;
            }

            return Encoding.ASCII.GetString(bytes, start, position - start);
        }

        if (Token() != "P6")
        {
            throw new InvalidDataException($"{path} is not a binary PPM");
        }

        var width = int.Parse(Token());
        var height = int.Parse(Token());
        if (Token() != "255")
        {
            throw new InvalidDataException($"{path} is not 8 bits a channel");
        }

        position++;
        return new Screenshot(width, height, bytes.AsSpan(position, width * height * 3).ToArray());
    }

    public Rgb At(int x, int y)
    {
        var i = (y * Width + x) * 3;
        return new Rgb(rgb[i], rgb[i + 1], rgb[i + 2]);
    }

    /// <summary>The mean colour of a small square, so one stray pixel of anti-aliasing does not decide.</summary>
    public Rgb Around(int x, int y, int radius = 3)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (var yy = Math.Max(0, y - radius); yy <= Math.Min(Height - 1, y + radius); yy++)
        {
            for (var xx = Math.Max(0, x - radius); xx <= Math.Min(Width - 1, x + radius); xx++)
            {
                var c = At(xx, yy);
                r += c.R;
                g += c.G;
                b += c.B;
                n++;
            }
        }

        return new Rgb((int)(r / n), (int)(g / n), (int)(b / n));
    }

    /// <summary>How many different colours a coarse grid over the picture finds; a blank window has one.</summary>
    public int DistinctColours(int step = 8)
    {
        var seen = new HashSet<Rgb>();
        for (var y = 0; y < Height; y += step)
        {
            for (var x = 0; x < Width; x += step)
            {
                seen.Add(At(x, y));
            }
        }

        return seen.Count;
    }

    /// <summary>The share of a coarse grid's points whose colour differs from <paramref name="other"/>'s.</summary>
    public double ChangedShare(Screenshot other, int step = 8)
    {
        if ((other.Width, other.Height) != (Width, Height))
        {
            return 1.0;
        }

        long changed = 0, n = 0;
        for (var y = 0; y < Height; y += step)
        {
            for (var x = 0; x < Width; x += step)
            {
                changed += At(x, y) == other.At(x, y) ? 0 : 1;
                n++;
            }
        }

        return changed / (double)n;
    }

    /// <summary>The mean brightness over a coarse grid: a fade moves it a long way, a wiggling sprite hardly at all.</summary>
    public double Brightness(int step = 8)
    {
        long sum = 0, n = 0;
        for (var y = 0; y < Height; y += step)
        {
            for (var x = 0; x < Width; x += step)
            {
                var c = At(x, y);
                sum += c.R + c.G + c.B;
                n++;
            }
        }

        return sum / (3.0 * n);
    }
}
