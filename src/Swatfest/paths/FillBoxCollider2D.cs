using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Physics;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Utility;

/// <summary>Sizes the box colliders of a UI object to its laid-out rectangle, so taps find all of it.</summary>
public sealed class FillBoxCollider2D : Component
{
    public float widthFillRatio = 1f;

    public float heightFillRatio = 1f;

    public bool initOnStart = true;

    protected override void OnStart()
    {
        if (initOnStart)
        {
            Init();
        }
    }

    public void Init()
    {
        var rect = GetComponent<UIRect>();
        if (rect == null)
        {
            return;
        }

        var size = rect.Size;
        foreach (var box in SceneObject.GetComponents<BoxCollider2D>())
        {
            box.size = new Vector2(size.X * widthFillRatio, size.Y * heightFillRatio);
        }
    }
}
