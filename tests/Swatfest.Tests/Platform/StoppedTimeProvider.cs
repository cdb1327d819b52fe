/*
 * Gives the same moment on every call, making timestamps predictable.
 */
using System;

namespace Swatfest.Tests.Platform;

public sealed class StoppedTimeProvider(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
