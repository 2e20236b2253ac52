namespace Vessagard.Game;

/// <summary>An accepted request on resources, or on houses to rest in, as the panel hands it to the King.</summary>
/// <param name="object_Resources">The targets; for a clean-up before building, the stumps.</param>
/// <param name="isAutomaticAfterClean">A builder clears the stumps first, then builds on the sites in resAfterClean.</param>
/// <param name="eta">The expected length of the job in seconds, as the panel worked it out.</param>
public sealed record Resource_Order(
    Worker_Group worker_Group,
    List<Object_Resources> object_Resources,
    bool isUpgrading = false,
    bool isCleaning = false,
    int upgradeToTier = Resource_Order.NoTier,
    int farmTier = Resource_Order.NoTier,
    bool isHealing = false,
    bool isAutomaticAfterClean = false,
    List<Object_Resources>? resAfterClean = null,
    float eta = 0
)
{
    const int NoTier = -1;
}
