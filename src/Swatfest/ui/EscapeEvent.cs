using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;
using Swatfest.Platform.Input;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The back key (escape on the desktop): a press first closes the open dialogs, and only when none was
/// open runs the scene's own back action. It never does nothing: the rescue dialogs, which need an
/// answer, take their refusing one, the win dialog goes to the map, the one a play's end is about to show
/// comes at once, and the refill card takes the key itself.
/// </summary>
public sealed class EscapeEvent : Component
{
    /// <summary>The scene's back action, set by the content.</summary>
    public EventList? escapeEvent;

    /// <summary>The rescue dialogs' MENU.</summary>
    public const string RefuseButton = "NoButton";

    /// <summary>The win dialog's way to the map.</summary>
    public const string WinLevelsButton = "LevelsButton";

    protected override void OnUpdate()
    {
        if (World.Input.GetKeyDown(PointerInput.EscapeKey))
        {
            OnEscapeClick();
        }
    }

    public void OnEscapeClick()
    {
        // The full-screen card covers everything: nothing behind it may take the key.
        if (AdsManager.Live && AdsManager.instance.GetComponent<InHouseAdCard>()?.TakeBackKey() == true)
        {
            return;
        }

        if (WinDialog.Live && WinDialog.instance.visible)
        {
            PressButton(WinDialog.instance.Transform, WinLevelsButton);
            return;
        }

        if (HideVisibleDialogs())
        {
            return;
        }

        // The play has ended and its dialog is a moment away: the key brings it, and a second press answers it.
        if (GameManager.Live && GameManager.instance.ShowEndDialogNow())
        {
            return;
        }

        escapeEvent?.Invoke();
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
                // They need an answer: the key gives the refusing one, as a player who wants out would.
                case "NoLivesDialog":
                case "NoTimeDialog":
                    PressButton(dialog.Transform, RefuseButton);
                    return true;

                // An ended endless run has nothing to go back to: the scene's back action leaves it, as MENU does.
                case "GameOverDialog":
                    continue;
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

    /// <summary>Anywhere under <paramref name="root"/>, so that a button moved inside its panel is still found.</summary>
    private static void PressButton(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.SceneObject.Name == name && child.SceneObject.GetComponent<Button>() is { } button)
            {
                button.Click();
                return;
            }

            PressButton(child, name);
        }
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
