using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Focus;

/// <summary>
/// The focus ring on its own canvas, above the dialogs, the scene fade and the advertisement card and
/// under the cursor: four corner brackets, each pivoted at its own corner so it can be set on the spot.
/// </summary>
public static class FocusRingTemplate
{
    public const int SortOrder = 960;

    public static SceneObject Build()
    {
        var canvas = new SceneObject("FocusRing");
        canvas.Add(new Canvas { sortOrder = SortOrder });
        var ring = canvas.Add(new FocusRing());
        var sides = new[] { (false, false), (false, true), (true, true), (true, false) };
        for (var i = 0; i < sides.Length; i++)
        {
            var (right, top) = sides[i];
            var corner = new SceneObject("Corner" + i, canvas.Transform);
            var pivot = new Vector2(right ? 1f : 0f, top ? 1f : 0f);
            ring.corners[i] = corner.Add(new UIRect().At(Vector2.Zero, new Vector2(FocusArt.CornerSize, FocusArt.CornerSize), ownPivot: pivot));
            corner.Add(new UIImage { sprite = FocusArt.Corner(right, top) });
            corner.SetActive(false);
        }

        return canvas;
    }
}
