using System;

namespace Swatfest.Platform.Services;

/// <summary>
/// The player's local date, for what happens once a day. It is read from a time provider (the
/// machine's by default) unless a host has fixed the day, as the headless host does, so a test can
/// move the date forward, skip a day or turn it back.
/// </summary>
public sealed class Calendar
{
    private readonly TimeProvider clock;
    private DateOnly? fixedDay;

    public Calendar(TimeProvider? clock = null) => this.clock = clock ?? TimeProvider.System;

    public DateOnly Today => fixedDay ?? DateOnly.FromDateTime(clock.GetLocalNow().DateTime);

    /// <summary>From now on the date is this day, whatever the machine's clock says.</summary>
    public void SetToday(DateOnly day) => fixedDay = day;
}
