/*
 * Turns worker hits into progress, first on the standing object and then on the stump it leaves.
 * Gathering adds to damage, and VisualizeSprite turns the total into a stage or, once maxHp is
 * reached, calls Die. Cleaning adds to damage_cleaning, and VisualizeCleaning finishes the
 * clearing. Initialize calls the two Visualize methods as well, so death and clearing also run,
 * without a worker, when a saved object is restored.
 */
namespace Vessagard.Game;

// Hits, stages, death and the clearing of the stump.
public partial class Object_Resources
{
    const int LastUpgradableTier = 1;

    /// <summary>Raised with each hit that a worker lands, for chips and leaves to fly.</summary>
    public static event Action<Object_Resources>? onStruck;

    /// <summary>
    /// Tiers 0 and 1 can still go up, so only tier 2 or more counts as full. Without a
    /// building_Upgrade it is false.
    /// </summary>
    bool IsFullyUpgraded => building_Upgrade != null && building_Upgrade.tier > LastUpgradableTier;

    /// <summary>One hit on the standing object. Items only drop for a hit that names a worker.</summary>
    public void Gathering(float dmg, Worker? worker = null)
    {
        if (isCannotBeAttack)
            return;

        Flinch(worker);
        damage += dmg;
        if (dmg > 0 && IsActionTimerBarUsable)
            ShowProgress();
        // Comes before Drop, which pays out the stages between currentDropped and the
        // currentSpriteSector set here.
        VisualizeSprite();
        if (worker != null && object_Resources_Data.m_MaxDrop > 0)
            Drop(worker);

        if (DamageRecords is not { } records)
            return;
        records.StoreDamagedResources(this);
        onHit?.Invoke();
    }

    /// <summary>One hit on the stump.</summary>
    public void Cleaning(float dmg, Worker? worker = null)
    {
        if (isCannotBeAttack || DamageRecords is not { } records)
            return;

        Flinch(worker);
        damage_cleaning += dmg;
        records.StoreDamagedResources(this);
        VisualizeCleaning(worker);
        onHit?.Invoke();
    }

    void Flinch(Worker? worker)
    {
        PlayTakeDamage();
        if (worker != null)
            onStruck?.Invoke(this);
    }

    public void VisualizeSprite()
    {
        if (damage >= maxHp)
        {
            Die();
            return;
        }

        currentSpriteSector = CountPassedStages();
        SetSprite(sprites[currentSpriteSector]);
    }

    /// <summary>
    /// Takes each stage's hits off the damage in turn. With hit counts 3, 4 and a stump, damage 5
    /// at multiplier 1 passes the first stage, leaves 2 and stops at index 1. The stump's own hits
    /// are never taken off.
    /// </summary>
    int CountPassedStages()
    {
        var (passed, left) = (0, damage);
        while (passed < Stages.Count - 1 && left > 0 && left >= Stages[passed].hitCount * HitPointMultiplier)
            left -= Stages[passed++].hitCount * HitPointMultiplier;
        return passed;
    }

    void Die()
    {
        DamageRecords?.MarkAsDead(m_UID);
        HideProgress();
        // Die can run more than once for one object, on a restore for instance, so the check keeps
        // an id from being listed twice.
        if (IsFarmers && World?.farm_Inventory.builtFarms is { } farms && !farms.Contains(m_UID))
            farms.Add(m_UID);
        if (IsBuilders ? building_Upgrade == null || IsFullyUpgraded : isClean)
            StopShaking();

        SetSprite(sprites[^1]);
        if (treasure_Hole != null && !isTreasureHoleDone && Get<Fade_Animation>() is { } fade)
            fade.PlayFadeOut(0);
        // The last index lets the Drop that follows in Gathering catch up on stages that one big
        // hit skipped.
        currentSpriteSector = sprites.Length - 1;
        object_Resources_Obstacle.TurnOnOff(!IsWild);
        if (IsWild && CanBeStump)
        {
            AddStump(worker_Group_Type);
            onAddStump?.Invoke(this);
        }

        SwitchSiteObjectsAtDeath();
        onDead?.Invoke(this);
        Node.Name = "(Dead)" + Node.Name;
    }

    void SwitchSiteObjectsAtDeath()
    {
        var siteObjects = object_Resources_Enable_After_Cleaned_Up;
        if (siteObjects.permanenentVisibleAfterBuilt)
            siteObjects.TurnOnOff(true, false);
        else if (IsBuilders && !IsHiddenBuildStep)
            siteObjects.TurnOnOff(false, true);

        if (!isTurnOffObjectInAfterCleanUpScript)
            return;
        siteObjects.TurnOnOff(false, true);
        onTarget?.Invoke(true);
    }

    public void VisualizeCleaning(Worker? worker)
    {
        if (damage_cleaning < m_MaxCleanHp)
            return;

        if (!IsBuilders || IsFullyUpgraded)
            StopShaking();
        if (IsWild)
        {
            RollStumpBonusOnce(worker);
            DamageRecords?.MarkAsClean(m_UID);
        }
        World?.stump_Inventory.Clean(m_UID);

        if (fog_Of_War_Object_SetActive != null)
            fog_Of_War_Object_SetActive.ForceHide();
        isClean = true;
        Puff(Position);
        // One past the last look stands for the cleared state.
        currentSpriteSector = sprites.Length;
        if (!IsBuilders)
            spriteRenderer.Enabled = false;
        object_Resources_Obstacle.TurnOnOff(false);

        onCleaned?.Invoke(this);
        onClean?.Invoke(this);
        Node.Name = "(Cleaned)" + Node.Name;
    }

    void RollStumpBonusOnce(Worker? worker)
    {
        // Without a record, or once the flag is set, nothing is rolled, so reloading a cleared
        // stump gives no second bonus.
        if (m_SaveData is not { isGemStumpRandomize: false } entry)
            return;

        entry.isGemStumpRandomize = true;
        dropPositions.Clear();
        AdditionalDropStumpCleaned(worker);
    }

    void StopShaking()
    {
        if (take_Damage_Animation != null)
            take_Damage_Animation.ForceStop();
    }

    static void Puff(Vector3 at) => State_Change_Particle_Pooling.Instance.SpawnAtPosition(at, 1);
}
