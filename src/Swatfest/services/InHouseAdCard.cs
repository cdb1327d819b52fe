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
/// Our own advertisement, shown where a network would show one: a full-screen card with a tip or an
/// insect fact, a ring that fills for the card's length, and a close button once it has run. Game
/// time stands still while it shows, so nothing moves or counts behind it; the card runs on real
/// time. The callback lists of the requests are invoked once each, after the card is closed.
/// </summary>
public sealed partial class InHouseAdCard : Component, IAdNetworkClient
{
    /// <summary>The animator trigger that plays the card's entrance.</summary>
    public const string ShowTrigger = "Show";

    /// <summary>The full-screen card, switched off while no advertisement shows.</summary>
    public SceneObject? card;

    /// <summary>The seconds left, written inside the ring.</summary>
    public UIText? countdownText;

    /// <summary>The band that fills clockwise for the card's length; its parent, the ring with the seconds, goes when the close button comes.</summary>
    public UIImage? ring;

    public UIText? titleText;
    public UIText? pageText;
    public UIImage? picture;

    /// <summary>Shown one after another, a page for each showing.</summary>
    public Page[] pages = [];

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

    [NotCloned]
    private int nextPage;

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
        ShowPage();
        SetRing(0f);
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
        var length = Math.Max(0, countdownSeconds);
        var started = World.Time.RealTime;
        for (var run = 0.0; run < length; run = World.Time.RealTime - started)
        {
            SetCountdown(((int)Math.Ceiling(length - run)).ToString(CultureInfo.InvariantCulture));
            SetRing((float)(run / length));
            yield return null;
        }

        SetCountdown("");
        SetRing(1f);
        closeButton?.SetActive(true);
    }

    private void ShowPage()
    {
        if (pages.Length == 0)
        {
            return;
        }

        var page = pages[nextPage % pages.Length];
        nextPage = (nextPage + 1) % pages.Length;
        SetText(titleText, page.Title);
        SetText(pageText, page.Text);
        if (picture != null)
        {
            picture.sprite = page.Picture;
            picture.Enabled = page.Picture != null;
        }
    }

    private void SetRing(float share)
    {
        if (ring != null)
        {
            ring.fillAmount = share;
            (ring.Transform.Parent?.SceneObject ?? ring.SceneObject).SetActive(share < 1f);
        }
    }

    private static void SetText(UIText? text, string value)
    {
        if (text != null)
        {
            text.text = value;
        }
    }

    private void SetCountdown(string text) => SetText(countdownText, text);
}
