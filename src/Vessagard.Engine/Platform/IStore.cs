namespace Vessagard.Engine;

/// <summary>The platform's store. A purchase that is cancelled or fails reports nothing.</summary>
public interface IStore
{
    /// <summary>Raised once for each successful purchase, with the product id and whether it was restored.</summary>
    event Action<string, bool>? Purchased;

    /// <summary>Null when the store does not know the product.</summary>
    StorePrice? PriceOf(string productId);

    void Buy(string productId);
}

/// <summary>A price as the store writes it, and as a number.</summary>
public readonly record struct StorePrice(string Text, float Value);
