/*
 * Holds boosts that run down side by side and whose multipliers add up. AddSpeedMultiplier starts
 * or restarts one by uid, UpdateTimer removes those that have run out, and both raise the static
 * event on which Speed recalculates.
 */
namespace Vessagard.Game;

/// <summary>A world's running speed boosts.</summary>
public class Speed_Inventory
{
    public List<Data> datas = [];

    public delegate void OnSpeedMultiplierChange();

    public static event OnSpeedMultiplierChange? onSpeedMultiplierChange;

    public float GetSpeedMultiplier => datas.Sum(data => data.speedMultiplier);

    /// <summary>The boost that ends first; of several, the latest in the list.</summary>
    public Data? GetLowestTimerLeft
    {
        get
        {
            Data? lowest = null;
            foreach (var data in datas)
            {
                if (lowest == null || data.timer <= lowest.timer)
                    lowest = data;
            }
            return lowest;
        }
    }

    public void AddSpeedMultiplier(string uid, float timer, float speedMultiplier)
    {
        var boost = datas.Find(data => data.uid == uid);
        if (boost == null)
            datas.Add(boost = new Data { uid = uid, maxTimer = timer });
        // For a uid already running, the time is replaced, not extended, and maxTimer keeps its
        // first value.
        boost.timer = timer;
        boost.speedMultiplier = speedMultiplier;
        onSpeedMultiplierChange?.Invoke();
    }

    public void UpdateTimer(float timePass)
    {
        // Backwards, because RemoveAt shifts the later entries down.
        for (int i = datas.Count - 1; i >= 0; i--)
        {
            datas[i].timer -= timePass;
            if (datas[i].timer > 0)
                continue;
            datas.RemoveAt(i);
            // Raised after the removal, so that a listener's sum no longer holds this boost.
            onSpeedMultiplierChange?.Invoke();
        }
    }

    public class Data
    {
        public string uid = "";
        public float timer;
        public float maxTimer;
        public float speedMultiplier;
    }
}
