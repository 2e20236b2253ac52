using static Vessagard.Game.Worker_Group;

namespace Vessagard.Game;

/// <summary>The pictures of currencies and trades, as the current world skins them.</summary>
public static class Reward_Icons
{
    static Scriptable_Object_Holder Holder => Scriptable_Object_Holder.Instance;

    public static Sprite? Of(
        Base_Scriptable_Object? record,
        IconElement.IconWeight weight = IconElement.IconWeight.icon
    ) => record?.GetIcon(Holder.save.currentWorld, weight);

    public static Sprite? Of(Currency_Type currency, IconElement.IconWeight weight = IconElement.IconWeight.icon) =>
        Of(Holder.game_Database.GetResourcesDataByCurrencyType(currency), weight);

    public static Sprite? Portrait(Worker_Group_Type trade) =>
        Holder.game_Database.GetWorkerByType(trade)?.illustrationClass;

    /// <summary>The sprites in which a currency flies to its counter. Food has three kinds.</summary>
    public static Sprite?[] Flying(Currency_Type currency)
    {
        int[] entries = currency switch
        {
            Currency_Type.Food => [0, 1, 2],
            Currency_Type.Stone => [3],
            Currency_Type.Wood => [4],
            Currency_Type.Marble => [5],
            Currency_Type.Gem => [6],
            _ => [],
        };
        var sprites = Holder.m_FlySprites;
        return [.. entries.Select(entry => sprites[entry])];
    }
}
