using BenchmarkDotNet.Attributes;
using Swatfest.Content.Art;

namespace Swatfest.Benchmarks;

// What the first frame of the title screen waits for: its largest painting, the full-screen
// garden at 1.5 pixels a reference pixel, painted premultiplied and read back straight.
[MemoryDiagnoser]
public class TitleScreenPaintingBenchmarks
{
    private const int Width = (int)(GardenBackground.Width * Painter.UiPixelScale);
    private const int Height = (int)(GardenBackground.Height * Painter.UiPixelScale);
    private readonly byte[] pixels = new byte[Width * Height * 4];

    [Benchmark]
    public byte[] PaintGardenBackground()
    {
        Painter.PaintInto(pixels, Width, Height, Painter.UiPixelScale, GardenBackground.Paint);
        return pixels;
    }
}
