using System;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Utility;

/// <summary>Moves an image's fill amount from one value to another at a fixed speed, in game time.</summary>
public sealed class ImageFill : Component
{
    /// <summary>Fill change per second, 0 to 2.</summary>
    public float speed = 1f;
    public float fromValue;
    public float toValue = 1f;
    public float tempValue;
    public UIImage? image;
    public bool runOnStart;

    [NotCloned]
    public bool isRunning;

    /// <summary>Invoked once when a run reaches <see cref="toValue"/>.</summary>
    public EventList onFinishEvent = new();

    protected override void OnStart()
    {
        image ??= GetComponent<UIImage>();
        if (runOnStart)
        {
            Run();
        }
    }

    /// <summary>The image is first touched in the next frame.</summary>
    public void Run()
    {
        isRunning = true;
        tempValue = fromValue;
    }

    public void ResetToFirstValue() => SetFill(fromValue);

    public void ResetToFinalValue() => SetFill(toValue);

    protected override void OnUpdate()
    {
        if (!isRunning)
        {
            return;
        }

        tempValue = MoveTowards(tempValue, toValue, World.Time.DeltaTime * speed);
        SetFill(tempValue);
        if (Approximately(tempValue, toValue))
        {
            isRunning = false;
            onFinishEvent.Invoke();
        }
    }

    private void SetFill(float value)
    {
        if (image != null)
        {
            image.fillAmount = value;
        }
    }

    private static float MoveTowards(float current, float target, float maxDelta) =>
        Math.Abs(target - current) <= maxDelta ? target : current + Math.Sign(target - current) * maxDelta;

    /// <summary>Equal up to a millionth of their size, so a bar that lands a rounding error short still ends.</summary>
    private static bool Approximately(float a, float b) =>
        Math.Abs(b - a) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8f);
}
