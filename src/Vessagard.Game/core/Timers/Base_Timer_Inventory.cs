/*
 * Runs countdowns that move only when OnTimePass is called with the time gone by. AddTimeOut
 * starts or renews one by uid; each pass then lowers the entries that count and calls the virtual
 * hooks, which do nothing here, so that a subclass can react. Bought, rewarded, paused and
 * timed-out entries stay in the list but stand still.
 */
namespace Vessagard.Game;

/// <summary>A saved list of named countdowns. Subclasses announce their ticks and time-outs.</summary>
public class Base_Timer_Inventory
{
    public List<Data> datas = [];

    public bool IsHadAnyData => datas.Count > 0;

    public Data? GetData(string uid) => datas.Find(data => data.uid == uid);

    public bool IsRewarded(string uid) => GetData(uid)?.isRewarded ?? false;

    public void AddTimeOut(
        string uid,
        float timer,
        bool isRenewable = false,
        bool isRenewWhenTimeOutOnly = false,
        bool isOfflineTimerNotCount = false
    )
    {
        var data = GetData(uid);
        // An entry already there is renewed only with isRenewable, and with isRenewWhenTimeOutOnly
        // only after it has run out. With 20 left, a renewable call for 60 sets 60, but leaves 20
        // if the second flag is set too.
        if (data == null)
            datas.Add(data = new Data { uid = uid, isOfflineTimerNotCount = isOfflineTimerNotCount });
        else if (!isRenewable || (isRenewWhenTimeOutOnly && !data.isTimeOut))
            return;

        data.timeLeft = timer;
        data.isHadTimer = timer > 0;
        data.isTimeOut = false;
    }

    public void OnTimePass(float timePass)
    {
        if (Cutscene.isUsing)
            return;
        // By index, because a hook may add or delete timers.
        for (int i = 0; i < datas.Count; i++)
        {
            var data = datas[i];
            // A step over 1 is taken for time away: an entry with isOfflineTimerNotCount counts a
            // step of 0.5 but skips one of 3600.
            if (!data.IsCounting || (timePass > 1 && data.isOfflineTimerNotCount))
                continue;

            data.timeLeft -= timePass;
            if (data.timeLeft <= 0)
            {
                // Set before the hook, so that the hook can renew the timer even under
                // isRenewWhenTimeOutOnly. The change hook still follows, with whatever time the
                // entry then has.
                data.isTimeOut = true;
                OnTimeOutEventFire(data);
            }
            OnTimeChangeEventFire(data);
        }
    }

    public void MarkAsRewarded(string uid) => GetOrAdd(uid).isRewarded = true;

    public void MarkAsBought(string uid)
    {
        var data = GetOrAdd(uid);
        data.isBought = true;
        data.boughtCount++;
    }

    public void PauseTimeOut()
    {
        // Paused entries keep their timeLeft, and ResumeTimeOut restarts them by uid, not all at
        // once.
        foreach (var data in datas.Where(data => !data.isBought))
            data.isHadTimer = false;
    }

    public void ResumeTimeOut(string uid)
    {
        foreach (var data in datas.Where(data => data.uid == uid && !data.isBought && !data.isTimeOut))
            data.isHadTimer = true;
    }

    public void DeleteTimeOut(string uid)
    {
        if (GetData(uid) is { } data)
            datas.Remove(data);
    }

    public virtual void OnTimeChangeEventFire(Data data) { }

    public virtual void OnTimeOutEventFire(Data data) { }

    Data GetOrAdd(string uid)
    {
        var data = GetData(uid);
        if (data == null)
            datas.Add(data = new Data { uid = uid });
        return data;
    }

    public class Data
    {
        public string uid = "";
        public bool isBought;
        public bool isRewarded;
        public float timeLeft;

        /// <summary>False while paused or never started.</summary>
        public bool isHadTimer;
        public bool isTimeOut;
        public float cooldownTimer;
        public int boughtCount;
        public bool isOfflineTimerNotCount;

        public bool IsCounting => isHadTimer && !isTimeOut && !isBought && !isRewarded;
    }
}
