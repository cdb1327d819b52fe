namespace Norvale.Swatfest.Utility;

/// <summary>Why the store turned a purchase down.</summary>
public enum PurchaseFailureReason
{
    PURCHASING_UNAVAILABLE,
    EXISTING_PURCHASE_PENDING,
    PRODUCT_UNAVAILABLE,
    SIGNATURE_INVALID,
    USER_CANCELLED,
    PAYMENT_DECLINED,
    DUPLICATE_TRANSACTION,
    UNKNOWN,
}
