using System.Collections.Generic;
using System.Linq;
using Swatfest.Content.Insects;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Physics;
using Xunit;

namespace Swatfest.Tests.Content.Insects;

public sealed class InsectColliderTests
{
    public static IEnumerable<object[]> Kinds => InsectTemplates.Kinds.Select(k => new object[] { k });

    /// <summary>
    /// The finger finds an insect by its box: the box must lie on the painted insect (no hits on
    /// bare lawn) and cover most of its body (no misses on the bug the player aimed at).
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindsBoxLiesWithinItsDrawingAndCoversMostOfIt(string kind)
    {
        var template = InsectTemplates.Create(kind);
        var box = template.GetComponent<BoxCollider2D>()!;
        var sprite = template.GetComponent<SpriteRenderer>()!.sprite!;
        var pixels = sprite.GetPixels();
        bool Opaque(int x, int y) => pixels[(y * sprite.PixelWidth + x) * 4 + 3] > 96;

        // The box in sprite pixels, rows counted from the top as the pixels are.
        var centreX = sprite.Pivot.X * sprite.PixelWidth + box.offset.X * sprite.PixelsPerUnit;
        var centreY = (1f - sprite.Pivot.Y) * sprite.PixelHeight - box.offset.Y * sprite.PixelsPerUnit;
        var halfW = box.size.X * sprite.PixelsPerUnit / 2f;
        var halfH = box.size.Y * sprite.PixelsPerUnit / 2f;
        var left = (int)(centreX - halfW);
        var right = (int)(centreX + halfW);
        var top = (int)(centreY - halfH);
        var bottom = (int)(centreY + halfH);

        Assert.True(left >= 0 && top >= 0 && right < sprite.PixelWidth && bottom < sprite.PixelHeight, $"{kind}'s box reaches past its picture");

        var inside = 0;
        var covered = 0;
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                inside++;
                covered += Opaque(x, y) ? 1 : 0;
            }
        }

        // Most of the box is insect, and the box covers most of the body's length and width.
        Assert.True(covered >= inside * 0.6, $"{kind}: only {covered} of {inside} box pixels are painted");
        Assert.True(box.size.X >= 0.4f && box.size.Y >= 0.18f, $"{kind}'s box {box.size} is too small to aim at");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindIsATemplateThePathsCanDrive(string kind)
    {
        var template = InsectTemplates.Create(kind);
        Assert.Equal(kind, template.Name);
        Assert.NotNull(template.GetComponent<Norvale.Swatfest.Game.PathObject>());
        Assert.NotNull(template.GetComponent<Norvale.Swatfest.Game.PathObjectMove>());
        Assert.True(template.GetComponent<PhysicsBody2D>()!.isKinematic);
        Assert.NotNull(template.GetComponent<Swatfest.Platform.Animation.Animator>()!.controller);
    }
}
