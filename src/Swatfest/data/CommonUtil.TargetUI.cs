using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Utility;

/// <summary>The icon of one target: a frame holding a still copy of the insect.</summary>
public static partial class CommonUtil
{
    private static readonly Vector3 GroundIconScale = new(0.7f, 0.7f, 1f);
    private static readonly Vector3 FlyIconScale = new(0.55f, 0.55f, 1f);

    /// <returns>The frame's transform, or none when an argument is missing or the parent is not in a world.</returns>
    public static Transform? CreateTargetUI(SceneObject? targetUIPrefab, Transform? targetUIParent, SceneObject? childPrefab)
    {
        var world = targetUIParent?.SceneObject.World;
        if (targetUIPrefab == null || targetUIParent == null || childPrefab == null || world == null)
        {
            return null;
        }

        var frame = world.Instantiate(targetUIPrefab, Vector3.Zero);
        frame.Transform.SetParent(targetUIParent, keepWorld: true);
        frame.Transform.LocalScale = Vector3.One;

        var insect = world.Instantiate(childPrefab, Vector3.Zero);
        var pathObject = insect.GetComponent<PathObject>();

        // Read before the insect is stripped, so the answer does not hang on when removals take effect.
        var ground = pathObject != null && pathObject.type == PathObject.Type.GROUND;
        pathObject?.ReleaseResources();

        insect.Transform.SetParent(frame.Transform, keepWorld: true);
        insect.Transform.EulerAngles = new Vector3(0f, 0f, 20f);

        // Drawn before the frame's other children, so the counter sits on top of the picture.
        insect.Transform.SetAsFirstSibling();
        insect.Transform.LocalScale = ground ? GroundIconScale : FlyIconScale;
        return frame.Transform;
    }
}
