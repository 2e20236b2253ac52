namespace Vessagard.Game;

/// <summary>Counts the distinct resources cleared towards each portal fragment of a world.</summary>
public class Portal_Fragment
{
    public class Data
    {
        public string uid = "";
        public int fragment;
        public List<string> resourcesUIDs = [];
    }

    const int PiecesNeeded = 3;

    // Nothing listens to either, and nothing in play records fragments yet: a portal is completed by exploring.
    public static event Action<string>? onPortalFragmentComplete;
    public static event Action<string>? onPortalFragmentNotComplete;

    public List<Data> datas = [];

    public void FragmentCleaned(string uid, string resourcesUID)
    {
        if (GetData(uid, resourcesUID))
            return;

        var data = Find(uid);
        if (data == null)
            datas.Add(data = new Data { uid = uid });
        data.resourcesUIDs.Add(resourcesUID);
        data.fragment++;
        (IsFragmentComplete(uid) ? onPortalFragmentComplete : onPortalFragmentNotComplete)?.Invoke(uid);
    }

    public bool IsFragmentComplete(string uid) => GetFragmentProgress(uid) >= PiecesNeeded;

    public int GetFragmentProgress(string uid) => Find(uid)?.fragment ?? 0;

    public bool GetData(string uid, string resourcesUID) => Find(uid)?.resourcesUIDs.Contains(resourcesUID) ?? false;

    Data? Find(string uid) => datas.Find(data => data.uid == uid);
}
