namespace Vessagard.Game;

/// <summary>A healing upgrade that a builder is working on.</summary>
public class Builder_Upgrade_Inventory
{
    /// <summary>The builder's uid followed by the house's.</summary>
    public string uid = "";
    public string workerUID = "";
    public string resourceUID = "";
    public float upgradeTimer;
}
