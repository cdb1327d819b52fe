/*
 * Runs UIEvents in headless scenes and checks what its handlers leave behind: advertising
 * requests, click sounds, opened addresses and logged warnings. The confirmation tests build a
 * small scene whose advertising client answers a single event, so the number of requests shows
 * which event was raised. The link tests open game screens, compare the addresses the host
 * recorded, and follow a refused address to the notice that shows it. Handlers are reached through
 * the static UIEvents.instance, so a scene has to be open before it is read.
 */
using System;
using System.Linq;
using Norvale.Swatfest.Game;
using Swatfest.Content;
using Swatfest.Content.Dialogs;
using Swatfest.Content.Persistent;
using Swatfest.Content.Scenes;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Services;
using Swatfest.Platform.UI;
using Swatfest.Tests.Game;
using Swatfest.Tests.Services;
using Xunit;
using Event = Norvale.Swatfest.Utility.AdPackage.AdEvent.Event;

namespace Swatfest.Tests.UI;

/// <summary>The confirmations' advertising events and the links that leave the game.</summary>
[Collection(GameStatics.Name)]
public sealed class ConfirmationAndLinkTests
{
    /// <summary>
    /// A "Main" scene with the two confirmations and an advertising network that answers only
    /// <paramref name="answered"/>, so a request tells which event a handler raised.
    /// </summary>
    private static HeadlessHost ConfirmationScene(Event answered)
    {
        // UIEvents.instance and TestAds.Client are static, so what an earlier test left there is
        // reset before the new host builds its scene.
        GameStatics.Reset();
        var host = new HeadlessHost();
        var sound = PersistentTemplates.Shared.Single(t => t.Name == SoundPlayerTemplate.Name);
        host.World.Scenes.Register("Main", _ =>
        {
            var events = new SceneObject("UIEvents");
            events.Add(new UIEvents());
            events.Add(new SceneStartup());
            var layer = DialogLayer.Build();
            new DialogTemplate("ExitConfirmDialog").Title("EXIT").Button("YesButton", "YES").Button("NoButton", "NO").Build(layer.Transform);
            new DialogTemplate("ResetGameConfirmDialog").Title("RESET").Button("YesButton", "YES").Button("NoButton", "NO").Build(layer.Transform);
            return SceneRoots.WithSingletonManager(new[] { events, layer }, new[] { sound, TestAds.Manager(answered) });
        });
        host.Start("Main");
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Each handler runs twice: 1 request when its own event is answered, 0 when the other dialog's
    /// is. The zero rows catch a handler that raises the wrong event, or both.
    /// </summary>
    public static TheoryData<string, Event, string, int> Confirmations => new()
    {
        { nameof(UIEvents.ShowExitConfirmDialog), Event.ON_SHOW_EXIT_DIALOG, "ExitConfirmDialog", 1 },
        { nameof(UIEvents.ShowExitConfirmDialog), Event.ON_SHOW_RESET_GAME_DIALOG, "ExitConfirmDialog", 0 },
        { nameof(UIEvents.ShowResetGameConfirmDialog), Event.ON_SHOW_RESET_GAME_DIALOG, "ResetGameConfirmDialog", 1 },
        { nameof(UIEvents.ShowResetGameConfirmDialog), Event.ON_SHOW_EXIT_DIALOG, "ResetGameConfirmDialog", 0 },
    };

    [Theory]
    [MemberData(nameof(Confirmations))]
    public void EachConfirmationRaisesItsOwnEventAndOpensWithAClick(string handler, Event answered, string dialog, int requests)
    {
        using var host = ConfirmationScene(answered);
        var events = UIEvents.instance!;

        // The row holds the handler's name as a string, so it is looked up by reflection; the
        // method must stay public and take no arguments.
        typeof(UIEvents).GetMethod(handler)!.Invoke(events, null);
        // An advertising event reaches the client a frame later, so requests are counted only
        // after stepping.
        host.Step(2);

        Assert.Equal(requests, TestAds.Client.requests.Count);
        Assert.True(ScreenRig.IsOpen(host, dialog));
        Assert.Equal(1, ScreenRig.Sounds(host, ScreenRig.ClickSound));
    }

    [Fact]
    public void AConfirmationThatTheSceneLacksIsLoggedAndNothingOpens()
    {
        // HowToPlay has a UIEvents to call but no ExitConfirmDialog, so the handler must warn
        // instead of failing on the missing dialog.
        using var host = ScreenRig.Open("HowToPlay");

        UIEvents.instance!.ShowExitConfirmDialog();

        Assert.Contains(host.Logged, e => e.Level == LogLevel.Warning && e.Message == "UIEvents: this scene has no ExitConfirmDialog to show");
        Assert.Empty(host.World.FindComponents<Dialog>());
    }

    public static TheoryData<string?, string[]> Links => new()
    {
        { "", [] },
        { null, [] },
        { "https://example.org/help", ["https://example.org/help"] },
        { "javascript:alert(1)", [] },
        { "file:///etc/passwd", [] },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void OpenLinkClicksAndOpensOnlyWebAddresses(string? link, string[] opened)
    {
        using var host = ScreenRig.Open("Main");

        UIEvents.instance!.OpenLink(link);

        Assert.Equal(opened, host.OpenedAddresses);
        // The click belongs to the press, not to its outcome: one is expected even when nothing
        // opens.
        Assert.Equal(1, ScreenRig.Sounds(host, ScreenRig.ClickSound));
        // Refused means a link was given and not opened. For "javascript:alert(1)" it is true and
        // the warning must be there; for an empty link it is false and the warning must be absent,
        // as the comparison checks both directions.
        var refused = !string.IsNullOrEmpty(link) && opened.Length == 0;
        Assert.Equal(refused, host.Logged.Any(e => e.Level == LogLevel.Warning && e.Message == "Could not open " + link));
    }

    public static TheoryData<string?, string> AppIds => new()
    {
        { "", "https://play.google.com/store/apps/details?id=" },
        { null, "https://play.google.com/store/apps/details?id=" },
        { "com.norvale.swatfest", "https://play.google.com/store/apps/details?id=com.norvale.swatfest" },

        // An id is a value of the query, never more query or a fragment.
        { "a b&c=d#e", "https://play.google.com/store/apps/details?id=a%20b%26c%3Dd%23e" },
    };

    [Theory]
    [MemberData(nameof(AppIds))]
    public void RateUsOpensTheListingWithTheIdEscaped(string? appId, string address)
    {
        using var host = ScreenRig.Open("Main");
        UIEvents.instance!.storeHost = "https://play.google.com";

        UIEvents.instance.RateUsButtonEvent(appId);

        Assert.Equal(new[] { address }, host.OpenedAddresses);
        Assert.Equal(1, ScreenRig.Sounds(host, ScreenRig.ClickSound));
    }

    /// <summary>
    /// The address is built by a static method that takes the host as an argument, so no scene is
    /// needed here.
    /// </summary>
    [Theory]
    [InlineData("https://store.example", "https://store.example/store/apps/details?id=x")]
    [InlineData("https://store.example/", "https://store.example/store/apps/details?id=x")]
    public void TheStoreHostIsASettingAndASlashAfterItIsNotDoubled(string storeHost, string address) =>
        Assert.Equal(address, UIEvents.StoreListingAddress(storeHost, "x"));

    [Fact]
    public void AStoreHostThatIsNoWebAddressOpensNothingAndSaysSo()
    {
        using var host = ScreenRig.Open("Main");
        var events = UIEvents.instance!;
        // The listing address takes its scheme from this setting, so it is the finished ftp
        // address that gets refused and named in the warning.
        events.storeHost = "ftp://store.example";

        events.RateUsButtonEvent("x");

        Assert.Empty(host.OpenedAddresses);
        Assert.Contains(host.Logged, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Could not open ftp://", StringComparison.Ordinal));
    }

    /// <summary>A tap that seems to do nothing reads as a broken game: the screen says what could not be opened, and where.</summary>
    [Fact]
    public void AnAddressThatCannotBeOpenedIsShownOnScreenUntilTappedAway()
    {
        using var host = ScreenRig.Open("Main");
        var events = UIEvents.instance!;
        events.storeHost = "ftp://store.example";
        var notice = host.World.FindComponent<LinkNotice>()!;
        Assert.False(notice.IsShowing);

        events.RateUsButtonEvent("x");
        host.Step();

        Assert.True(notice.IsShowing);
        // The first line is the heading, the rest is the address in pieces. Joined without a
        // separator they must give the address back, so breaking may neither drop nor add a
        // character.
        var lines = notice.message!.text.Split('\n');
        Assert.Equal(LinkNotice.Heading, lines[0]);
        Assert.Equal("ftp://store.example/store/apps/details?id=x", string.Concat(lines.Skip(1)));
        Assert.All(lines.Skip(1), line => Assert.InRange(line.Length, 1, LinkNotice.LineLength));
        host.TapWorld(notice.panel!.Transform.Position);
        Assert.False(notice.IsShowing);

        // The second showing is left untapped: it must go away by itself once ShowSeconds have
        // passed, with 0.1 seconds to spare.
        events.RateUsButtonEvent("x");
        host.RunSeconds(LinkNotice.ShowSeconds + 0.1f);
        Assert.False(notice.IsShowing);
    }

    /// <summary>
    /// A short address stays whole despite its slashes. The second breaks after "apps/", the last
    /// slash that fits, not after an earlier one. In the third, the 42 letters after the host hold
    /// no slash, so they are cut at 36 and the last 6 go below.
    /// </summary>
    [Theory]
    [InlineData("https://a.example/x", new[] { "https://a.example/x" })]
    [InlineData("https://store.example/store/apps/details?id=com.norvale.swatfest", new[] { "https://store.example/store/apps/", "details?id=com.norvale.swatfest" })]
    [InlineData("https://a.example/abcdefghijklmnopqrstuvwxyzabcdefghijklmnop", new[] { "https://a.example/", "abcdefghijklmnopqrstuvwxyzabcdefghij", "klmnop" })]
    public void AnAddressIsBrokenIntoLinesAfterItsSlashesOrWhereALineIsFull(string address, string[] lines) =>
        Assert.Equal(lines, LinkNotice.InLines(address).Split('\n'));

    [Fact]
    public void ADesktopTitleScreenHasNoRateUs_ABuildForAStoreHasItAndItOpensTheListing()
    {
        GameStatics.Reset();
        using var host = new HeadlessHost();
        var content = GameScenes.Register(host.World);
        // Built from the same content as the desktop title screen; the store host is the argument
        // that brings the RateUs button in.
        host.World.Scenes.Register("MainForAStore", _ => MainScene.Build(content, storeHost: "https://store.example"));
        host.Start(GameScenes.First);
        host.RunSeconds(PlayRig.FadeSeconds);
        Assert.Null(host.World.Find("RateUsButton"));
        Assert.Equal(0f, host.World.Find("ExitButton")!.GetComponent<UIRect>()!.anchoredPosition.X);

        host.World.LoadScene("MainForAStore");
        host.RunSeconds(PlayRig.FadeSeconds);
        ScreenRig.Tap(host, "RateUsButton");

        Assert.Equal(new[] { "https://store.example/store/apps/details?id=" + MainScene.AppId }, host.OpenedAddresses);
    }
}
