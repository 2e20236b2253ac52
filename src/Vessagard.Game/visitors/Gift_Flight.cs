namespace Vessagard.Game;

/// <summary>Sends a gift flying to its counter. Food flies as a mix of its three kinds.</summary>
public static class Gift_Flight
{
    // Places in the design data's fly list, which begins with the kinds of food.
    const int FoodKinds = 3;
    const int Stone = 3,
        Wood = 4,
        Marble = 5,
        Gem = 6;

    public static void Launch(OnCollectableFly? fly, Vector2 from, int amount, Currency_Type currency)
    {
        var sprites = Scriptable_Object_Holder.Instance.m_FlySprites;
        int share = currency == Currency_Type.Food ? Math.Max(amount / FoodKinds, 1) : amount;
        foreach (int sprite in SpritesOf(currency))
            fly?.Invoke(new(from, share, currency, icon: sprites[sprite]));
    }

    static IEnumerable<int> SpritesOf(Currency_Type currency) =>
        currency switch
        {
            Currency_Type.Food => Enumerable.Range(0, FoodKinds),
            Currency_Type.Stone => [Stone],
            Currency_Type.Wood => [Wood],
            Currency_Type.Marble => [Marble],
            Currency_Type.Gem => [Gem],
            _ => [],
        };
}
