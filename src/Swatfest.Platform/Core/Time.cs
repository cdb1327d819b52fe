using System;

namespace Swatfest.Platform.Core;

/// <summary>
/// Frame time, handed to the world by its host. Game time follows the time scale
/// (0 stops it); real time always runs.
/// </summary>
public sealed class Time
{
    public const float FixedDeltaTime = 0.02f;
    private const int SmoothingFrames = 10;
    private readonly float[] recent = new float[SmoothingFrames];
    private int recentCount;
    private int recentNext;
    private float timeScale = 1f;

    /// <summary>Seconds of game time that this frame advanced.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Mean game delta of the recent frames.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Game time since the world started, in seconds.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real time since the world started, in seconds, whatever the time scale.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    internal void Advance(float unscaledDelta)
    {
        unscaledDelta = Math.Max(0f, unscaledDelta);
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        GameTime += DeltaTime;
        RealTime += unscaledDelta;
        FrameCount++;

        recent[recentNext] = DeltaTime;
        recentNext = (recentNext + 1) % SmoothingFrames;
        recentCount = Math.Min(recentCount + 1, SmoothingFrames);
        var sum = 0f;
        for (var i = 0; i < recentCount; i++)
        {
            sum += recent[i];
        }

        SmoothDeltaTime = sum / recentCount;
    }
}
