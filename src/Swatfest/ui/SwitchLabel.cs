using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>Writes ON or OFF on a two-way switch, on the side of its track the knob has left free.</summary>
public sealed class SwitchLabel : Component
{
    public const string OnText = "ON";
    public const string OffText = "OFF";

    public Slider? slider;
    public UIText? label;

    /// <summary>How far from the track's middle the word stands, in reference pixels.</summary>
    public float offset = 40f;

    protected override void OnStart() => Refresh();

    /// <summary>Bound to the switch's value changes.</summary>
    public void Refresh()
    {
        if (slider == null || label == null)
        {
            return;
        }

        var on = slider.value == slider.maxValue;
        label.text = on ? OnText : OffText;
        if (label.SceneObject.GetComponent<UIRect>() is { } rect)
        {
            rect.anchoredPosition = new Vector2(on ? -offset : offset, rect.anchoredPosition.Y);
        }
    }
}
