/*
 * Gives code that asks a TimeProvider for UTC time one unchanging instant.
 */
using System;

namespace Swatfest.Tests.Platform;

public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => now;
}
