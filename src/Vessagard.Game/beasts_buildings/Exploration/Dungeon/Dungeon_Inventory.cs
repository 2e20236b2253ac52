/*
 * Keeps one record per dungeon uid in a plain list and finds it by a linear search. UpdateDungeon
 * creates a record when the uid is new; the setters change an existing record and do nothing when
 * there is none, so a dungeon has to go through UpdateDungeon before its flags can stick.
 * OnTimePass runs the cooldowns down, and NextDay ends them early.
 */
namespace Vessagard.Game;

/// <summary>The saved state of every dungeon, shared by all worlds.</summary>
public class Dungeon_Inventory
{
    public class Data
    {
        public string uid = "";
        public float cooldown;
        public int deadCount;
        public int deadCountToday;
        public bool isDeadWaitNextDay;
        public bool isWorking;
        public bool isFirstArtifactCollected;
        public bool isStumpBeing;
        public bool isVanish;
    }

    public List<Data> datas = [];

    public Data? GetData(string uid) => datas.Find(data => data.uid == uid);

    public void UpdateDungeon(string uid, float cooldown, bool isIncrementDeadCount)
    {
        if (GetData(uid) is not { } data)
        {
            datas.Add(new Data { uid = uid, cooldown = Math.Max(cooldown, 0) });
            return;
        }
        // For a known dungeon, 0 or less means "leave the timer alone", so a death can be counted
        // without disturbing a running cooldown.
        if (cooldown > 0)
            data.cooldown = cooldown;
        if (isIncrementDeadCount)
        {
            data.deadCount++;
            data.deadCountToday++;
            data.isFirstArtifactCollected = true;
        }
    }

    public void SetIsWorking(string uid, bool isWorking) => GetData(uid)?.isWorking = isWorking;

    public void SetDeadWaitNextDay(string uid, bool isDeadWaitNextDay) =>
        GetData(uid)?.isDeadWaitNextDay = isDeadWaitNextDay;

    public void SetToStump(string uid) => GetData(uid)?.isStumpBeing = true;

    public void SetToVanish(string uid) => GetData(uid)?.isVanish = true;

    public void OnTimePass(float timePass)
    {
        if (Cutscene.isUsing)
            return;
        foreach (var data in datas.Where(data => data.cooldown > 0))
            data.cooldown = Math.Max(data.cooldown - timePass, 0);
    }

    public void NextDay()
    {
        // The total deadCount and the stump and vanish flags outlast the day; the cooldown, the
        // daily count and the waiting flag do not.
        foreach (var data in datas)
        {
            data.isDeadWaitNextDay = false;
            data.cooldown = 0;
            data.deadCountToday = 0;
        }
    }
}
