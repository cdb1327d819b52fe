namespace Norvale.Swatfest.Utility;

/// <summary>A product as the store reports it to the purchase listener.</summary>
/// <param name="storeSpecificId">The product's identifier in the store it was bought from.</param>
public sealed record StoreProduct(string storeSpecificId);
