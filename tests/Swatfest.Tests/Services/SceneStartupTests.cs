/*
 * Checks which advertising event each scene raises as it starts. Every case registers one scene
 * with a startup object and an ads manager whose recording network answers only chosen events,
 * then counts the requests that arrived. The statics are reset before and after each case, because
 * the recording client is found through the static ads manager.
 */
using System.Linq;
using Norvale.Swatfest.Game;
using Swatfest.Content.Persistent;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Tests.Data;
using Xunit;
using Event = Norvale.Swatfest.Utility.AdPackage.AdEvent.Event;

namespace Swatfest.Tests.Services;

[Collection(GameStatics.Name)]
public sealed class SceneStartupTests : System.IDisposable
{
    /// <summary>
    /// Scenes expected to raise none of these are tested with all four switched on, so zero
    /// requests cannot come from a disabled event.
    /// </summary>
    private static readonly Event[] SceneEvents = { Event.ON_LOAD_MAIN_SCENE, Event.ON_LOAD_SETTINGS_SCENE, Event.ON_LOAD_LEVELS_SCENE, Event.ON_LOAD_GAME_SCENE };

    public SceneStartupTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    /// <summary>The one network answers only the events switched on, so a request tells which event the scene raised.</summary>
    public static TheoryData<string, Event[], int> Scenes => new()
    {
        { "Main", [Event.ON_LOAD_MAIN_SCENE], 1 },
        { "Main", [Event.ON_LOAD_SETTINGS_SCENE, Event.ON_LOAD_LEVELS_SCENE, Event.ON_LOAD_GAME_SCENE], 0 },
        { "Settings", [Event.ON_LOAD_SETTINGS_SCENE], 1 },
        { "Settings", [Event.ON_LOAD_MAIN_SCENE], 0 },
        { "Levels", [Event.ON_LOAD_LEVELS_SCENE], 1 },
        { "Levels", [Event.ON_LOAD_GAME_SCENE], 0 },
        { "Game", [Event.ON_LOAD_GAME_SCENE], 1 },
        { "Game", [Event.ON_LOAD_LEVELS_SCENE], 0 },
        { "HowToPlay", SceneEvents, 0 },
        { "Missions", SceneEvents, 0 },
        { "About", SceneEvents, 0 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_raises_its_own_load_event_when_it_starts(string scene, Event[] answered, int requests)
    {
        using var host = new HeadlessHost();
        // The ads manager is passed as a template, and the singleton manager puts a copy in the
        // scene; requests must be read from that copy through TestAds.Client.
        host.World.Scenes.Register(scene, _ => SceneRoots.WithSingletonManager(new[] { Startup() }, new[] { TestAds.Manager(answered) }));

        host.Start(scene);
        host.Step(3);

        Assert.Equal(requests, TestAds.Client.requests.Count);
        // A load event is raised without a callback for the shown advertisement, so the list that
        // reaches the client is null.
        Assert.All(TestAds.Client.requests, Assert.Null);
    }

    internal static SceneObject Startup()
    {
        var o = new SceneObject("SceneStartup");
        o.AddComponent<SceneStartup>();
        return o;
    }
}
