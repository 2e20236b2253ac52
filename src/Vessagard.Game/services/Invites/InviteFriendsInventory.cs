namespace Vessagard.Game;

/// <summary>The friends invited from one world, and the milestones already paid for them.</summary>
public class InviteFriendsInventory
{
    const string UnknownName = "null";

    public List<int> claimedIndex = [];
    public List<Data> datas = [];

    public void AddInviteFriends(int amount)
    {
        for (int i = 0; i < amount; i++)
            AddInviteFriends(UnknownName);
    }

    public void AddInviteFriends(string friendsName) => datas.Add(new Data { friendsName = friendsName });

    public bool IsAlreadyInvite(string friendsName) => datas.Exists(data => data.friendsName == friendsName);

    public class Data
    {
        public string friendsName = "";
    }
}
