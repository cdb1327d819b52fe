/*
 * Names the networks; AdsManager keeps one package for each and switches on it.
 */
namespace Norvale.Swatfest.Utility;

public sealed partial class AdPackage
{
    /// <summary>The advertising networks.</summary>
    public enum Package
    {
        ADMOB = 0,
        CHARTBOOST = 1,
        VANTOR = 2,
    }
}
