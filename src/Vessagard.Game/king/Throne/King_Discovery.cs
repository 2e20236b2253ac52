namespace Vessagard.Game;

/// <summary>How much of the world the fog has given up. Prices, beasts and upgrades all follow it.</summary>
public class King_Discovery
{
    public delegate void OnDiscoveryPercentageChanged(float percentage);

    public static event OnDiscoveryPercentageChanged? onDiscoveryPercentageChanged;

    /// <summary>Revealed objects over map markers: a fraction, despite the name.</summary>
    public float GetDiscoveryPercentage
    {
        get
        {
            var world = Scriptable_Object_Holder.Instance.save.GetWorldData(-1);
            if (world == null)
                return 0;

            var fraction = 0f;
            var revealed = world.fog_Of_War_Inventory.datas.Count;
            if (revealed > 0 && World_Controller.maxResources > 0)
            {
                fraction = (float)revealed / World_Controller.maxResources;
                world.discoveryPercentage = fraction;
            }
            onDiscoveryPercentageChanged?.Invoke(fraction);
            return fraction;
        }
    }
}
