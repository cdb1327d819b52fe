using SkiaSharp;

namespace Swatfest.Content.Art;

/// <summary>
/// One leg at rest: the hip (its y mirrored to each side), the thigh's angle from +x in degrees, thigh and
/// shin lengths, the knee's turn in degrees, and the line width, all in body units.
/// </summary>
internal readonly record struct LegShape(float HipX, float HipY, float Degrees, float Thigh, float Shin, float Knee, float Width)
{
    public SKPoint Hip(int side) => new(HipX, side * HipY);
}
