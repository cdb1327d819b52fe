using System.Numerics;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.UI;

/// <summary>
/// The root of a UI tree. It maps the portrait reference resolution onto the camera's view,
/// so its children are laid out in reference pixels and still have world positions.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 720f;
    public const float ReferenceHeight = 1280f;

    /// <summary>Canvases draw after the world, in this order; the persistent overlays use high values.</summary>
    public int sortOrder;

    /// <summary>The layout finds canvases again when the hierarchy changes; one added to a live object is such a change.</summary>
    protected override void OnCreate() => World.MarkOrderChanged();

    /// <summary>Reference pixels of the view: the height is fixed, the width follows the aspect.</summary>
    public Vector2 ReferenceSize(World world) => new(ReferenceHeight * world.Camera.Aspect, ReferenceHeight);

    /// <summary>World units per reference pixel.</summary>
    public float UnitsPerPixel(World world) => world.Camera.ViewHeight / ReferenceHeight;

    /// <summary>Places the canvas so that its local (0, 0) is the view's bottom-left corner.</summary>
    internal void FitToCamera()
    {
        var world = World;
        var scale = UnitsPerPixel(world);
        var size = ReferenceSize(world);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalPosition = new Vector3(
            world.Camera.Position.X - size.X * 0.5f * scale,
            world.Camera.Position.Y - size.Y * 0.5f * scale,
            0f);
    }
}
