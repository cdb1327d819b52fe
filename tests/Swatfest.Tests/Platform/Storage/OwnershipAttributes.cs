using Swatfest.Platform.Storage;
using Xunit;

namespace Swatfest.Tests.Platform.Storage;

/// <summary>
/// Owner and mode checks are made on Linux, and giving a file to another user takes root: the
/// sessions and CI run as root on Linux, so these run there and are skipped with the reason elsewhere.
/// </summary>
internal static class Ownership
{
    public static string? WhyNot =>
        !FileFacts.Known ? "Owners and modes are only checked on Linux."
        : FileFacts.CurrentUser != 0 ? "Planting another user's files needs root."
        : null;
}

public sealed class OwnershipFactAttribute : FactAttribute
{
    public OwnershipFactAttribute()
    {
        Skip = Ownership.WhyNot;
    }
}

public sealed class OwnershipTheoryAttribute : TheoryAttribute
{
    public OwnershipTheoryAttribute()
    {
        Skip = Ownership.WhyNot;
    }
}
