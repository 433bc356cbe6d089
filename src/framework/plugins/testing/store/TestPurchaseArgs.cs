/*
 * Carries the details of one purchase and sets none of them itself, so references start as null
 * and flags as false until assigned.
 */
using Keystane.Native;

namespace Keystane.TestPlugins.Store;

/// <summary>A purchase in the test store.</summary>
public class TestPurchaseArgs : IPurchaseArgs
{
    public string? ProductId { get; set; }
    public IProductInfo? ProductInfo { get; set; }
    public string? PurchaseToken { get; set; }
    public bool Restored { get; set; }
    public string? BaseCost { get; set; }
    public bool Sandboxed { get; set; }
    public bool Consumed { get; set; }
    public bool Acknowledged { get; set; }
}
