using System;
using BenchmarkDotNet.Attributes;
using Norvale.Swatfest.Game;
using Swatfest.Content;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Input;
using Swatfest.Platform.Raylib.Drawing;
using Swatfest.Platform.Raylib.Window;
using Rl = Raylib_cs.Raylib;

namespace Swatfest.Benchmarks.Window;

/// <summary>
/// A whole frame of each screen in a real window (under a virtual display): the world's frame,
/// its draw list and the window's drawing of it, texts and all. What matters is the garbage: a
/// screen that stays as it is should allocate nothing a frame. "Scene/Dialog" opens that dialog
/// over the scene.
/// </summary>
[MemoryDiagnoser]
public class ScreenFrameBenchmarks
{
    private const int Width = 540;
    private const int Height = 960;

    private HeadlessHost host = null!;
    private DrawListRenderer renderer = null!;
    private readonly InputSnapshot input = new();
    private ViewRect view;

    [Params("Main", "HowToPlay", "Missions", "Settings", "About", "Levels", "Levels/PlayConfirmDialog", "Game", "Game/PauseDialog", "Game/WinDialog")]
    public string Screen { get; set; } = "Main";

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException("These benchmarks draw in a window: run them under a display (xvfb-run -a).");
        }

        StaticState.Reset();
        host = new HeadlessHost();
        GameScenes.Register(host.World);
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Rl.InitWindow(Width, Height, nameof(ScreenFrameBenchmarks));
        view = ViewRect.Fit(Width, Height);
        host.World.Screen.Resize(view.Width, view.Height);
        renderer = new DrawListRenderer(host.World.Log, new Color(0.07f, 0.08f, 0.07f), null, FontRaster.Start(host.World.Log));

        var parts = Screen.Split('/');
        host.Start(GameScenes.First);
        Level.SelectedLevelID = 1;
        if (parts[0] != GameScenes.First)
        {
            host.World.LoadScene(parts[0]);
        }

        // Past the fade and the level's targets card, then drawn until every picture is painted and uploaded.
        host.Step(600);
        if (parts.Length > 1)
        {
            // A closed dialog is switched off, which the world's search passes over.
            host.World.Find("Dialogs")!.Transform.Find(parts[1])!.SceneObject.SetActive(true);
            host.Step(120);
        }

        for (var i = 0; i < 30; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        renderer.Dispose();
        Rl.CloseWindow();
        host.Dispose();
        StaticState.Reset();
    }

    [Benchmark]
    public void Frame()
    {
        host.World.Frame(1f / 60f, input);
        renderer.Draw(host.World.BuildDrawList(), view, host.World.Camera);
        renderer.Present();
        Rl.PollInputEvents();
    }
}
