/*
 * Holds the milestone rows, whose order carries meaning; GetData gives null outside the list.
 */
namespace Vessagard.Game;

/// <summary>The invite milestones. Row i is reached at i + 1 invites.</summary>
public class InviteFriendsData
{
    public List<Data> datas = [];

    public Data? GetData(int index) => index >= 0 && index < datas.Count ? datas[index] : null;

    public class Data
    {
        public int inviteAmount;
        public Worker_Group.Worker_Group_Type worker = Worker_Group.Worker_Group_Type.Null;
        public int workerAmount;
        public Currency_Type resources = Currency_Type.None;
        public int resourcesAmount;

        /// <summary>
        /// Amounts alone decide: a worker type with amount 0 is no reward.
        /// </summary>
        public bool IsHadReward => workerAmount > 0 || resourcesAmount > 0;
    }
}
