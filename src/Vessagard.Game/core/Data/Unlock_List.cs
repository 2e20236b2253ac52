namespace Vessagard.Game;

/// <summary>The design table of the features that open one by one. The save holds the progress.</summary>
public class Unlock_List
{
    public List<Data> datas = [];

    /// <summary>The rows in design order. A hand-edited table may hold an empty row, or no list at all.</summary>
    IEnumerable<Data> Rows => datas?.OfType<Data>() ?? [];

    public Data GetData(Unlock_Type unlockFeature) => GetData(unlockFeature.ToString())!;

    /// <summary>Of two rows with the same word, the later wins.</summary>
    public Data? GetData(string? unlockFeature) =>
        string.IsNullOrEmpty(unlockFeature)
            ? null
            : Rows.LastOrDefault(data => unlockFeature.Equals(data.unlockFeature, StringComparison.OrdinalIgnoreCase));

    /// <summary>The last row of a day. Rows triggered by an event count as day 1 or earlier.</summary>
    public Data? GetData(int unlockFeatureDay) =>
        Rows.LastOrDefault(data =>
            data.m_UnlockDay == unlockFeatureDay || (unlockFeatureDay <= 1 && data.m_UnlockDay == Data.NoDay)
        );

    /// <summary>The number of the next announcement that an event, not a day, brings.</summary>
    public int GetMilestoneCount(List<string> unlockedFeatures) =>
        1 + Rows.Count(data => data.m_UnlockDay < 1 && unlockedFeatures.Contains(data.unlockFeature));

    public enum Unlock_Type
    {
        stamina,
        miner,
        explorer,
        treasure,
        dungeon,
        throne,
        boar,
        museum,
        iap,
        map,
        portal,
    }

    public class Data
    {
        public const int NoDay = -1;

        public bool isUse;
        public string unlockFeature = "";

        /// <summary>A day, such as "Day 3", or any other text for an event.</summary>
        public string trigger = "";
        public string title = "";
        public string description = "";
        public string description2 = "";
        public string confirmationButton = "";
        public List<Notification> notifications = [];

        public int m_UnlockDay
        {
            get
            {
                string text = trigger.ToLowerInvariant();
                bool isDay = text.Contains("day");
                return isDay && int.TryParse(text.Replace(" ", "").Replace("day", ""), out int day) ? day : NoDay;
            }
        }

        public class Notification
        {
            public string notification = "";
            public string icon = "";
            public string reward = "";
            public int quantity;
        }
    }
}
