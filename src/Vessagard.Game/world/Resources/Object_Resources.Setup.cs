/*
 * Brings an object to life from its saved record or from nothing, and later takes in progress made
 * while the player was away. Spawn runs once and picks Restore or StartFresh; both go through
 * Initialize, which settles damage, hit points, looks, drops and obstacle in a fixed order.
 * OfflineFocusTimerCalculation forces the same Initialize when the record is ahead of the live
 * values. ByFarmTier scales hit points and drop quantities by the upgradeTier that UseCropOfTier
 * sets.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

// Spawning, restoring from the save, and catching up with the time away.
public partial class Object_Resources
{
    /// <summary>
    /// Rolls anew at each read, once per stage, and returns the hits of the stages before the first
    /// that succeeds. With hit counts 3 and 4, a miss and then a success give 3; if no stage
    /// succeeds the result is 0.
    /// </summary>
    public float GetRandomStartDamage
    {
        get
        {
            var earlierHits = 0;
            foreach (var stage in Stages)
            {
                if (Rng.Range(0f, Percent) <= stage.setToThisChance)
                    return earlierHits;
                earlierHits += stage.hitCount;
            }
            return 0;
        }
    }

    int HitPointMultiplier => ByFarmTier(m_Tuning.farmLv2MaxHPMultiplier, m_Tuning.farmLv3MaxHPMultiplier);

    protected override void OnCreate()
    {
        World_Controller.onResourcesInit += World_Controller_onResourcesInit;
        Play_Scene_Controller.onFocus += Play_Scene_Controller_onFocus;
    }

    void World_Controller_onResourcesInit()
    {
        if (!isInitialized)
            Spawn();
        isInitialized = true;
    }

    void Play_Scene_Controller_onFocus() => OfflineFocusTimerCalculation();

    public void Spawn()
    {
        if (isSpawned)
            return;

        if (m_SaveData is { } entry)
            Restore(entry);
        else
            StartFresh();

        onResourceSync?.Invoke(this);
        // Set last, because PlayTakeDamage keeps wild objects from shaking while this is false.
        isSpawned = true;
    }

    void Restore(Save_Damaged_Resources.Data entry)
    {
        // Read before Initialize, which can reach Die and mark the record as dead.
        var wasMarkedDead = entry.isDead;
        Initialize(entry.damage, entry);
        if (building_Upgrade != null)
            building_Upgrade.Load(entry);
        if (building_Built == null)
            return;
        building_Built.GrantBonusIfFinishedWhileAway(wasMarkedDead);
        ReopenUnfinishedBuildOrder();
    }

    void StartFresh()
    {
        Initialize();
        if (!IsWild)
        {
            ReopenUnfinishedBuildOrder();
            return;
        }

        // No worker is named, so nothing drops now; the stages skipped here pay out at the first
        // worker's hit.
        Gathering(GetRandomStartDamage);
        // Gathering returns early for a protected object, so the record is stored here as well.
        DamageRecords?.StoreDamagedResources(this);
    }

    void ReopenUnfinishedBuildOrder()
    {
        if (m_IsAlive && World?.building_Inventory.GetData(m_UID) is { } building)
            World.build_Order_Inventory.UnmarkAsBuilt(building.buildingId - 1);
    }

    /// <summary>Builds the hit points and looks anew. Unless forced, it leaves alone a stump that is being cleared.</summary>
    public void Initialize(
        float damage = 0,
        Save_Damaged_Resources.Data? saveData = null,
        bool isFromFarmUpgrade = false,
        bool isForce = false,
        bool isNotChangeSprite = false
    )
    {
        if (damage_cleaning > 0 && !isForce)
            return;
        // FarmUpdateLevelSprite calls back with isFromFarmUpgrade set, so the two do not loop. It
        // runs before ComputeHitPoints, which needs upgradeTier.
        if (!isFromFarmUpgrade)
            FarmUpdateLevelSprite();

        AdoptDamage(damage, saveData);
        if (object_Resources_Data != null)
        {
            StretchLooks();
            ComputeHitPoints();
        }

        // Removes a "(Dead)" or "(Cleaned)" prefix; the Visualize calls below put it back where it
        // still applies.
        Node.Name = m_UID;
        if (treasure_Hole != null && m_SaveData is { } entry && entry.damage >= maxHp)
            isTreasureHoleDone = true;
        currentSpriteSector = 0;
        if (!isNotChangeSprite)
            VisualizeSprite();
        // Comes after ComputeHitPoints, which zeroes currentDropped, and before VisualizeCleaning,
        // which reads damage_cleaning.
        if (saveData != null)
            AdoptProgress(saveData);
        VisualizeCleaning(null);
        RefreshObstacles();
    }

    void AdoptDamage(float given, Save_Damaged_Resources.Data? saveData)
    {
        // A plot with damage or a record starts its crop again from zero. AdoptProgress later
        // copies the drop count that is cleared here.
        var isRegrowingPlot = IsFarmers && !IsHiddenBuildStep && (given > 0 || saveData != null);
        if (!isRegrowingPlot)
        {
            damage = saveData != null && !IsFarmers ? saveData.damage : given;
            return;
        }

        damage = 0;
        if (saveData != null)
            saveData.currentDropped = 0;
        onTarget?.Invoke(true);
    }

    void ComputeHitPoints()
    {
        // The last stage is the stump and is left out: 3, 4 and 2 hits give 7 at multiplier 1,
        // while clearing takes 2.
        maxHp = Stages.SkipLast(1).Sum(stage => stage.hitCount) * HitPointMultiplier;
        if (worker_Group_Type == Trade.Explorer && dungeon != null && dungeon.m_SaveData is { deadCount: > 0 } runs)
            maxHp += m_Tuning.dungeonHpPlusPerArtifactCollect * runs.deadCount;
        currentDropped = 0;
        maxDrop = Math.Max(0, Stages.Count - 1);
    }

    void AdoptProgress(Save_Damaged_Resources.Data saveData)
    {
        currentDropped = saveData.currentDropped;
        damage_cleaning = saveData.damageCleaning;
        if (m_IsAlive && !IsBuilders)
            object_Resources_Enable_After_Cleaned_Up.TurnOnOff(true, false);
    }

    void RefreshObstacles()
    {
        var isOpenGround = ((IsBuilders || IsFarmers) && m_IsAlive) || treasure_Hole != null || (IsWild && isClean);
        if (object_Resources_Data != null)
            object_Resources_Obstacle.SetSizeByLevel(object_Resources_Data.level);
        object_Resources_Obstacle.TurnOnOff(!isOpenGround);
    }

    /// <summary>Gives a farm plot the crop of a tier; -1 takes the tier saved for its farm.</summary>
    public void FarmUpdateLevelSprite(bool isRefreshSprite = false, int tier = -1)
    {
        if (IsFarmers)
            UseCropOfTier(tier);
        if (!isRefreshSprite)
            return;

        Initialize(damage, m_SaveData, isFromFarmUpgrade: true);
        VisualizeSprite();
    }

    void UseCropOfTier(int tier)
    {
        var changer = Get<Object_Resources_Sprite_Changer>();
        if (changer == null)
            return;

        // If -1 finds no saved tier, the present crop and upgradeTier stay as they are.
        var pack = tier != -1 ? tier : object_Resources_Invisible_Built!.self.m_SaveData?.tier;
        if (pack == null)
            return;

        changer.m_Pack = pack.Value;
        changer.UseSpritePack();
        upgradeTier = pack.Value;
    }

    /// <summary>Takes over the work that the replay of the time away has written into the save.</summary>
    public void OfflineFocusTimerCalculation()
    {
        if (m_SaveData is not { } entry || building_Built != null || IsFarmers || (!m_IsAlive && IsHiddenBuildStep))
            return;

        if (entry.damage > damage || entry.damageCleaning > damage_cleaning)
        {
            damage = Math.Max(damage, entry.damage);
            damage_cleaning = Math.Max(damage_cleaning, entry.damageCleaning);

            // The last spadeful is left for the explorer, or the treasure would never drop.
            if (treasure_Hole != null && entry.damage > maxHp)
                entry.damage = maxHp - 1;
            // Forced, since a partly cleared stump would otherwise make Initialize return at once.
            Initialize(entry.damage, entry, isForce: true, isNotChangeSprite: dungeon != null);
        }

        if (building_Upgrade != null && building_Upgrade.upgradeTimer > 0)
            building_Upgrade.upgradeTimer -= m_Save.save_Time_Inventory.totalSecondPassed;
    }

    /// <summary>
    /// upgradeTier counts from zero, so tier 1 takes the Lv2 value and tier 2 the Lv3 value. Any
    /// other tier, or another trade, gives 1.
    /// </summary>
    int ByFarmTier(int second, int third) =>
        !IsFarmers ? 1
        : upgradeTier == 2 ? third
        : upgradeTier == 1 ? second
        : 1;
}
