using System.Diagnostics.CodeAnalysis;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;

/// <summary>
/// The listener the store calls when a purchase completes or fails. It only writes to the log: nothing is
/// sold in the game yet, so nothing is granted.
/// </summary>
[SuppressMessage("Design", "CA1050:Declare types in namespaces", Justification = "The store finds its purchase listener by this name in the global namespace.")]
public sealed class CodelessPurchaser : Component
{
    public string pack1 = "";
    public string pack2 = "";
    public string pack3 = "";
    public string weeklysub = "";
    public string monthlysub = "";
    public string yearlysub = "";

    public void OnPurchaseComplete(StoreProduct product) => World.Log.Info("codeless-purchase complete");

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason) =>
        World.Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.storeSpecificId}', PurchaseFailureReason: {failureReason}");
}
