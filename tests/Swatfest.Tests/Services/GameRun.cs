using System;
using System.Collections.Generic;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Persistent;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Tests.Data;

namespace Swatfest.Tests.Services;

/// <summary>
/// The seven scenes, each with its singleton manager and a navigator, over a fixed clock. Fade steps
/// are read off the overlay's alpha frame by frame: a wait lasts at least one frame, so no frame holds
/// two steps.
/// </summary>
internal sealed class GameRun : IDisposable
{
    public static readonly string[] SceneNames = { "Main", "HowToPlay", "Missions", "Settings", "About", "Levels", "Game" };

    public GameRun(float frameSeconds = 1f / 60f, IReadOnlyList<SceneObject>? templates = null)
    {
        GameStatics.Reset();
        Host = new HeadlessHost(clock: new FixedClock(frameSeconds));
        foreach (var name in SceneNames)
        {
            Host.World.Scenes.Register(name, _ => SceneRoots.WithSingletonManager(new[] { Navigator.Object() }, templates));
        }
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SceneLoader Loader => SceneLoader.instance!;

    public float Alpha => Loader.canvasGroup!.alpha;

    /// <summary>Asks the current scene's navigator for a change.</summary>
    public void Go(string scene) => World.FindComponent<Navigator>()!.Go(scene);

    /// <summary>Steps until the loader has switched itself off, noting every fade step.</summary>
    public FadeSteps RunChange(float maxSeconds = 30f) => Record(() => !Loader.SceneObject.ActiveSelf, maxSeconds);

    public FadeSteps Record(Func<bool> until, float maxSeconds, Action<FadeSteps>? eachFrame = null)
    {
        var steps = new FadeSteps();
        var end = World.Time.RealTime + maxSeconds;
        while (!until() && World.Time.RealTime < end)
        {
            var before = Alpha;
            var scene = World.ActiveScene;
            Host.Step();
            steps.Note(Alpha - before, World.Time.GameTime, scene);
            eachFrame?.Invoke(steps);
        }

        return steps;
    }

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }
}
