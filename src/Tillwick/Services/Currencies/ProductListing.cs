/*
 * Carries a snapshot of a product's price and sale state; product classes add their gains to it in
 * a with expression, and gains that do not apply stay zero or null.
 */
using System.Globalization;

namespace MardoviUtils;

/// <summary>What a shop window shows of a product.</summary>
public readonly record struct ProductListing(
    string sku,
    double price,
    string currency,
    bool onSale,
    double originalPrice
)
{
    public string displayPrice => price.ToString(CultureInfo.InvariantCulture);

    public int gainCount { get; init; }

    public string? gainType { get; init; }

    public int inventoryPacks { get; init; }

    public int inventoryCount { get; init; }
}
