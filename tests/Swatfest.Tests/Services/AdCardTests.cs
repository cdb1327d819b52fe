/*
 * Checks the in-house ad card that answers the game's request for a renewal ad, from the stop of
 * game time to the single call of the listener. The constructor starts a headless scene with a
 * walker, whose movement shows whether game time runs, and an ads manager, whose object also
 * carries the card. The tests send requests through AdsManager.ShowAdvertisment, move the host on
 * and read the card's parts. The manager is reached through a static instance, so
 * GameStatics.Reset runs before the scene starts and again after the host is disposed.
 */
using System;
using System.Linq;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Ads;
using Swatfest.Content.Persistent;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;
using Swatfest.Platform.Hosting;
using Swatfest.Tests.Data;
using Xunit;
using Event = Norvale.Swatfest.Utility.AdPackage.AdEvent.Event;

namespace Swatfest.Tests.Services;

/// <summary>The game's own advertising: the renewal reaches the third network, whose client is the in-house card.</summary>
[Collection(GameStatics.Name)]
public sealed class AdCardTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject walker;

    public AdCardTests()
    {
        GameStatics.Reset();
        host.World.Scenes.Register("Game", _ => SceneRoots.WithSingletonManager(new[] { Walker.Object() }, new[] { AdsManagerTemplate.Build() }));
        host.Start("Game");
        host.Step();
        walker = host.World.Find("Walker")!;
    }

    /// <summary>
    /// Looked up from the static manager at each use, so it works only once the scene has started.
    /// </summary>
    private InHouseAdCard Card => AdsManager.instance!.GetComponent<InHouseAdCard>()!;

    private SceneObject CloseButton => Card.closeButton!;

    public void Dispose()
    {
        host.Dispose();
        GameStatics.Reset();
    }

    [Fact]
    public void The_card_stops_game_time_counts_down_in_real_time_and_invokes_the_list_once_after_it_is_closed()
    {
        // Half speed rather than the usual 1, so the check after closing can tell a restored scale
        // from one simply set to 1.
        host.World.Time.TimeScale = 0.5f;
        var (list, invoked) = Counted();

        AdsManager.instance!.ShowAdvertisment(Event.ON_SHOW_RENEW_BOOSTER, list);
        host.Step();
        var x = walker.Position.X;

        Assert.Same(list, AdsManager.vantorAd!.onShowAdsEvent);
        Assert.True(Card.card!.ActiveSelf);
        Assert.Equal(0f, host.World.Time.TimeScale);
        Assert.Equal("3", Card.countdownText!.text);

        Assert.InRange(Card.ring!.fillAmount, 0f, 0.05f);

        host.RunSeconds(1.5f);
        // With 1.5 of the 3 seconds gone, 1.5 remain, which the text rounds up to 2 while the ring
        // stands about half full.
        Assert.Equal("2", Card.countdownText.text);
        Assert.InRange(Card.ring.fillAmount, 0.45f, 0.6f);
        Assert.Equal(1f, Card.card.Transform.Find(AdCardTemplate.PanelName)!.LocalScale.X, 3);

        // 1.5 and 1.4 seconds make 2.9, just short of the countdown's 3; the further 0.2 crosses
        // it.
        host.RunSeconds(1.4f);
        Assert.False(CloseButton.ActiveSelf);
        Assert.True(Card.ring.SceneObject.ActiveInHierarchy);
        host.RunSeconds(0.2f);
        Assert.True(CloseButton.ActiveSelf);
        Assert.False(Card.ring.SceneObject.ActiveInHierarchy, "the ring still shows beside CLOSE");
        Assert.Equal(x, walker.Position.X);
        Assert.Equal(0, invoked());

        host.TapScreen(host.WorldToScreen(CloseButton.Transform.Position));

        Assert.Equal(1, invoked());
        Assert.False(Card.card.ActiveSelf);
        Assert.Equal(0.5f, host.World.Time.TimeScale);
        // A second of game time after closing shows that the walker moves again and that the list
        // is not invoked a second time.
        host.RunSeconds(1f);
        Assert.True(walker.Position.X > x);
        Assert.Equal(1, invoked());
    }

    [Fact]
    public void Each_showing_brings_the_next_page_a_tip_or_an_insect_fact_with_its_picture()
    {
        var seen = new System.Collections.Generic.List<string>();
        for (var i = 0; i < 3; i++)
        {
            AdsManager.instance!.ShowAdvertisment(Event.ON_SHOW_RENEW_BOOSTER, new EventList());
            host.Step();
            Assert.Contains(Card.titleText!.text, new[] { AdCardPages.Fact, AdCardPages.Tip });
            Assert.DoesNotContain("Thanks for watching", Card.pageText!.text, StringComparison.Ordinal);
            Assert.StartsWith("Insect.", Card.picture!.sprite!.Name, StringComparison.Ordinal);
            seen.Add(Card.pageText.text);
            Assert.True(host.RunUntil(() => CloseButton.ActiveSelf, 4f));
            // The card must be closed before the next round, because a request made while it shows
            // is answered by the card already up.
            Card.Close();
        }

        Assert.Equal(3, seen.Distinct().Count());
    }

    [Fact]
    public void Requests_made_while_the_card_shows_are_answered_by_it_each_list_once()
    {
        var (first, firstInvoked) = Counted();
        var (second, secondInvoked) = Counted();

        AdsManager.instance!.ShowAdvertisment(Event.ON_SHOW_RENEW_BOOSTER, first);
        host.RunSeconds(1f);
        // The first list is handed in twice but may be invoked only once; the second list arrives
        // late and still gets its call.
        AdsManager.instance.ShowAdvertisment(Event.ON_SHOW_RENEW_BOOSTER, first);
        AdsManager.instance.ShowAdvertisment(Event.ON_SHOW_RENEW_BOOSTER, second);
        host.RunSeconds(2.5f);
        Assert.True(CloseButton.ActiveSelf);

        Card.Close();
        Card.Close();
        // Four seconds outlast a whole countdown, so a further card opened for the late requests
        // would still be showing here.
        host.RunSeconds(4f);

        Assert.Equal(1, firstInvoked());
        Assert.Equal(1, secondInvoked());
        Assert.False(Card.IsShowing);
        Assert.Equal(1f, host.World.Time.TimeScale);
    }

    [Fact]
    public void A_card_taken_away_before_it_is_closed_gives_game_time_back_and_grants_nothing()
    {
        var (list, invoked) = Counted();
        AdsManager.instance!.ShowAdvertisment(Event.ON_SHOW_RENEW_BOOSTER, list);
        host.RunSeconds(1f);

        // Switching the manager's object off takes the card down without a close, so the Close
        // that follows must not invoke the list.
        AdsManager.instance.SceneObject.SetActive(false);
        AdsManager.instance.SceneObject.SetActive(true);
        Card.Close();

        Assert.Equal(1f, host.World.Time.TimeScale);
        Assert.False(Card.card!.ActiveSelf);
        Assert.Equal(0, invoked());
    }

    [Fact]
    public void Events_the_configuration_leaves_off_show_no_card()
    {
        foreach (var evt in Enum.GetValues<Event>())
        {
            if (evt != Event.ON_SHOW_RENEW_BOOSTER)
            {
                AdsManager.instance!.ShowAdvertisment(evt, null);
            }
        }

        host.Step(2);

        Assert.False(Card.card!.ActiveSelf);
        Assert.Equal(1f, host.World.Time.TimeScale);
    }

    /// <summary>
    /// Both lambdas share the local count, so Invoked gives the number of calls at the moment it is
    /// asked.
    /// </summary>
    private static (EventList List, Func<int> Invoked) Counted()
    {
        var count = 0;
        var list = new EventList();
        list.AddListener(() => count++);
        return (list, () => count);
    }
}
