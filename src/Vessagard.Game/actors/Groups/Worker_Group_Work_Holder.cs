using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>The targets that a group has marked for its job, which no other group is offered meanwhile.</summary>
public class Worker_Group_Work_Holder : Game_Component
{
    public List<Object_Resources> object_Resources = [];
    public List<Beast> beasts = [];

    /// <summary>The targets are houses to rest in.</summary>
    public bool isHealing;
    public bool isCleaning;
    public bool isUpgrading;

    /// <summary>The tier that an upgrade reaches.</summary>
    public int upgradeToTier;
    public int farmTier;

    public List<Object_Resources> m_ObjectResources => object_Resources;
    public List<Beast> m_Beasts => beasts;
    public bool m_IsCleaning => isCleaning;
    public bool m_IsUpgrading => isUpgrading;
    public int m_UpgradeToTier => upgradeToTier;
    public int m_FarmTier => farmTier;
    public bool IsEmpty => object_Resources.Count == 0 && beasts.Count == 0;

    public bool m_IsHealing
    {
        get => isHealing;
        set => isHealing = value;
    }

    public bool m_IsFarmerBuildingFarm => object_Resources.Count > 0 && object_Resources[0].IsFarmSite();

    public int GetCurrentWorkCount =>
        GetUpgradingObjectResourcesCount + GetObjectResourcesUnfinishedCount + GetBeastsUnfinishedCount;

    // The counts are plain loops, because every look at a group's idle place asks for them.

    public int GetUpgradingObjectResourcesCount
    {
        get
        {
            if (!isUpgrading)
                return 0;

            var count = 0;
            foreach (var resource in object_Resources)
            {
                var upgrade = resource.building_Upgrade;
                if (upgrade != null && upgrade.m_IsNeedUpgrade && upgrade.tier < upgradeToTier)
                    count++;
            }
            return count;
        }
    }

    public int GetObjectResourcesUnfinishedCount
    {
        get
        {
            if (isHealing)
                return 0;

            var count = 0;
            foreach (var resource in object_Resources)
            {
                if (isCleaning ? !resource.isClean : resource.m_IsAlive)
                    count++;
            }
            return count;
        }
    }

    public int GetBeastsUnfinishedCount
    {
        get
        {
            var count = 0;
            foreach (var beast in beasts)
            {
                if (!beast.m_IsDead)
                    count++;
            }
            return count;
        }
    }

    public void AddAndMarkObjectResource(
        Object_Resources resource,
        bool isMark,
        bool isUpgrading,
        bool isCleaning,
        int upgradeToTier,
        int farmTier
    )
    {
        object_Resources.Add(resource);
        resource.m_IsMarked = isMark;
        isHealing = false;
        this.isUpgrading = isUpgrading;
        this.isCleaning = isCleaning;
        this.upgradeToTier = upgradeToTier + 1;
        this.farmTier = farmTier;
    }

    public void AddBeast(Beast beast)
    {
        beasts.Add(beast);
        beast.isMarked = true;
    }

    /// <summary>Releases every target for other groups, and forgets them.</summary>
    public void CleanUp()
    {
        foreach (var resource in object_Resources)
        {
            resource.m_IsMarked = false;
            if (resource.object_Resources_Clean_Detector != null)
                resource.object_Resources_Clean_Detector.isMarked = false;
            // A site left standing is no building yet: marked, its next build would count as done before it began.
            if (resource.worker_Group_Type == Trade.Builder && !resource.m_IsAlive)
                resource.MarkAsUpgradable();
        }
        foreach (var beast in beasts)
            beast.isMarked = false;
        JustClearResource();
    }

    public void JustClearResource()
    {
        object_Resources = [];
        beasts = [];
        isHealing = false;
    }
}
