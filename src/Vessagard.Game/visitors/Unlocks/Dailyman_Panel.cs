/*
 * Shows an announcement in two steps. A ready event fills in the texts and the picture, brings in
 * the herald and slows the game; a tap on him opens the panel itself, and OK unlocks the feature
 * through Dailyman_Controller and closes it all. The flag isSlowMotion doubles as the mark that an
 * announcement is waiting, so ready events are ignored until OK clears it. A feature that became
 * ready in the meantime is picked up when the King's speech ends.
 */
namespace Vessagard.Game;

using static Unlock_List;

/// <summary>
/// The herald's announcement of a new feature. While it waits, the game runs in slow motion; the feature is unlocked
/// only by the player's OK.
/// </summary>
public class Dailyman_Panel : Visitor_Panel
{
    /// <summary>Asks for the pending feature rather than for a place in the illustration order.</summary>
    public const int Pending = -1;
    const int LastPreviewableIllustration = 7;

    public static Dailyman_Panel Instance = null!;

    public delegate void OnDailymanPanelShow(string unlockFeature);

    public static event OnDailymanPanelShow? onDailymanPanelShow;

    public bool isSlowMotion;
    public Button btnOkay = null!;
    public Button btnTapToPopPanel = null!;
    public Node objGroupCharacter = null!;
    public Animator backgroundAnimator = null!;
    public Label txtDay = null!;
    public Label txtDayCopy = null!;
    public Label txtDayWordDailyman = null!;
    public Label txtTitle = null!;
    public Label txtDesc = null!;
    public Label txtDesc2 = null!;
    public Node[] objIllustrations = [];

    /// <summary>
    /// A feature's place here is its index in objIllustrations, since the template builds the
    /// pictures from this list. Places 0 (boar) to 7 (map) can be previewed; dungeon at 8 and
    /// portal at 9 appear only as the pending feature.
    /// </summary>
    public static IReadOnlyList<Unlock_Type> IllustrationOrder =>
        [
            Unlock_Type.boar,
            Unlock_Type.explorer,
            Unlock_Type.iap,
            Unlock_Type.miner,
            Unlock_Type.museum,
            Unlock_Type.stamina,
            Unlock_Type.throne,
            Unlock_Type.map,
            Unlock_Type.dungeon,
            Unlock_Type.portal,
        ];

    Unlock_List Table => m_ScriptableObjectHolder.m_UnlockList;
    Data? PendingRow => Table.GetData(Dailyman_Controller.Instance.m_UnlockFeature ?? "");

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        Dailyman_Controller.onReadyToUnlock += Dailyman_Controller_onReadyToUnlock;
        Dailyman_Text_Hint.onKingSpeechDone += Dailyman_Text_Hint_onKingSpeechDone;
        btnOkay.Clicked += OnOkayBtnTap;
        btnTapToPopPanel.Clicked += OnPopPanel;
    }

    public void SetSlowMotion(bool isSlow)
    {
        isSlowMotion = isSlow;
        Debugger.SetSlowMotion(isSlow);
    }

    public void OnPopPanel() => Open();

    public void OnOkayBtnTap()
    {
        BlockPanelTaps();
        // Restores the speed directly and not through SetSlowMotion, which would clear
        // isSlowMotion before Unlock has run.
        Debugger.SetSlowMotion(false);
        SFX_Controller.Instance.PlayRequestAccept();
        Dailyman_Controller.Instance.Unlock();
        // Cleared only now: a feature that the unlock itself readies must wait for the King's speech to end.
        isSlowMotion = false;
        SFX_Controller.Instance.PlayKingTap();
        objGroupCharacter.SetActive(false);
        backgroundAnimator.SetInt("key", 1);
        HideAsAccepted();
    }

    public void UpdateTitle(int index)
    {
        // The row may be null, for example when nothing is pending; the three texts then come out
        // empty.
        var row = index == Pending ? PendingRow : RowAt(index);
        txtTitle.Text = TranslateOrEmpty(row?.title);
        txtDesc.Text = TranslateOrEmpty(row?.description);
        txtDesc2.Text = TranslateOrEmpty(row?.description2);

        // A pending feature with a day of 1 or more shows a day number. One without a day, or none
        // at all, shows a milestone number counted from the unlocked features.
        if (PendingRow is { m_UnlockDay: >= 1 })
            ShowDay(Math.Max(row?.m_UnlockDay ?? 0, 0));
        else
            ShowMilestone(Table.GetMilestoneCount(m_Save.unlockedFeatures));
    }

    public void UpdateIllustration(int index)
    {
        // With every picture switched off first, an index outside the range, such as 8, leaves the
        // stage empty.
        objIllustrations.SetActive(false);
        if (index == Pending)
        {
            // The null test is needed because RowAt also gives null for a feature without a row,
            // and null would match a missing PendingRow.
            for (int place = 0; place < objIllustrations.Length; place++)
                objIllustrations[place].SetActive(PendingRow != null && RowAt(place) == PendingRow);
        }
        else if (index is >= 0 and <= LastPreviewableIllustration)
        {
            objIllustrations[index].SetActive(true);
            UpdateTitle(index);
        }
    }

    /// <summary>
    /// The key is ignored: the panel shows the oldest pending feature, which need not be the one
    /// that just became ready.
    /// </summary>
    void Dailyman_Controller_onReadyToUnlock(string? unlockFeature) => PrepareAnnouncement();

    void Dailyman_Text_Hint_onKingSpeechDone()
    {
        if (Dailyman_Controller.Instance.IsAnyFeaturePending)
            PrepareAnnouncement();
    }

    void PrepareAnnouncement()
    {
        if (isSlowMotion)
            return;
        UpdateTitle(Pending);
        UpdateIllustration(Pending);
        // The last fade-out ended by deactivating this node, so it has to be active again before
        // key 0 starts the fade-in.
        Restart(backgroundAnimator.Node);
        backgroundAnimator.SetInt("key", 0);
        Restart(objGroupCharacter);
        onDailymanPanelShow?.Invoke(Dailyman_Controller.Instance.m_UnlockFeature ?? "");
        SetSlowMotion(true);
    }

    void ShowDay(int day)
    {
        txtDay.Text = Localization.Translate("day") + day;
        txtDayCopy.Text = day.ToString();
        txtDayWordDailyman.Text = Localization.Translate("day");
    }

    void ShowMilestone(int number)
    {
        txtDay.Text = string.Format(Localization.Translate("dailyman_milestone"), number);
        txtDayCopy.Text = number.ToString();
        txtDayWordDailyman.Text = Localization.Translate("dailyman_event");
    }

    Data? RowAt(int place) =>
        place >= 0 && place < IllustrationOrder.Count ? Table.GetData(IllustrationOrder[place]) : null;

    static string TranslateOrEmpty(string? term) => string.IsNullOrEmpty(term) ? "" : Localization.Translate(term);

    static void Restart(Node node)
    {
        node.SetActive(false);
        node.SetActive(true);
    }
}
