using System;
using System.Collections;
using System.Globalization;
using Swatfest.Platform.Core;
using Swatfest.Platform.Sequences;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// Counts a number shown in a text up step by step, with a pause between steps, and stops on
/// <see cref="toValue"/>.
/// </summary>
public sealed class ScoreCounter : Component
{
    /// <summary>Seconds between two steps, 0 to 1.</summary>
    public float delay = 0.01f;

    /// <summary>Added at each step, 0 to 10.</summary>
    public int incrementValue = 1;

    /// <summary>The number shown; it advances during a run and ends equal to <see cref="toValue"/>.</summary>
    public int fromValue;

    public int toValue = 100;
    public bool runOnStart;
    public UIText? textReference;

    protected override void OnStart()
    {
        textReference ??= GetComponent<UIText>();
        Show();
        if (runOnStart)
        {
            Run();
        }
    }

    public void Run() => StartSequence(Count());

    private IEnumerator Count()
    {
        yield return null;
        while (fromValue != toValue)
        {
            fromValue = NextValue();
            Show();
            yield return new WaitSeconds(delay);
        }
    }

    /// <summary>
    /// One step on, landing on the end value rather than running past it. A step that cannot get there
    /// (zero, or the wrong way) goes straight to it: a counter must never count on without end.
    /// </summary>
    private int NextValue()
    {
        var remaining = (long)toValue - fromValue;
        if (incrementValue == 0 || Math.Sign(incrementValue) != Math.Sign(remaining) || Math.Abs((long)incrementValue) >= Math.Abs(remaining))
        {
            return toValue;
        }

        return fromValue + incrementValue;
    }

    private void Show()
    {
        if (textReference != null)
        {
            textReference.text = fromValue.ToString(CultureInfo.InvariantCulture);
        }
    }
}
