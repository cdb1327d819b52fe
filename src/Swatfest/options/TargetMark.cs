using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;

namespace Norvale.Swatfest.Game;

/// <summary>The clear-targets marker on a wanted insect: it goes once the insect is smashed.</summary>
public sealed class TargetMark : Component
{
    public SpriteRenderer? mark;

    protected override void OnUpdate()
    {
        var insect = SceneObject.Transform.Parent?.SceneObject.GetComponent<PathObject>();
        if (mark != null && mark.Enabled && (insect == null || !insect.IsAlive || insect.IsDestroying()))
        {
            mark.Enabled = false;
        }
    }
}
