/*
 * Rebuilds the unlock features and the invite milestones from their sheets. A feature is read in
 * two steps: its own fields come from the row found by the expected word, while its notifications
 * are first kept as a group under the block's key and joined to the feature after the loop. Those
 * groups go into the list that the resource import empties and fills earlier in the same run, so
 * that order matters.
 */
using Zarnow.Gdd;

namespace Vessagard.Game;

public partial class GoogleSync
{
    /// <summary>The invite panel lays out its golden milestones for this many rows.</summary>
    const int InviteMilestones = 30;

    /// <summary>
    /// The order is that of the blocks on the sheet: the word at index 2, "IAP", is expected in the
    /// third block. A word inserted here shifts the block expected for those after it.
    /// </summary>
    static readonly string[] FeatureWords =
    [
        "STAMINA",
        "EXPLORER",
        "IAP",
        "MINER",
        "BOAR",
        "THRONE",
        "MUSEUM",
        "MAP",
        "DUNGEON",
        "TREASURE",
        "PORTAL",
    ];

    public void ParseUnlockList(Sheet sheet)
    {
        Log.Info("ParseUnlockList");
        unlock_List.datas = [];
        foreach (var (index, block) in sheet.GetBlocks("Key").Index())
        {
            // A block past the last word falls back to the first one, which keeps the index in
            // range.
            string word = FeatureWords[index < FeatureWords.Length ? index : 0];
            if (block.ParseString("Key") != word)
                block.NoteFault("Key", $"stands where {word} is expected");

            // The fields follow the expected word even if this block has another key, so features
            // keep the order of FeatureWords when blocks are swapped.
            var row = sheet.RequireRow("Key", word);
            resourceStateDataForSyncs.Add(
                new()
                {
                    uid = block.ParseString("Key"),
                    datas2 = [.. block.Select(Notification).Where(line => line.notification != "")],
                }
            );
            unlock_List.datas.Add(
                new()
                {
                    unlockFeature = word,
                    isUse = row.ParseBool("isUse"),
                    trigger = row.ParseString("Trigger"),
                    title = row.ParseString("Title"),
                    description = row.ParseString("Description"),
                    description2 = row.ParseString("Description 2"),
                    confirmationButton = row.ParseString("Confirmation Button"),
                }
            );
        }

        // Joined only now, because a swapped block may bring a feature's group later than the
        // feature itself. A feature without a group gets an empty list.
        foreach (var feature in unlock_List.datas)
            feature.notifications = GroupOf(feature.unlockFeature)?.datas2 ?? [];
    }

    public void ParseInviteFriendsOrder(Sheet sheet)
    {
        Log.Info("ParseInviteFriendsOrder");
        inviteFriendsData.datas = [];
        foreach (var row in sheet.NumberedRows("Invite Amount"))
        {
            inviteFriendsData.datas.Add(
                new()
                {
                    inviteAmount = row.ParseInt("Invite Amount"),
                    worker = row.ParseLenient("Worker", Worker_Group.Worker_Group_Type.Null),
                    workerAmount = row.ParseInt("Worker Amount"),
                    resources = row.ParseLenient("Resources", Currency_Type.None),
                    resourcesAmount = row.ParseInt("Resources Amount"),
                }
            );
        }
        // A wrong count is noted but does not stop the import: with 28 rows, those 28 are kept.
        if (inviteFriendsData.datas.Count != InviteMilestones)
            sheet.Faults.Add(
                $"{sheet.Title}: {inviteFriendsData.datas.Count} numbered rows, where the invite panel needs {InviteMilestones}."
            );
    }

    static Unlock_List.Data.Notification Notification(Row row) =>
        new()
        {
            notification = row.ParseString("Notifications"),
            icon = row.ParseString("Icon"),
            reward = row.ParseString("Reward"),
            quantity = row.ParseInt("Quantity"),
        };
}
