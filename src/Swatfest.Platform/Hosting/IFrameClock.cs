namespace Swatfest.Platform.Hosting;

/// <summary>Where a host's frame times come from: a fixed step in tests, the wall clock on the desktop.</summary>
public interface IFrameClock
{
    /// <summary>Seconds since the previous frame.</summary>
    float NextDelta();
}

/// <summary>Every frame lasts the same: repeatable runs.</summary>
public sealed class FixedClock(float step = 1f / 60f) : IFrameClock
{
    public float Step { get; set; } = step;

    public float NextDelta() => Step;
}
