using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Raylib.Drawing;
using Swatfest.Platform.Raylib.Window;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

/// <summary>
/// What is under a cover is drawn a few frames late while its pictures are painted, so only a
/// rectangle that truly hides every pixel of the view may count as one.
/// </summary>
public sealed class ViewCoverTests
{
    private static readonly ViewRect View = new(100, 20, 540, 960);
    private static readonly ViewProjection Projection = new(View, Vector2.Zero, 10f, Vector2.Zero);
    private static readonly Sprite Picture = new("p", 4, 4, 4f, new Vector2(0.5f, 0.5f), (_, _, _) => { });

    public static TheoryData<string, bool> Cases() => new()
    {
        { "plain", true },
        { "picture", true },
        { "see-through picture", false },
        { "translucent", false },
        { "turned", false },
        { "turned full circle", true },
        { "short of the top", false },
        { "filled", false },
        { "sprite with no picture", false },
        { "mirrored", false },
        { "text", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyAnUnturnedOpaqueRectangleOverTheWholeViewHidesIt(string kind, bool hides)
    {
        // 5.7 x 10 units at 96 px a unit: 547 x 960 px about the view's centre, a little wider than the view.
        var item = new DrawItem
        {
            Kind = DrawKind.Image,
            Position = Vector2.Zero,
            Size = new Vector2(5.7f, 10f),
            Pivot = new Vector2(0.5f, 0.5f),
            Color = new Color(0.04f, 0.05f, 0.04f),
        };
        var opaquePicture = true;
        switch (kind)
        {
            case "picture": item.Sprite = Picture; break;
            case "see-through picture": item.Sprite = Picture; opaquePicture = false; break;
            case "translucent": item.Color = item.Color.WithAlpha(0.9f); break;
            case "turned": item.Rotation = 90f; break;
            case "turned full circle": item.Rotation = 360f; break;
            case "short of the top": item.Position = new Vector2(0f, -0.1f); break;
            case "filled": item.Filled = true; break;
            case "sprite with no picture": item.Kind = DrawKind.Sprite; break;
            case "mirrored": item.Size = new Vector2(-5.7f, 10f); break;
            case "text": item.Kind = DrawKind.Text; item.Text = "PLAY"; break;
        }

        Assert.Equal(hides, ViewCover.Hides(item, opaquePicture, View, Projection));
    }
}
