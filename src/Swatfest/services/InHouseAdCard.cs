using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;
using Swatfest.Platform.Sequences;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// Our own advertisement, shown where a network would show one: a full-screen card that counts down and
/// then offers a close button. Game time stands still while it shows, so nothing moves or counts behind
/// it; the card runs on real time. The callback lists of the requests are invoked once each, after the
/// card is closed.
/// </summary>
public sealed class InHouseAdCard : Component, IAdNetworkClient
{
    /// <summary>The animator trigger that plays the card's entrance.</summary>
    public const string ShowTrigger = "Show";

    /// <summary>The full-screen card, switched off while no advertisement shows.</summary>
    public SceneObject? card;

    public UIText? countdownText;

    /// <summary>Comes up when the countdown has run out; its click calls <see cref="Close"/>.</summary>
    public SceneObject? closeButton;

    /// <summary>Plays the card's entrance; it has to run on real time.</summary>
    public Animator? animator;

    /// <summary>Real seconds before the card can be closed.</summary>
    public int countdownSeconds = 3;

    [NotCloned]
    private readonly List<EventList> pending = new();

    [NotCloned]
    private bool showing;

    [NotCloned]
    private float previousTimeScale = 1f;

    public bool IsShowing => showing;

    public void ShowAd(EventList? onShown)
    {
        // One card answers every request made while it shows, and a list asked for twice is still
        // invoked only once: the player has seen one advertisement.
        if (onShown != null && !pending.Contains(onShown))
        {
            pending.Add(onShown);
        }

        if (showing)
        {
            return;
        }

        showing = true;
        previousTimeScale = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
        closeButton?.SetActive(false);
        card?.SetActive(true);
        animator?.SetTrigger(ShowTrigger);
        StartSequence(Countdown());
    }

    /// <summary>Bound to the close button.</summary>
    public void Close()
    {
        if (!showing)
        {
            return;
        }

        EndShowing();
        var lists = pending.ToArray();
        pending.Clear();
        foreach (var list in lists)
        {
            list.Invoke();
        }
    }

    /// <summary>
    /// The back key while the card shows is the card's alone: it closes the card as CLOSE does once
    /// CLOSE is offered, and before that it does nothing.
    /// </summary>
    /// <returns>True when the card took the key.</returns>
    public bool TakeBackKey()
    {
        if (!showing)
        {
            return false;
        }

        if (closeButton is { ActiveInHierarchy: true })
        {
            var button = closeButton.GetComponent<Button>();
            if (button != null)
            {
                button.Click();
            }
            else
            {
                Close();
            }
        }

        return true;
    }

    protected override void OnDisable()
    {
        // Taken away before it was closed: the advertisement was not seen, but the game must run on.
        if (showing)
        {
            EndShowing();
            pending.Clear();
        }
    }

    private void EndShowing()
    {
        showing = false;
        StopAllSequences();
        card?.SetActive(false);
        World.Time.TimeScale = previousTimeScale;
    }

    private IEnumerator Countdown()
    {
        for (var left = Math.Max(0, countdownSeconds); left > 0; left--)
        {
            SetCountdown(left.ToString(CultureInfo.InvariantCulture));
            yield return new WaitRealSeconds(1f);
        }

        SetCountdown("");
        closeButton?.SetActive(true);
    }

    private void SetCountdown(string text)
    {
        if (countdownText != null)
        {
            countdownText.text = text;
        }
    }
}
