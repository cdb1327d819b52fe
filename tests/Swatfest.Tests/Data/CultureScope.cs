using System;
using System.Globalization;

namespace Swatfest.Tests.Data;

/// <summary>Runs a test under a named culture, so culture-aware results are the same on every machine.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(string name)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
    }

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
