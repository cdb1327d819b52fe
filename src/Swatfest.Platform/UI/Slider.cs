/*
 * Turns a pointer position or an assigned number into a bounded value, shown by an optional fill
 * and knob. Pointer input, the property and the silent setter all end in Set, which limits,
 * rounds, stores, redraws and then may notify. Only the pointer path checks interactable.
 */
using System;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;

namespace Swatfest.Platform.UI;

/// <summary>A horizontal value control: dragging over its rectangle sets the value.</summary>
public sealed class Slider : Component
{
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public bool interactable = true;
    public EventList<float> onValueChanged = new();

    /// <summary>The image whose fill shows the value, if any.</summary>
    public UIImage? fillImage;

    /// <summary>A knob moved along the rectangle, if any.</summary>
    public UIRect? handle;

    [NotCloned]
    private float current;

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// An empty or reversed range gives 0, never a division by zero.
    /// </summary>
    public float NormalizedValue => maxValue > minValue ? (current - minValue) / (maxValue - minValue) : 0f;

    /// <summary>Sets the value without raising <see cref="onValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    protected override void OnCreate()
    {
        var rect = GetComponent<UIGraphic>();
        if (rect != null)
        {
            rect.raycastTarget = true;
        }

        // Set skips an unchanged value, so the starting look is drawn here.
        Refresh();
    }

    internal void SetFromPointer(float fraction)
    {
        if (interactable)
        {
            value = minValue + Math.Clamp(fraction, 0f, 1f) * (maxValue - minValue);
        }
    }

    private void Set(float v, bool notify)
    {
        v = Math.Clamp(v, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (wholeNumbers)
        {
            // Halves go to the even neighbour: a quarter of the way from 10 to 20 is 12.5, stored
            // as 12.
            v = MathF.Round(v);
        }

        if (v == current)
        {
            return;
        }

        // Stored and drawn before the event, so listeners already read the new value.
        current = v;
        Refresh();
        if (notify)
        {
            onValueChanged.Invoke(v);
        }
    }

    private void Refresh()
    {
        if (fillImage != null)
        {
            fillImage.fillAmount = NormalizedValue;
        }

        if (handle != null)
        {
            // Both anchors share one X; Y is kept.
            handle.anchorMin = handle.anchorMin with { X = NormalizedValue };
            handle.anchorMax = handle.anchorMax with { X = NormalizedValue };
        }
    }
}
