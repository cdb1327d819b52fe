using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The options page's choices, read from the progress store when it starts and stored on every change,
/// so that they hold in every scene and survive a restart. Static for the same reason as the vibration
/// setting: the play reads them wherever it runs.
/// </summary>
public static class GameOptions
{
    /// <summary>The game speeds offered, in percent.</summary>
    public static readonly int[] Speeds = { 100, 80, 60 };

    /// <summary>100, 80 or 60: insects, spawning and the clock all run at this share of their pace.</summary>
    public static int gameSpeed = 100;

    /// <summary>A press starts the smash and the next press ends it, instead of smashing while held.</summary>
    public static bool toggleSmash;

    /// <summary>No screen shake, no flashes, gentler effects and fades.</summary>
    public static bool reducedMotion;

    /// <summary>Wanted insects carry a ring with a tick, which does not rely on colour.</summary>
    public static bool clearTargets;

    /// <summary>The HUD and the dialogs' words one step larger.</summary>
    public static bool largerText;

    /// <summary>What a level's clock and insects run at: 1 at full speed.</summary>
    public static float SpeedScale => gameSpeed / 100f;

    public static void Reset()
    {
        gameSpeed = 100;
        toggleSmash = false;
        reducedMotion = false;
        clearTargets = false;
        largerText = false;
    }

    /// <summary>Takes the stored choices and applies them; a speed that is not one of the offered ones reads as full speed.</summary>
    public static void Load(World world)
    {
        var speed = DataManager.GetGameSpeed();
        gameSpeed = System.Array.IndexOf(Speeds, speed) >= 0 ? speed : 100;
        toggleSmash = DataManager.GetOption(DataManager.ToggleSmashOption);
        reducedMotion = DataManager.GetOption(DataManager.ReducedMotionOption);
        clearTargets = DataManager.GetOption(DataManager.ClearTargetsOption);
        largerText = DataManager.GetOption(DataManager.LargerTextOption);
        Apply(world);
    }

    /// <summary>Hands the choices the platform acts on to the world: a calm view shakes for nothing.</summary>
    public static void Apply(World world) => world.Device.ShakesView = !reducedMotion;
}
