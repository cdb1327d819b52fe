using System;
using Swatfest.Platform.Input;

namespace Swatfest.Platform.Core;

/// <summary>
/// One frame, the same for the headless and the desktop host: input, queued adds applied,
/// starts, physics steps, per-frame callbacks, sequences, delayed calls, late systems
/// (animation, UI), then end-of-frame destruction and scene replacement.
/// </summary>
public sealed partial class World
{
    /// <summary>At most this many physics steps per frame; a longer stall drops the rest.</summary>
    public const int MaxPhysicsStepsPerFrame = 12;
    private double physicsAccumulator;

    /// <summary>Raised after input is read, before any component runs (UI routing).</summary>
    public event Action? InputRead;

    /// <summary>Raised once per fixed step after the components' physics callbacks.</summary>
    public event Action<float>? PhysicsStepped;

    /// <summary>Raised after delayed calls, before destruction (animators, layout).</summary>
    public event Action? LateUpdate;

    public void Frame(float deltaSeconds, InputSnapshot input)
    {
        Time.Advance(deltaSeconds);
        Input.Apply(input);
        InputRead?.Invoke();
        ApplyPendingAdds();
        RunStarts();
        RunPhysics();
        RunUpdates();
        Sequences.Tick();
        DelayedCalls.Tick();
        LateUpdate?.Invoke();
        EndOfFrame();
    }

    private void RunPhysics()
    {
        physicsAccumulator += Time.DeltaTime;
        var steps = 0;
        while (physicsAccumulator >= Time.FixedDeltaTime - 1e-7)
        {
            if (steps == MaxPhysicsStepsPerFrame)
            {
                physicsAccumulator = 0;
                break;
            }

            physicsAccumulator -= Time.FixedDeltaTime;
            steps++;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.RunsThisFrame)
                {
                    c.CallPhysicsStep();
                }
            }

            PhysicsStepped?.Invoke(Time.FixedDeltaTime);
        }
    }

    private void RunUpdates()
    {
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.RunsThisFrame)
            {
                c.CallUpdate();
            }
        }
    }

    private void EndOfFrame()
    {
        ProcessDestroys();
        if (pendingScene != null)
        {
            var name = pendingScene;
            pendingScene = null;
            LoadSceneNow(name);
        }
    }
}
