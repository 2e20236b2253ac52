namespace Vessagard.Game;

/// <summary>The offers that have a rule of their own in the code. All others exist only in the design data.</summary>
public static class Offer_Uid
{
    public const string StarterPack = "IAP_001";
    public const string ExplorerPack = "IAP_002";
    public const string AfterStarterPack = "IAP_003";
    public const string InsteadOfStarterPack = "IAP_004";
    public const string Hotspring = "IAP_017";
    public const string DoubleSpeed = "IAP_018";
}
