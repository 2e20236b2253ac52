namespace Vessagard.Game;

/// <summary>The last request offered to a group, as the director made it.</summary>
public class ReLogin_ReOrder_Data
{
    public Deck_Data.Data.Step step = new();
    public int tier;
    public bool isCleanUpStump;
    public int farmTier;
    public bool isHealing;
    public int beastLv;
    public string hint = "";
    public bool isUpgrade;
    public bool isMarble;
}
