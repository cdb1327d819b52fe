using Swatfest.Platform.Core;
using Swatfest.Platform.Events;

namespace Swatfest.Platform.UI;

/// <summary>
/// A pressable control: a press and a release both on it is a click, which invokes
/// <see cref="onClick"/>. Its target graphic shows the pressed and disabled looks.
/// </summary>
public sealed class Button : Component
{
    public bool interactable = true;
    public EventList onClick = new();
    public UIGraphic? targetGraphic;
    public Color pressedTint = new(0.8f, 0.8f, 0.8f);
    public Color disabledTint = new(0.6f, 0.6f, 0.6f, 0.7f);

    [NotCloned]
    internal bool isPressed;

    public bool IsPressed => isPressed;

    protected override void OnCreate()
    {
        targetGraphic ??= GetComponent<UIGraphic>();
        if (targetGraphic != null)
        {
            targetGraphic.raycastTarget = true;
        }
    }

    /// <summary>What a click does; also callable by code (a key standing for the button).</summary>
    public void Click()
    {
        if (interactable && IsActiveAndEnabled)
        {
            onClick.Invoke();
        }
    }

    internal void RefreshLook()
    {
        if (targetGraphic != null)
        {
            targetGraphic.tint = !interactable ? disabledTint : isPressed ? pressedTint : Color.White;
        }
    }
}
