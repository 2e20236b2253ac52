/*
 * Claims and shows one milestone of the invite list. Refresh gives the row its index and the
 * invite count, claims the milestone at once if it has been reached, and then draws the result.
 * The claim lives in the world's claimedIndex list, which m_IsRewarded reads back, so neither a
 * refresh nor a tap pays the same index twice. The reward itself comes from the database row that
 * Milestone looks up.
 */
namespace Vessagard.Game;

/// <summary>One milestone of the invite list.</summary>
public class InviteFriendsItem : Base_Item
{
    public static readonly Vector2 Mirrored = new(-1, 1);

    public Node[] objsClaimed = [];
    public Image imgReward = null!;
    public Label txtRewardAmount = null!;

    /// <summary>The reward's tint while it is unclaimed, then once it is claimed.</summary>
    public Color[] rewardColors = [Color.White, Color.White];
    public Node objGolden = null!;
    public bool isGolden;
    public Animator workerAnimator = null!;
    public int index;
    public bool isLocked;

    public static event OnFly? onFly;

    public bool m_IsRewarded => m_WorldData.inviteFriendsInventory.claimedIndex.Contains(index);
    public bool IsWorkerRewarded => Milestone is { workerAmount: > 0 };

    public Sprite? RewardSprite =>
        Milestone switch
        {
            { workerAmount: > 0 } row => Reward_Icons.Portrait(row.worker),
            { resourcesAmount: > 0 } row => Reward_Icons.Of(row.resources, IconElement.IconWeight.icon_30px),
            _ => null,
        };

    InviteFriendsData.Data? Milestone => m_Database.inviteFriendsData.GetData(index);

    protected override void OnCreate() => objGolden.SetActive(isGolden);

    public void Refresh(int index, int inviteCount)
    {
        this.index = index;
        // The index starts at zero: the first row stays locked at 0 invites and opens at 1, and
        // row 19 needs 20.
        isLocked = index >= inviteCount;
        // The claim comes before the drawing below, so the check mark and tint already show it.
        if (!isLocked)
            OnButtonTap();
        objsClaimed.SetActive(!isLocked && m_IsRewarded);
        imgReward.Color = rewardColors[m_IsRewarded ? 1 : 0];
        if (Milestone is { } row)
            Show(row);
    }

    /// <summary>Claims the milestone, unless it is empty or has been claimed.</summary>
    public void OnButtonTap()
    {
        Log.Info("InviteFriendsItem >> OnButtonTap");
        if (m_IsRewarded || Milestone is not { IsHadReward: true } row)
            return;

        // Recorded before anything is paid, so a further call stops at the check above.
        m_WorldData.inviteFriendsInventory.claimedIndex.Add(index);
        objsClaimed.SetActive(true);
        InviteFriendsPanel.Instance.OnCloseButtonTap();

        for (int i = 0; i < row.workerAmount; i++)
            Gifted_Worker.Add(row.worker);
        // Workers take precedence: a milestone with both amounts set pays its workers and no
        // resources.
        if (!IsWorkerRewarded)
        {
            m_WorldData.inventory.StoreResourcesInStorage(row.resourcesAmount, row.resources);
            onFly?.Invoke(new(Node.Rect.ScreenPosition, row.resourcesAmount, row.resources));
        }
    }

    void Show(InviteFriendsData.Data row)
    {
        txt.Text = $"{index + 1}";
        imgReward.Sprite = RewardSprite;
        imgReward.Enabled = row.IsHadReward;
        txtRewardAmount.Text = row.IsHadReward ? "x" + (IsWorkerRewarded ? row.workerAmount : row.resourcesAmount) : "";
        if (IsWorkerRewarded)
        {
            Portrait_Idle.Play(workerAnimator, row.worker);
            imgReward.Node.At(25, 50).Sized(235, 235).LocalScale = Mirrored;
        }
        else
        {
            imgReward.Node.At(25, 0).Sized(125, 125).LocalScale = Vector2.One;
        }
        // A claimed worker's portrait stands still.
        workerAnimator.Speed = m_IsRewarded ? 0 : 1;
    }
}
