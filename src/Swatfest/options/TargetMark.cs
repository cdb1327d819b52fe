using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The clear-targets marker on an insect: shown from the insect's first frame of play when the insect is
/// wanted and the option is on, and gone once the insect is smashed. Drawn only from its start, so an
/// insect that is not wanted never shows it, not even for the frame it appears in.
/// </summary>
public sealed class TargetMark : Component
{
    public SpriteRenderer? mark;

    private PathObject? insect;

    protected override void OnStart()
    {
        insect = SceneObject.Transform.Parent?.SceneObject.GetComponent<PathObject>();
        if (mark != null)
        {
            mark.Enabled = GameOptions.clearTargets && insect is { isTarget: true };
        }

        // An insect without the mark pays nothing for it each frame.
        Enabled = mark is { Enabled: true };
    }

    protected override void OnUpdate()
    {
        if (mark != null && mark.Enabled && (insect == null || !insect.IsAlive || insect.IsDestroying()))
        {
            mark.Enabled = false;
        }
    }
}
