/*
 * Checks what the purchaser logs by calling its two store callbacks directly, on a component in a
 * started scene, and comparing the host's log with the expected lines. An empty product id still
 * has to give a full line, with empty quotes.
 */
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Services;
using Xunit;

namespace Swatfest.Tests.Services;

public sealed class CodelessPurchaserTests
{
    [Theory]
    [InlineData("pack.small", PurchaseFailureReason.USER_CANCELLED, "OnPurchaseFailed: FAIL. Product: 'pack.small', PurchaseFailureReason: USER_CANCELLED")]
    [InlineData("", PurchaseFailureReason.UNKNOWN, "OnPurchaseFailed: FAIL. Product: '', PurchaseFailureReason: UNKNOWN")]
    public void A_failed_purchase_is_logged_with_the_store_s_product_id_and_the_reason_s_name(string id, PurchaseFailureReason reason, string line)
    {
        using var host = new HeadlessHost();
        var purchaser = Purchaser(host);

        purchaser.OnPurchaseFailed(new StoreProduct(id), reason);
        purchaser.OnPurchaseComplete(new StoreProduct(id));

        // The whole log is compared in order, so an extra line from start-up or from either
        // callback fails the test too.
        Assert.Equal(new[] { new LogEntry(LogLevel.Info, line), new LogEntry(LogLevel.Info, "codeless-purchase complete") }, host.Logged);
    }

    private static CodelessPurchaser Purchaser(HeadlessHost host)
    {
        var o = new SceneObject("Store");
        var purchaser = o.AddComponent<CodelessPurchaser>();
        host.World.Scenes.Register("S", _ => new[] { o });
        host.Start("S");
        return purchaser;
    }
}
