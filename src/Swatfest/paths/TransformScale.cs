using System.Numerics;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Utility;

/// <summary>Scales its object to the screen. Both modes set absolute values, so running again changes nothing.</summary>
public sealed partial class TransformScale : Component
{
    public ScaleMode scaleMode = ScaleMode.STRETCHED;

    public Vector2 stretchedScale = Vector2.One;

    public Vector2 aspectRatioScale = Vector2.One;

    public bool runOnStart = true;

    protected override void OnStart()
    {
        if (runOnStart)
        {
            Run();
        }
    }

    public void Run()
    {
        switch (scaleMode)
        {
            case ScaleMode.STRETCHED:
                StretchedScale();
                break;
            case ScaleMode.PRESERVED:
                PreservedScale();
                break;
        }
    }

    /// <summary>With the camera on the origin, half the visible width and height in world units.</summary>
    private void StretchedScale()
    {
        var screen = World.Screen;
        var corner = World.Camera.ScreenToWorld(new Vector3(screen.Width, screen.Height, 0f));
        Transform.LocalScale = new Vector3(corner.X * stretchedScale.X, corner.Y * stretchedScale.Y, Transform.LocalScale.Z);
    }

    private void PreservedScale()
    {
        var aspect = World.Camera.Aspect;
        Transform.LocalScale = new Vector3(aspect * aspectRatioScale.X, aspect * aspectRatioScale.Y, 1f);
    }
}
