using System;
using System.Diagnostics.CodeAnalysis;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Storage;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// The only class of the game that touches persistent storage: progress per level, booster counts,
/// sound and vibration settings. Every key and value is scrambled, so the store holds no readable words
/// or numbers. The operations are static so that any scene can call them; the component registers once
/// per run and hands the stored vibration setting to the settings flag.
/// </summary>
public sealed partial class DataManager : Component
{
    public static readonly string prefix = "Swatfest-";

    public static DataManager? instance;


    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>

    [MemberNotNullWhen(true, nameof(instance))]

    public static bool Live => instance.IsLive();

    private static World? world;

    /// <summary>
    /// Binds the static operations to a world's preference store and sends the scrambler's messages to
    /// its log. The managers do this at creation, whichever of them the content creates first.
    /// </summary>
    public static void UseWorld(World gameWorld)
    {
        ArgumentNullException.ThrowIfNull(gameWorld);
        world = gameWorld;
        Base64.errorLog = gameWorld.Log.Info;
    }

    /// <summary>Unbinds the store, so nothing reaches a finished run's world until a manager binds the next one.</summary>
    public static void ForgetWorld() => world = null;

    private static World BoundWorld => world
        ?? throw new InvalidOperationException("DataManager has no preference store yet: a manager binds it with UseWorld when it is created.");

    private static PreferenceStore Store => BoundWorld.Preferences;

    protected override void OnCreate()
    {
        if (!PersistentSingleton.Claim(ref instance, this))
        {
            return;
        }
        UseWorld(World);
    }

    protected override void OnStart()
    {
        Settings.vibrationEnabled = GetVibrationStatus();
        GameOptions.Load(World);
    }
}
