using System.Numerics;
using Swatfest.Platform.Input;

namespace Swatfest.Platform.Core;

/// <summary>
/// One frame, the same for the headless and the desktop host, read from top to bottom in
/// <see cref="Frame"/>. Drawing follows it: the host asks for <see cref="BuildDrawList"/>.
/// </summary>
public sealed partial class World
{
    /// <summary>At most this many physics steps per frame; a longer stall drops the rest.</summary>
    public const int MaxPhysicsStepsPerFrame = 12;
    private double physicsAccumulator;
    private System.Func<Vector2, bool>? pressesUI;

    public void Frame(float deltaSeconds, InputSnapshot input)
    {
        Time.Advance(deltaSeconds);
        Input.Apply(input, Camera, Screen, Time, pressesUI ??= PressesUI);

        // The pointer reaches the widget under it as the player saw the UI, before any component runs;
        // so do the keys and the gamepad through the focus.
        Layout();
        UI.Route();
        Focus.Update();

        ApplyPendingAdds();
        RunStarts();
        RunPhysics();

        // Every component's per-frame call, animators among them, in creation order.
        RunUpdates();
        Sequences.Tick();
        DelayedCalls.Tick();

        // What this frame moved is placed again for drawing.
        Layout();

        ProcessDestroys();
        LoadPendingScene();
    }

    /// <summary>Whether the pointer at a screen point lands on UI, as the last frame laid it out.</summary>
    private bool PressesUI(Vector2 screenPoint) => UI.TopmostTarget(screenPoint) != null;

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

            // Bodies move after the components have pushed them for this step.
            Physics.Step(Time.FixedDeltaTime);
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
}
