using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// While the player leaves the screen alone, a marker jumps onto a wanted insect near the
/// middle of the screen that no other kind covers, and follows it.
/// </summary>
public sealed class TargetHint : Component
{
    public bool isRunning;
    public Transform? target;
    public UIImage? image;
    public TransformFollow2D? transformFllow2D;
    public float followDistance = 6.0f;

    protected override void OnStart()
    {
        image = GetComponent<UIImage>();
        transformFllow2D = GetComponent<TransformFollow2D>();
        Hide();
    }

    protected override void OnUpdate()
    {
        // Behind a pause the hint stays as it was, on its insect that stands still too.
        if (!isRunning || (Paths.Live && Paths.instance.IsHeldBy(Paths.FreezeReason.PAUSE)))
        {
            return;
        }

        if (!target.IsLive())
        {
            SelectRandomObject();
            return;
        }

        // Wandered off, or another kind walked over it: a stroke at it now could cost a life.
        var p = target!.Position;
        var followed = target.SceneObject.GetComponent<PathObject>();
        if (new Vector2(p.X, p.Y).Length() > followDistance || (followed != null && Paths.Live && Paths.instance.IsCovered(followed)))
        {
            SelectRandomObject();
        }
    }

    public void Enable() => isRunning = true;

    public void Disable()
    {
        isRunning = false;
        Hide();
    }

    public void Show()
    {
        if (image != null)
        {
            image.Enabled = true;
        }

        if (transformFllow2D != null)
        {
            transformFllow2D.target = target;
            transformFllow2D.isRunning = true;
        }
    }

    public void Hide()
    {
        target = null;
        if (image != null)
        {
            image.Enabled = false;
        }

        if (transformFllow2D != null)
        {
            transformFllow2D.isRunning = false;
            transformFllow2D.target = null;
            transformFllow2D.reachedTarget = false;
        }
    }

    private void SelectRandomObject()
    {
        var wanted = Paths.Live ? Paths.instance.GetWantedPathObjectNearCenter(followDistance) : null;
        target = wanted?.Transform;
        if (target == null)
        {
            Hide();
            return;
        }

        Transform.Position = target.Position;
        Show();
    }
}
