/*
 * Creates a burst from the prefab at this object's X and Y, under starsEffectParent when one is
 * set; without a prefab nothing happens.
 */
using System.Numerics;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>Spawns a star burst at its own place, when a scene event asks for one.</summary>
public sealed class StarsEffect : Component
{
    public Vector3 tempPosition;
    public SceneObject? starsEffectPrefab;
    public float starEffectZPosition = -5f;
    public Transform? starsEffectParent;

    public void CreateStarsEffect()
    {
        if (starsEffectPrefab == null)
        {
            return;
        }

        var own = Transform.Position;
        // Depth comes from starEffectZPosition: an object at (2, 3, 0) gets its burst at (2, 3,
        // -5) by default.
        tempPosition = new Vector3(own.X, own.Y, starEffectZPosition);
        var burst = Instantiate(starsEffectPrefab, tempPosition);
        if (starsEffectParent != null)
        {
            burst.Transform.SetParent(starsEffectParent);
        }

        burst.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
    }
}
