/*
 * Checks how the ads manager passes events to its networks and how it normalises its
 * configuration. Dispatch tests start a host with the manager in its singleton scene, change the
 * live configuration and count the requests that reach a recording client. Normalising tests need
 * no host: they fill a manager by hand, call Build and inspect the lists. The manager, its network
 * hooks and the recording client are reached through statics, so these are reset around each test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Ads;
using Swatfest.Content.Persistent;
using Swatfest.Platform.Events;
using Swatfest.Platform.Hosting;
using Swatfest.Tests.Data;
using Xunit;
using Event = Norvale.Swatfest.Utility.AdPackage.AdEvent.Event;
using Package = Norvale.Swatfest.Utility.AdPackage.Package;

namespace Swatfest.Tests.Services;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which the shared statics require.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class AdsManagerTests : IDisposable
{
    private const Event Renew = Event.ON_SHOW_RENEW_BOOSTER;

    /// <summary>Changes to a configuration whose third network answers the renewal; the recording client counts what reaches it.</summary>
    private static readonly Dictionary<string, Action<AdsManager>> Configurations = new()
    {
        ["as built, third network answering"] = _ => { },
        ["empty configuration"] = m => m.adPackages!.Clear(),
        ["absent configuration"] = m => m.adPackages = null,
        ["third network switched off"] = m => Vantor(m).isEnabled = false,
        ["its entry switched off"] = m => Entry(Vantor(m), Renew).isEnabled = false,
        ["a switched-off entry before a switched-on one for the same event"] =
            m => Vantor(m).adEvents!.Insert(0, new AdPackage.AdEvent { evt = Renew }),
        ["every entry of the first network switched on"] = m => m.adPackages![0].adEvents!.ForEach(e => e.isEnabled = true),
        ["a network without entries before it"] = m => m.adPackages![0].adEvents = null,
        ["a switched-off network without entries before it"] = m =>
        {
            // A missing entry list in a switched-on package keeps the request from the networks
            // after it. Switching the package off as well gets past that, since its entries are
            // then not looked at: the same null list gives 0 requests in the case above and 1
            // here.
            m.adPackages![0].adEvents = null;
            m.adPackages[0].isEnabled = false;
        },
        ["the third network twice"] = m => m.adPackages!.Add(m.adPackages[2]),
    };

    /// <summary>
    /// Runs for each row of a theory too, since xUnit builds a new instance for each.
    /// </summary>
    public AdsManagerTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    /// <summary>
    /// The second value is the number of requests expected at the third network. The first entry
    /// for an event decides, so a switched-off one inserted at index 0 hides the switched-on one
    /// behind it. Packages are handled one after another without stopping at the first match: the
    /// first network's entries take nothing from the third, and the same package listed twice asks
    /// twice.
    /// </summary>
    [Theory]
    [InlineData("as built, third network answering", 1)]
    [InlineData("empty configuration", 0)]
    [InlineData("absent configuration", 0)]
    [InlineData("third network switched off", 0)]
    [InlineData("its entry switched off", 0)]
    [InlineData("a switched-off entry before a switched-on one for the same event", 0)]
    [InlineData("every entry of the first network switched on", 1)]
    [InlineData("a network without entries before it", 0)]
    [InlineData("a switched-off network without entries before it", 1)]
    [InlineData("the third network twice", 2)]
    public void An_event_reaches_the_networks_whose_package_and_first_entry_for_it_are_switched_on(string configuration, int requests)
    {
        using var host = Started(Renew);
        // Applied to the running manager, after its start, so the change is in place when the
        // event is shown.
        Configurations[configuration](AdsManager.instance!);
        var list = new EventList();

        AdsManager.instance!.ShowAdvertisment(Renew, list);
        // The request travels through a sequence that needs frames to run, so the client is
        // checked only after stepping.
        host.Step(2);

        Assert.Equal(requests, TestAds.Client.requests.Count);
        // Each request must carry the caller's own list and not a copy. Where no request is
        // expected, this holds trivially and the count above is the real check.
        Assert.All(TestAds.Client.requests, r => Assert.Same(list, r));
    }

    [Fact]
    public void Without_a_client_the_third_network_keeps_the_list_runs_its_frame_and_invokes_nothing()
    {
        using var host = Started(Renew);
        // The frame after Destroy lets the removal take effect before the event is shown.
        host.World.Destroy(TestAds.Client);
        host.Step();
        var invoked = 0;
        var list = new EventList();
        list.AddListener(() => invoked++);

        AdsManager.instance!.ShowAdvertisment(Renew, list);
        // The sequence is there as soon as the call returns, even with no client to serve it, and
        // has ended by itself three frames later.
        Assert.Equal(1, host.World.Sequences.Count);
        host.Step(3);

        // The list stays on the hook although nobody will invoke it.
        Assert.Same(list, AdsManager.vantorAd!.onShowAdsEvent);
        Assert.Equal(0, host.World.Sequences.Count);
        Assert.Equal(0, invoked);
    }

    [Fact]
    public void The_manager_takes_its_hooks_from_its_own_object_and_a_second_manager_gives_way()
    {
        using var host = Started(Renew);
        var manager = AdsManager.instance!;

        // The second manager is destroyed by the end of the next frame. The static hooks must
        // still be the components of the first one, or later events would go to dead objects.
        var second = host.World.Instantiate(TestAds.Manager(), System.Numerics.Vector3.Zero);
        host.Step();

        Assert.False(second.IsAlive);
        Assert.Same(manager, AdsManager.instance);
        Assert.Same(manager.GetComponent<AdMob>(), AdsManager.admob);
        Assert.Same(manager.GetComponent<ChartboostAd>(), AdsManager.chartBoostAd);
        Assert.Same(manager.GetComponent<VantorAd>(), AdsManager.vantorAd);
    }

    /// <summary>Each package's entries before normalising, as event numbers and whether each entry is on.</summary>
    public static TheoryData<int[], bool[], int[], bool[]> EntryLists => new()
    {
        // All fourteen in reverse order keep their order and settings.
        {
            Enumerable.Range(0, 14).Reverse().ToArray(), [true, false, true, false, false, false, false, false, false, false, false, false, false, true],
            Enumerable.Range(0, 14).Reverse().ToArray(), [true, false, true, false, false, false, false, false, false, false, false, false, false, true]
        },
        // Thirteen are cleared and rebuilt in order, switched off.
        {
            Enumerable.Range(0, 13).Reverse().ToArray(), Enumerable.Repeat(true, 13).ToArray(),
            Enumerable.Range(0, 14).ToArray(), new bool[14]
        },
        // Fourteen with a duplicate are kept and get the missing one appended.
        {
            [0, 0, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13], Enumerable.Repeat(true, 14).ToArray(),
            [0, 0, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 1], [.. Enumerable.Repeat(true, 14), false]
        },
        // None get all fourteen in order.
        {
            [], [],
            Enumerable.Range(0, 14).ToArray(), new bool[14]
        },
    };

    /// <summary>
    /// An entry list shorter than the fourteen events is thrown away and rebuilt, switched off,
    /// even if only one is missing. A list of fourteen is kept with its order and settings,
    /// duplicates included, and only gets the absent events appended: with 0 twice and 1 missing,
    /// it ends up with fifteen entries.
    /// </summary>
    [Theory]
    [MemberData(nameof(EntryLists))]
    public void Normalising_compares_only_the_number_of_entries(int[] events, bool[] enabled, int[] expectedEvents, bool[] expectedEnabled)
    {
        // Given entries are marked INTERSTITIAL, so that entries made by the normalising can be
        // told apart by their type.
        var package = new AdPackage
        {
            package = Package.CHARTBOOST,
            adEvents = events.Select((e, i) => new AdPackage.AdEvent { evt = (Event)e, isEnabled = enabled[i], type = AdPackage.AdEvent.Type.INTERSTITIAL }).ToList(),
        };
        // One package per network gives the list the right length, so the packages are kept, in
        // this unusual order, and only their entries are normalised.
        var manager = new AdsManager { adPackages = new List<AdPackage> { new() { package = Package.VANTOR }, package, new() { package = Package.ADMOB } } };

        manager.Build();

        Assert.Equal(new[] { Package.VANTOR, Package.CHARTBOOST, Package.ADMOB }, manager.adPackages!.Select(p => p.package));
        Assert.Same(package, manager.adPackages[1]);
        Assert.Equal(expectedEvents, package.adEvents!.Select(e => (int)e.evt));
        Assert.Equal(expectedEnabled, package.adEvents!.Select(e => e.isEnabled));
        // Looks at switched-off entries whose event was not given, which only the normalising can
        // have added. For thirteen given events that is event 13 alone; for a full list there is
        // none.
        Assert.All(package.adEvents.Where(e => !e.isEnabled && !events.Contains((int)e.evt)), e => Assert.Equal(AdPackage.AdEvent.Type.BANNER, e.type));
    }

    [Fact]
    public void A_package_list_of_the_wrong_length_starts_over_with_one_switched_on_package_per_network()
    {
        // Two packages for three networks is the wrong length. The kept one is switched off, so
        // its settings would show if they were carried over.
        var kept = new AdPackage { package = Package.VANTOR, isEnabled = false };
        var manager = new AdsManager { adPackages = new List<AdPackage> { kept, new() { package = Package.ADMOB } } };

        manager.Build();

        Assert.Equal(new[] { Package.ADMOB, Package.CHARTBOOST, Package.VANTOR }, manager.adPackages!.Select(p => p.package));
        // Even the package for a network that belongs in the list is replaced, not reused.
        Assert.DoesNotContain(kept, manager.adPackages);
        Assert.All(manager.adPackages, p => Assert.True(p.isEnabled));
        Assert.All(manager.adPackages, p => Assert.Equal(Enum.GetValues<Event>(), p.adEvents!.Select(e => e.evt)));
        // The packages start switched on but their entries off, so a rebuilt configuration shows
        // no advertising until an entry is switched on.
        Assert.All(manager.adPackages.SelectMany(p => p.adEvents!), e => Assert.False(e.isEnabled));
    }

    /// <summary>
    /// Normalised first and switched on after: a stale configuration (the third network one entry short)
    /// is rebuilt, and the renewal entry is on in the rebuilt list.
    /// </summary>
    [Fact]
    public void The_game_s_configuration_answers_only_the_renewal_through_the_third_network_and_survives_normalising()
    {
        var stale = new AdPackage { package = Package.VANTOR };
        stale.BuildAdEvents();
        // Thirteen entries are one too few, so the next normalising discards this list, and a
        // renewal entry switched on beforehand would be lost with it.
        stale.adEvents!.RemoveAt(0);
        var manager = new AdsManager { adPackages = new List<AdPackage> { new() { package = Package.ADMOB }, new() { package = Package.CHARTBOOST }, stale } };

        AdsConfiguration.Apply(manager);
        // A second normalising finds three packages with fourteen entries each and leaves them
        // alone, so the renewal stays on.
        manager.Build();

        Assert.Equal(new[] { Package.ADMOB, Package.CHARTBOOST, Package.VANTOR }, manager.adPackages!.Select(p => p.package));
        Assert.All(manager.adPackages, p => Assert.Equal(Enum.GetValues<Event>(), p.adEvents!.Select(e => e.evt)));
        // Gathers the switched-on entries of all packages, so a stray one in another network would
        // fail the comparison too.
        var on = manager.adPackages.SelectMany(p => p.adEvents!.Where(e => e.isEnabled).Select(e => (p.package, e.evt)));
        Assert.Equal(new[] { (Package.VANTOR, Renew) }, on);
    }

    [Fact]
    public void The_membership_helpers_treat_an_absent_list_as_holding_nothing()
    {
        var manager = new AdsManager();
        var package = new AdPackage();

        Assert.False(manager.InAdPackagesList(null, Package.ADMOB));
        Assert.False(package.InAdEventsList(null, Event.ON_SHOW_WIN_DIALOG));
        // An absent list counts as length 0: that differs from the number of networks, so a reset
        // is needed, but it equals an empty event array, so there is none below.
        Assert.True(manager.NeedsToResetPackagesList(Enum.GetValues<Package>(), null));
        Assert.False(package.NeedsToResetAdEventsList(Array.Empty<Event>(), null));
    }

    /// <summary>
    /// The given events are passed on to the test manager's setup. The frame after the start lets
    /// the manager set itself up before a test uses AdsManager.instance. The caller disposes the
    /// host.
    /// </summary>
    private static HeadlessHost Started(params Event[] vantorEvents)
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("Main", _ => SceneRoots.WithSingletonManager(Array.Empty<Swatfest.Platform.Core.SceneObject>(), new[] { TestAds.Manager(vantorEvents) }));
        host.Start("Main");
        host.Step();
        return host;
    }

    /// <summary>
    /// Single throws unless exactly one package matches, so this cannot be used once the third
    /// network is listed twice.
    /// </summary>
    private static AdPackage Vantor(AdsManager m) => m.adPackages!.Single(p => p.package == Package.VANTOR);

    /// <summary>
    /// Throws likewise on a duplicate, so the entry must be looked up before a second one for the
    /// same event is inserted.
    /// </summary>
    private static AdPackage.AdEvent Entry(AdPackage p, Event evt) => p.adEvents!.Single(e => e.evt == evt);
}
