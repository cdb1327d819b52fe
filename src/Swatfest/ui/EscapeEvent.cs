using Swatfest.Platform.Core;
using Swatfest.Platform.Events;
using Swatfest.Platform.Input;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The back key (escape on the desktop): a press first closes the open dialogs, and only when none was
/// open runs the scene's own back action. The rescue dialogs need an answer and stay.
/// </summary>
public sealed class EscapeEvent : Component
{
    /// <summary>The scene's back action, set by the content.</summary>
    public EventList? escapeEvent;

    protected override void OnUpdate()
    {
        if (World.Input.GetKeyDown(PointerInput.EscapeKey))
        {
            OnEscapeClick();
        }
    }

    public void OnEscapeClick()
    {
        if (!HideVisibleDialogs())
        {
            escapeEvent?.Invoke();
        }
    }

    /// <returns>True when the press was taken by an open dialog.</returns>
    public bool HideVisibleDialogs()
    {
        var dialogs = World.FindComponents<Dialog>();
        var consumed = false;
        foreach (var dialog in dialogs)
        {
            // One still shrinking away is closed already.
            if (!dialog.visible)
            {
                continue;
            }

            switch (dialog.Name)
            {
                case "NoLivesDialog":
                case "NoTimeDialog":
                    return true;
                case "RenewBoosterDialog":
                case "LeaveConfirmDialog":
                // The pause dialog is the play's too: closing it without resuming would leave the play
                // stopped with nothing on screen to start it again.
                case "PauseDialog":
                    ResumePlay();
                    dialog.Hide(true);
                    consumed = true;
                    break;
                default:
                    dialog.Hide(true);
                    consumed = true;
                    break;
            }
        }

        return consumed;
    }

    /// <summary>As the dialogs' own resume buttons do, so the back key and the button cannot differ.</summary>
    private static void ResumePlay()
    {
        if (UIEvents.Live)
        {
            UIEvents.instance.ResumeGameButtonEvent();
        }
        else if (GameManager.Live)
        {
            GameManager.instance.Resume();
        }
    }
}
