using System.Numerics;
using Swatfest.Content.Art;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;
using GameCursor = Norvale.Swatfest.Game.Cursor;

namespace Swatfest.Content.Game;

/// <summary>
/// The fly-swatter cursor on its own canvas above everything else, with its shadow and the
/// swipe trail that shows while the pointer is held.
/// </summary>
public static class CursorTemplate
{
    public const int SortOrder = 1000;

    public static SceneObject Build()
    {
        var canvas = new SceneObject("CursorCanvas");
        canvas.Add(new Canvas { sortOrder = SortOrder });

        var cursor = new SceneObject("Cursor", canvas.Transform);
        cursor.Add(new UIRect().At(Vector2.Zero, new Vector2(64f, 64f), ownPivot: HudArt.Cursor.Pivot));
        cursor.Add(new SpriteRenderer { sprite = HudArt.Cursor, sortingOrder = 2 });

        // The trail and the shadow sort under the swatter on this canvas.
        var trail = new SceneObject("Trail", cursor.Transform);
        trail.Add(new Trail
        {
            time = 0.22f,
            startWidth = 0.28f,
            endWidth = 0.02f,
            startColor = new Color(1f, 1f, 1f, 0.85f),
            endColor = new Color(1f, 0.95f, 0.6f, 0f),
            minVertexDistance = 0.03f,
            sortingOrder = 0,
        });
        trail.SetActive(false);

        var shadow = new SceneObject("Shadow", cursor.Transform);
        shadow.Transform.LocalPosition = new Vector3(8f, -8f, 0f);
        var shadowRenderer = shadow.Add(new SpriteRenderer { sprite = HudArt.CursorShadow, color = new Color(1f, 1f, 1f, 0.6f), sortingOrder = 1 });

        cursor.Add(new GameCursor { trailRenderer = trail, shadow = shadowRenderer });
        return canvas;
    }
}
