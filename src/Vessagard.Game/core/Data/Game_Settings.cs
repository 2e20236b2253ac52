namespace Vessagard.Game;

/// <summary>The feature switches and the tuning record.</summary>
public class Game_Settings
{
    public bool isWisemanWorldHealInHouse;
    public bool isWisemanWorldHealInHouseAndQueue;
    public bool isWisemanWorldHealAll;
    public bool isKingTapLerpWhenNoResource;

    /// <summary>Cuts building, healing and work timers short, for testing.</summary>
    public bool isCheatProgressionTimer;
    public bool isAlwaysMaxZoom;
    public bool isHealing1PerHouse;
    public bool isUseMerchant;
    public bool isUseExplorer;
    public bool isUseAggressiveBeast;
    public bool isUseAftifact;
    public bool isUsePortal;
    public bool isUseFogOfWar = true;

    /// <summary>Within this distance a carrier has arrived at the King's unload point.</summary>
    public float dropOffDistance;
    public float kingTapHintTimer = 15;
    public bool isNoAutoChangeIdlePos;
    public float hunterHelpRange = 5;
    public float normalWorkerHP = 3;
    public GameSettingData gameSettingData = new();
}
