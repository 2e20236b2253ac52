/*
 * Keeps a building's tier and runs the countdown that raises it. MarkAsUpgradable opens the offer,
 * SetupTimer starts or resumes the countdown, and each call of Upgrading shortens it until
 * RaiseTier moves to the next tier and redraws. The tier is saved with the damaged resources and
 * the seconds left in the building inventory, both under the site's m_UID. Load reads them back
 * and settles the time spent away, while the onTimePassed handler does so when the game regains
 * focus.
 */
namespace Vessagard.Game;

/// <summary>The tier of a house or farm, from wood through stone to marble, and the upgrade that raises it.</summary>
public class Building_Upgrade : Game_Component
{
    /// <summary>
    /// Tiers count from 0, so there are three of them; Farm_Template makes TopTier + 1 crop packs
    /// to match.
    /// </summary>
    public const int TopTier = 2;

    public Object_Resources object_Resources = null!;
    public SpriteRenderer spriteRenderer = null!;
    public int tier;
    public bool isNeedUprade;
    public float upgradeTimer;
    /// <summary>
    /// The seconds left when SetupTimer ran, which for a resumed upgrade is less than its full
    /// length; the progress bar therefore divides by FullSeconds.
    /// </summary>
    public float maxUpgradeTimer;
    public float realUpgradeTimeCost;
    public float additionalActionTimerHeight = 3;
    public Object_Resources_Group? object_Resources_Group;

    /// <summary>
    /// Raised by RaiseTier for whichever building rose, also when the upgrade ran out during Load.
    /// onUpgradeNonStatic is raised only when a builder's hit ends the upgrade of this building.
    /// </summary>
    public static event Action? onUpgrade;
    public event Action? onUpgradeNonStatic;

    public int m_Tier
    {
        get => tier;
        set => tier = value;
    }

    public float m_UpgradeTimer
    {
        get => upgradeTimer;
        set => upgradeTimer = value;
    }

    /// <summary>A farm is not open for an upgrade while a farmer has one of its plots.</summary>
    public bool m_IsNeedUpgrade
    {
        get => isNeedUprade && !Plots.Any(plot => plot.m_IsMarked);
        set => isNeedUprade = value;
    }

    IEnumerable<Object_Resources> Plots => object_Resources_Group != null ? object_Resources_Group.resources : [];
    /// <summary>
    /// Searched anew at each use, and null until a cost was stored for this site, in which case
    /// there is nothing to resume.
    /// </summary>
    Building_Inventory.Data? Record => m_WorldData.building_Inventory.GetData(object_Resources.m_UID);

    // An upgrade resumed from the save has not been told its full time, which is half the build time.
    float FullSeconds => realUpgradeTimeCost > 0 ? realUpgradeTimeCost : Math.Max(1, (Record?.timeCost ?? 0) / 2);

    protected override void OnCreate() => Play_Scene_Controller.onTimePassed += Play_Scene_Controller_onTimePassed;

    public void MarkAsUpgradable()
    {
        if (tier >= TopTier)
            return;
        isNeedUprade = true;
        SaveTier();
    }

    /// <summary>Begins an upgrade, or takes up the one that was already paid for.</summary>
    public void SetupTimer(float timer)
    {
        realUpgradeTimeCost = timer;
        if (m_Save.GetWorldData(-1) == null)
            return;
        // A positive time in the record wins over the given one: with 40 seconds recorded and a
        // timer of 100, the countdown resumes at 40 while the full length stays 100, so the bar
        // continues at 0.6.
        maxUpgradeTimer = upgradeTimer = Record is { upgradeTimer: > 0 } record ? record.upgradeTimer : timer;
        SaveProgress();
    }

    /// <summary>One hit of a builder.</summary>
    public void Upgrading(float timePass, Worker builder)
    {
        object_Resources.PlayTakeDamage();
        upgradeTimer -= timePass;
        ShowProgress();
        // The tier must rise before the plots are redrawn, because they are handed the new value.
        if (upgradeTimer <= 0)
        {
            RaiseTier();
            onUpgradeNonStatic?.Invoke();
            foreach (var plot in Plots)
                plot.FarmUpdateLevelSprite(true, tier);
            builder.worker_Tick.Show(0);
        }
        // Saved after a possible rise, so the new tier and a timer of zero or less are stored
        // together. SetupTimer takes up only positive times, so the next upgrade starts at full
        // length.
        SaveProgress();
    }

