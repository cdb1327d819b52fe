using System.Collections.Generic;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// With the larger-text option on, sets every word under this object (the HUD, a scene's dialogs) one
/// step larger, including words added later, such as the target counters a level builds as it starts.
/// Each text grows once; its box is the content's, sized to hold the larger words.
/// </summary>
public sealed class LargerText : Component
{
    /// <summary>One step: large enough to read from a sofa, small enough to stay in its box.</summary>
    public const float Step = 1.15f;

    /// <summary>Seconds between looks for words added since.</summary>
    private const double LookEvery = 0.5;

    [NotCloned]
    private readonly HashSet<UIText> grown = new();

    [NotCloned]
    private double nextLook;

    protected override void OnStart() => Grow();

    protected override void OnUpdate()
    {
        if (World.Time.RealTime >= nextLook)
        {
            Grow();
        }
    }

    private void Grow()
    {
        nextLook = World.Time.RealTime + LookEvery;
        if (!GameOptions.largerText)
        {
            return;
        }

        foreach (var text in SceneObject.GetComponentsInChildren<UIText>(includeInactive: true))
        {
            if (text.GetComponent<KeepTextSize>() == null && grown.Add(text))
            {
                text.fontSize *= Step;
            }
        }
    }
}
