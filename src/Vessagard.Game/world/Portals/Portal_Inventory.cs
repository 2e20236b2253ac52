namespace Vessagard.Game;

/// <summary>How far the player has come with each world: seen, explored, unlocked.</summary>
public class Portal_Inventory
{
    public class Data
    {
        public int worldIndex;
        public float cooldown;

        /// <summary>A token was spent on the world, so the player may warp there.</summary>
        public bool isUnlocked;

        /// <summary>The portal that leads to the world has been explored.</summary>
        public bool isUnlockedFake;
        public bool isSeen;
        public bool isWorking;
        public bool isComplete;

        public bool m_IsUnlocked => isUnlocked || isUnlockedFake;
    }

    public static event Action? onUnlock;
    public static event Action<int>? onSeenChange;

    public List<Data> datas = [];

    public bool IsHadUnlockedPortal => datas.Exists(data => data.worldIndex != 0 && data.m_IsUnlocked);

    public Data? GetData(int worldIndex) => datas.Find(data => data.worldIndex == worldIndex);

    public void AddData(int worldIndex)
    {
        if (GetData(worldIndex) == null)
            datas.Add(new Data { worldIndex = worldIndex });
    }

    public void Unlock(int worldIndex)
    {
        if (GetData(worldIndex) is not { } data)
            return;

        data.isUnlocked = true;
        data.isComplete = false;
        onUnlock?.Invoke();
    }

    /// <summary>Finishes one running exploration, and says whether there was one: each is worth one token.</summary>
    public bool CompleteWorking()
    {
        if (datas.Find(data => data.isWorking) is not { } explored)
            return false;

        explored.isUnlockedFake = true;
        explored.isComplete = true;
        explored.isWorking = false;
        return true;
    }

    public void SeenAll()
    {
        foreach (var data in datas.Where(data => data.m_IsUnlocked))
            data.isSeen = true;
        FireSeenChange();
    }

    public void FireSeenChange() => onSeenChange?.Invoke(datas.Count(data => data.m_IsUnlocked && !data.isSeen));
}