    void ShowProgress()
    {
        object_Resources.m_ObjActionTimer!.SetActive(true);
        object_Resources.SetObjActionTimerHeight(additionalActionTimerHeight);
        object_Resources.m_ActionTimer!.SetTerm("upgrading");
        // The bar gets the share already done: 60 seconds in full with 45 left gives 0.25.
        object_Resources.m_ActionTimer.SetTimeLeft((FullSeconds - upgradeTimer) / FullSeconds);
    }

    void RaiseTier()
    {
        State_Change_Particle_Pooling.Instance.SpawnAtPosition(Position, 1);
        // An upgrade that ran out during Load comes here without any hit having shown the bar.
        if (object_Resources.objActionTimer != null)
            object_Resources.objActionTimer.SetActive(false);
        tier++;
        isNeedUprade = false;

        // The new tier starts without healing upgrades, and its look is chosen by that count.
        Record?.upgradeCount = 0;
        VisualizeUpgrade();
        onUpgrade?.Invoke();
    }

    public void Load(Save_Damaged_Resources.Data damagedResources)
    {
        isNeedUprade = false;
        tier = damagedResources.tier;
        // A site is alive until it is built, so only a standing building with a record catches up.
        // The offer is judged afterwards, since catching up may have brought the building to the
        // top tier.
        if (!object_Resources.m_IsAlive && Record is { } record)
        {
            CatchUp(record, m_Save.save_Time_Inventory.totalSecondPassed);
            isNeedUprade = tier is 0 or 1;
        }
        VisualizeUpgrade();
    }

    void CatchUp(Building_Inventory.Data record, int secondsAway)
    {
        if (secondsAway < 1 || record.upgradeTimer <= 0)
            return;
        // Unlike the focus handler, loading may end the upgrade: 30 seconds left and 45 away gives
        // 0, and the tier rises at once.
        upgradeTimer = m_Settings.isCheatProgressionTimer ? 0 : Math.Max(0, record.upgradeTimer - secondsAway);
        if (upgradeTimer <= 0)
            RaiseTier();
        SaveProgress();
    }

    void SaveTier() => m_WorldData.save_Damaged_Resources.StoreDamagedUpgrade(object_Resources.m_UID, tier);

    void SaveProgress()
    {
        SaveTier();
        m_WorldData.building_Inventory.StoreUpgradeTimer(object_Resources.m_UID, upgradeTimer);
    }

    void Play_Scene_Controller_onTimePassed(
        int secondPassed,
        int hourPassed,
        int dayPassed,
        int totalSecondPassedStack,
        bool isFromFocus
    )
    {
        if (!isFromFocus)
            return;
        // The first branch serves a countdown held in memory; the second serves one that still
        // exists only in the record because SetupTimer has not taken it up. With 50 seconds left,
        // 20 away leaves 30, and 80 away leaves LastMoment.
        if (upgradeTimer > 0)
            upgradeTimer = Time_Away.LeftAfter(upgradeTimer, secondPassed);
        else if (Record is { upgradeTimer: > 0 } record)
            record.upgradeTimer = Time_Away.LeftAfter(record.upgradeTimer, secondPassed);
    }

    public void VisualizeUpgrade()
    {
        var healing = object_Resources.house_Healing_Upgrade;
        if (object_Resources.m_IsAlive)
            spriteRenderer.Sprite = null;
        else if (LookAt(healing != null ? healing.GetUpgradeCount : 0) is { } look)
            spriteRenderer.Sprite = look;
    }

    /// <summary>The picture of the current tier, in this world's skin, with that many healing upgrades.</summary>
    public Sprite? LookAt(int healingUpgrades)
    {
        var kind = object_Resources.object_Resources_Data;
        // Skins start at world 1, hence the shift by one; world 0 has none and falls through to
        // the record's own pictures, as does a picture the skin lacks. A count without a case
        // gives null, on which VisualizeUpgrade keeps the sprite it has.
        var skin = m_Save.currentWorld >= 1 ? kind.tierSkinDatas[m_Save.currentWorld - 1] : null;
        return (tier, healingUpgrades) switch
        {
            (0, 0) => skin?.tier1 ?? kind.tier1,
            (0, 1) => skin?.tier1_2 ?? kind.tier1_2,
            (0, 2) => skin?.tier1_3 ?? kind.tier1_3,
            (1, 0) => skin?.tier2 ?? kind.tier2,
            (1, 1) => skin?.tier2_2 ?? kind.tier2_2,
            (1, 2) => skin?.tier2_3 ?? kind.tier2_3,
            (2, 0) => skin?.tier3 ?? kind.tier3,
            (2, 1) => skin?.tier3_2 ?? kind.tier3_2,
            (2, 2) => skin?.tier3_3 ?? kind.tier3_3,
            _ => null,
        };
    }
}
