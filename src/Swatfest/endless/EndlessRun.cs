using System;
using System.Collections.Generic;
using System.Globalization;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The controller of an endless run. The level controller plays it as a level of its own making
/// (the pointer, the hit rule, score, lives, pause and boosters are the levels'); this one sends the
/// waves, changes the wanted kinds, takes a life for every fifth wanted insect that gets away and
/// ends the run when the lives are gone.
/// </summary>
public sealed partial class EndlessRun : Component
{
    public const int Lives = 3;

    /// <summary>Every this many wanted insects that get away cost a life.</summary>
    public const int EscapesPerLife = 5;

    /// <summary>A wanted counter that never fills, so the level controller never sees the run completed.</summary>
    private const int Unlimited = int.MaxValue;

    // Set by the scene.
    public Dictionary<string, SceneObject> insects = new();
    public Dictionary<string, SceneObject> pathTemplates = new();
    public SwarmCatalog? catalog;
    public GameManager? game;
    public PlayTally? tally;
    public UIEvents? uiEvents;
    public Transform? pathParent;
    public UIText? titleText;
    public UIText? waveText;
    public UIText? timeText;
    public UIText? escapeText;
    public EndlessBanner? banner;
    public GameOverPanel? gameOver;

    // During the run.
    public bool daily;
    public int seed;
    public int wave;
    public int escapes;
    public float seconds;
    public bool over;
    public WavePlan? plan;

    [NotCloned]
    private readonly List<Path> wavePaths = new();

    [NotCloned]
    private LevelsManager.Level? runLevel;

    [NotCloned]
    private (int Wave, int Second, int Left) hudShown = (-1, -1, -1);

    /// <summary>Every wave's plan so far, first wave first.</summary>
    [NotCloned]
    public readonly List<WavePlan> plans = new();

    /// <summary>How many more wanted insects may get away before the next life goes; none once the last one went.</summary>
    public int EscapesLeft => over && escapes > 0 && escapes % EscapesPerLife == 0 ? 0 : EscapesPerLife - (escapes % EscapesPerLife);

    protected override void OnCreate()
    {
        daily = EndlessSelection.daily;
        seed = daily ? DailyChallenge.SeedFor(World.Calendar.Today) : World.Random.Range(1, int.MaxValue);
        runLevel = new LevelsManager.Level { lives = Lives, randomMode = false, isLocked = false };
        if (!LevelsManager.Live)
        {
            World.Log.Warning("Endless: no LevelsManager is running, so the run cannot be played");
            return;
        }

        LevelsManager.instance.standIn = runLevel;
        if (catalog != null)
        {
            SetWanted(EndlessWaves.Plan(seed, 1, catalog).Wanted);
        }
    }

    protected override void OnStart()
    {
        if (tally != null)
        {
            tally.Escaped += OnEscaped;
        }

        if (titleText != null)
        {
            titleText.text = daily ? "DAILY" : "ENDLESS";
        }

        banner?.Show(daily ? "DAILY RUN" : "WAVE 1", "SMASH THE " + Plural(runLevel!.targets) + "!");
        ShowHud();
    }

    protected override void OnUpdate()
    {
        if (over || game == null || !game.IsAlive)
        {
            return;
        }

        if (game.currentLives <= 0)
        {
            EndRun();
            return;
        }

        if (!game.isRunning)
        {
            OpenCounters();
            return;
        }

        if (wave == 0)
        {
            OpenCounters();
            StartWave(1);
        }

        if (!(Paths.Live && Paths.instance.IsFrozen))
        {
            seconds += World.Time.DeltaTime;
        }

        if (seconds >= wave * EndlessWaves.WaveSeconds)
        {
            StartWave(wave + 1);
        }

        ShowHud();
    }

    protected override void OnDestroyed()
    {
        if (LevelsManager.Live && LevelsManager.instance.standIn == runLevel)
        {
            LevelsManager.instance.standIn = null;
        }
    }

    /// <summary>The back key: during the run it asks before leaving; before the swarm comes and after the end it leaves.</summary>
    public void OnBackKey()
    {
        // Under the opening banner there is no play yet to lose, and the question needs a running one.
        if (over || (wave == 0 && game is not { isRunning: true }))
        {
            uiEvents?.LoadEndlessScene();
        }
        else
        {
            uiEvents?.ShowLeaveConfirmDialog();
        }
    }

    /// <summary>The HUD's words change a few times a minute: they are only written, and made, when they do.</summary>
    private void ShowHud()
    {
        var shown = (Wave: Math.Max(wave, 1), Second: (int)seconds, Left: EscapesLeft);
        if (shown == hudShown)
        {
            return;
        }

        hudShown = shown;
        SetText(waveText, "WAVE " + Number(shown.Wave));
        SetText(timeText, EndlessRecord.Clock(shown.Second));
        SetText(escapeText, Number(shown.Left) + " MAY GET AWAY");
    }

    private static void SetText(UIText? text, string value)
    {
        if (text != null)
        {
            text.text = value;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"ANTS", "ANTS AND BEES", "ANTS, BEES AND FLIES".</summary>
    private static string Plural(List<LevelsManager.Level.Target> targets)
    {
        var names = targets.ConvertAll(t => InsectNames.Plural(t.pathObject?.SceneObject.Name ?? "Bug"));
        return names.Count == 1 ? names[0] : string.Join(", ", names.GetRange(0, names.Count - 1)) + " AND " + names[^1];
    }

}
