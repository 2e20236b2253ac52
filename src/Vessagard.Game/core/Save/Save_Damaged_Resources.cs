/*
 * Keeps one record per uid in a dictionary, from which a world gets back its damage, drops and
 * upgrade tiers. The Store methods create a missing record, and most of them only raise its
 * numbers. The Mark methods touch only a record that exists, so a new uid has to be stored before
 * it can be marked.
 */
namespace Vessagard.Game;

/// <summary>The damage of every world object that was ever touched, by uid. A rebuilt world is restored from it.</summary>
public class Save_Damaged_Resources
{
    /// <summary>More than any object can take.</summary>
    public const int FullDamage = 99999;

    public DamagedResources dictDamagedRes = new();

    public DamagedResources m_DictDamagedRes => dictDamagedRes;

    public bool IsHadKey(string uid) => GetData(uid) != null;

    public Data? GetData(string uid) => dictDamagedRes.TryGetValue(uid, out var data) ? data : null;

    /// <summary>Stores a live object's progress. Stored values never go down.</summary>
    public void StoreDamagedResources(Object_Resources resource)
    {
        var data = GetOrAdd(resource.m_UID);
        data.damage = MathF.Max(data.damage, resource.damage);
        data.damageCleaning = MathF.Max(data.damageCleaning, resource.damage_cleaning);
        data.currentDropped = Math.Max(data.currentDropped, resource.currentDropped);
    }

    /// <summary>
    /// A record that is already there keeps the larger damage, but its cleaning and drop numbers go
    /// back to zero.
    /// </summary>
    public void StoreDamagedResources(Beast beast)
    {
        var data = GetOrAdd(beast.m_UID);
        data.damage = MathF.Max(data.damage, beast.hp);
        data.damageCleaning = 0;
        data.currentDropped = 0;
    }

    /// <summary>
    /// Without force, a stored 40 given 25 stays 40; with force it becomes 25. The drop count is
    /// left alone either way.
    /// </summary>
    public void StoreDamagedResources(string uid, float damage, float damageCleaning, bool isForceUpdate = false)
    {
        var data = GetOrAdd(uid);
        data.damage = isForceUpdate ? damage : MathF.Max(data.damage, damage);
        data.damageCleaning = isForceUpdate ? damageCleaning : MathF.Max(data.damageCleaning, damageCleaning);
    }

    public void StoreDamagedUpgrade(string uid, int tier)
    {
        // Only a uid without a record is filled in as fully damaged; a known one keeps its damage
        // and changes its tier alone.
        if (!IsHadKey(uid))
        {
            dictDamagedRes[uid] = new Data
            {
                damage = FullDamage,
                damageCleaning = FullDamage,
                currentDropped = FullDamage,
            };
        }
        dictDamagedRes[uid].tier = tier;
    }

    /// <summary>
    /// For a uid without a record nothing is assigned, so the flag is dropped.
    /// </summary>
    public void MarkAsDead(string uid) => GetData(uid)?.isDead = true;

    public void UnmarkAsDead(string uid) => GetData(uid)?.isDead = false;

    public void MarkAsClean(string uid) => GetData(uid)?.isClean = true;

    Data GetOrAdd(string uid) => GetData(uid) ?? (dictDamagedRes[uid] = new Data());

    public class DamagedResources : Serializable_Dictionary<string, Data>;

    public class Data
    {
        public float damage;
        public float damageCleaning;
        public int currentDropped;
        public int tier;
        public bool isDead;
        public bool isClean;
        public bool isGemStumpRandomize;

        public bool isDeadAndClean => isDead && isClean;
    }
}
