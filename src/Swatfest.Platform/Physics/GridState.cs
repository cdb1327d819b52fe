namespace Swatfest.Platform.Physics;

/// <summary>Where a collider stands in its world's point grid; a clone starts outside it.</summary>
internal struct GridState
{
    /// <summary>When it was switched on, so that ties under a tap go to the earlier one, as before the grid.</summary>
    public long Order;

    /// <summary>The grid build that holds its current bounds, or -1 once it moved or left.</summary>
    public int Build;

    /// <summary>Switched on and registered with the world's physics.</summary>
    public bool Listed;

    /// <summary>On the list walked one by one until the next build.</summary>
    public bool Loose;
}
