using System;
using System.Collections.Generic;

namespace Norvale.Swatfest.Utility;

/// <summary>Normalising the configuration: one package per network, one entry per event.</summary>
public sealed partial class AdsManager
{
    /// <summary>Run when the configuration is created or edited, never during play.</summary>
    public void Build()
    {
        BuildAdPackages();
        foreach (var package in adPackages!)
        {
            package.BuildAdEvents();
        }
    }

    public void BuildAdPackages()
    {
        adPackages ??= new List<AdPackage>();
        var values = Enum.GetValues<AdPackage.Package>();

        // Only the count is compared: a list of the right length keeps its order and its settings.
        if (NeedsToResetPackagesList(values, adPackages))
        {
            adPackages.Clear();
        }

        foreach (var package in values)
        {
            if (!InAdPackagesList(adPackages, package))
            {
                adPackages.Add(new AdPackage { package = package });
            }
        }
    }

    public bool InAdPackagesList(List<AdPackage>? adPackagees, AdPackage.Package package)
    {
        if (adPackagees == null)
        {
            return false;
        }

        foreach (var entry in adPackagees)
        {
            if (entry.package == package)
            {
                return true;
            }
        }

        return false;
    }

    public bool NeedsToResetPackagesList(AdPackage.Package[] adPackageEnum, List<AdPackage>? adPackages) => adPackageEnum.Length != (adPackages?.Count ?? 0);
}
