namespace Skidlight.Game;

/// <summary>One gold pack of the shop: its local name, the store's product id, the gold it grants and its price text.</summary>
public sealed record GoldPack(string LocalName, string ProductId, int Gold, string Price)
{
    /// <summary>The currency of the price texts, named only in the analytics event of a grant.</summary>
    public const string Currency = "USD";

    /// <summary>The five packs, in table order; the store ids must match the products configured in the store.</summary>
    public static readonly IReadOnlyList<GoldPack> All =
    [
        new("coin_1", "com.velmorun.coin.099", 3000, "0.99"),
        new("coin_2", "com.velmorun.coin.299", 10800, "2.99"),
        new("coin_3", "com.velmorun.coin.599", 25000, "5.99"),
        new("coin_4", "com.velmorun.coin.999", 45000, "9.99"),
        new("coin_5", "com.velmorun.coin.1999", 108000, "19.99"),
    ];

    /// <summary>The first pack, in table order, sold under that store product id; null for an unknown id.</summary>
    public static GoldPack? ByProduct(string productId)
    {
        foreach (var pack in All)
            if (pack.ProductId == productId)
                return pack;
        return null;
    }
}
