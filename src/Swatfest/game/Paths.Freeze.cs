using System.Collections.Generic;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The one owner of the field's freeze. A pause and a time pause each hold it for reasons of their
/// own and release only their own, so the field stands still while either holds it: a pause taken
/// during a time pause, or a time pause ending during a pause, neither starts the insects early nor
/// leaves them standing.
/// </summary>
public sealed partial class Paths
{
    [NotCloned]
    private FreezeReason holds;

    // What the freeze stopped, so that the thaw starts only that again: an insect stopped for its own
    // reasons (smashed, at the end of its path) stays as it is.
    [NotCloned]
    private readonly List<PathObjectMove> heldMovers = new();

    [NotCloned]
    private readonly List<Component> heldPictures = new();

    [NotCloned]
    private readonly List<ParticleEffect> heldBursts = new();

    /// <summary>Squashed insects and bursts whose removal a pause holds.</summary>
    [NotCloned]
    private readonly List<SceneObject> heldRemovals = new();

    /// <summary>Something holds the field: no insect walks and no path spawns.</summary>
    public bool IsFrozen => holds != FreezeReason.NONE;

    public bool IsHeldBy(FreezeReason reason) => (holds & reason) != FreezeReason.NONE;

    /// <summary>The time-pause booster: every insect stops where it is and no path spawns.</summary>
    public void PausePaths() => Freeze(FreezeReason.TIME_PAUSE);

    /// <summary>The time pause's end: the field moves again unless a pause still holds it.</summary>
    public void ResumePaths() => Thaw(FreezeReason.TIME_PAUSE);

    public void Freeze(FreezeReason reason)
    {
        var was = holds;
        holds |= reason;
        if (was == FreezeReason.NONE && holds != FreezeReason.NONE)
        {
            HoldWalkers();
        }

        // A pause stops the look of the field as well: walk cycles, splats, pop-ups and their removal.
        var pauseBegins = (was & FreezeReason.PAUSE) == FreezeReason.NONE && (holds & FreezeReason.PAUSE) != FreezeReason.NONE;
        if (pauseBegins)
        {
            HoldPictures();
        }

        // The frame that froze the field goes on: the hit that took the last life makes its splat after
        // the pause began. What the rest of the frame puts on the field is held with the rest.
        if (was != holds)
        {
            Invoke(nameof(HoldLateComers), 0f);
        }
    }

    /// <summary>Holds what came onto the field after the freeze in the frame it began, as the freeze held the rest.</summary>
    private void HoldLateComers()
    {
        if (IsFrozen)
        {
            HoldWalkers();
        }

        if (IsHeldBy(FreezeReason.PAUSE))
        {
            HoldPictures();
        }
    }

    public void Thaw(FreezeReason reason)
    {
        var was = holds;
        holds &= ~reason;
        if ((was & FreezeReason.PAUSE) != FreezeReason.NONE && (holds & FreezeReason.PAUSE) == FreezeReason.NONE)
        {
            ReleasePictures();
        }

        if (was != FreezeReason.NONE && holds == FreezeReason.NONE)
        {
            ReleaseWalkers();
        }
    }

    /// <summary>Adds to what the freeze holds; an insect already held stands still and is not taken twice.</summary>
    private void HoldWalkers()
    {
        foreach (var po in pathObjectPool)
        {
            if (po.pathObjectMove is { isRunning: true } mover)
            {
                mover.isRunning = false;
                heldMovers.Add(mover);
            }
        }

        SetPathsPaused(true);
    }

    /// <summary>Insects being smashed stay where they were squashed.</summary>
    private void ReleaseWalkers()
    {
        foreach (var mover in heldMovers)
        {
            if (mover.IsAlive && mover.pathObject is not { isDestroying: true })
            {
                mover.isRunning = true;
            }
        }

        heldMovers.Clear();
        SetPathsPaused(false);
    }

    private void SetPathsPaused(bool paused)
    {
        foreach (var path in paths)
        {
            if (path != null)
            {
                path.isPaused = paused;
            }
        }
    }

    /// <summary>Adds to what the pause holds; what it holds already is switched off or held, and is not taken twice.</summary>
    private void HoldPictures()
    {
        Hold(World.FindComponents<Animator>());
        Hold(World.FindComponents<Destroy>());
        foreach (var burst in World.FindComponents<ParticleEffect>())
        {
            if (!burst.Held && OnTheField(burst.SceneObject))
            {
                burst.Held = true;
                heldBursts.Add(burst);
                heldRemovals.Add(burst.SceneObject);
            }
        }

        // A squashed insect and its burst leave a set time after the smash: the pause is not part of it.
        foreach (var po in pathObjectPool)
        {
            if (po.isDestroying && !heldRemovals.Contains(po.SceneObject))
            {
                heldRemovals.Add(po.SceneObject);
            }
        }

        // Holding a removal held already finds nothing left to hold.
        foreach (var removal in heldRemovals)
        {
            World.HoldDestroy(removal);
        }
    }

    private void Hold<T>(List<T> found) where T : Component
    {
        foreach (var component in found)
        {
            if (component.Enabled && OnTheField(component.SceneObject))
            {
                component.Enabled = false;
                heldPictures.Add(component);
            }
        }
    }

    private void ReleasePictures()
    {
        foreach (var component in heldPictures)
        {
            if (component.IsAlive)
            {
                component.Enabled = true;
            }
        }

        foreach (var burst in heldBursts)
        {
            if (burst.IsAlive)
            {
                burst.Held = false;
            }
        }

        foreach (var removal in heldRemovals)
        {
            World.ReleaseDestroy(removal);
        }

        heldPictures.Clear();
        heldBursts.Clear();
        heldRemovals.Clear();
    }

    /// <summary>The world's own objects; the HUD and the dialogs over it are canvases and go on.</summary>
    private static bool OnTheField(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() != null)
            {
                return false;
            }
        }

        return true;
    }
}
