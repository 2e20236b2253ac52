namespace Vessagard.Game;

// One-time hints for each new kind of visitor or place, each remembered by a counter in the save.
public partial class Tutorial
{
    public enum TutorialType
    {
        None,
        Explorer,
        TreasureHole,
        Wiseman,
    }

    public const int ExplorerHint = 1;
    public const int GiftWisemanHint = 2;
    public const int SellerHint = 3;
    public const int HealerWisemanHint = 5;
    public const int SpeedWisemanHint = 6;

    /// <summary>The stages of a side hint's counter.</summary>
    public const int HintUnseen = 0,
        HintAsked = 1,
        HintDone = 2;

    /// <summary>How far above a visitor's bubble the finger is put.</summary>
    public const float HintHeight = 3;

    // The explorer's counter goes on beyond HintDone.
    const int MuseumReady = 3,
        TreasureHinted = 4,
        TreasurePanelHinted = 5,
        FirstTreasureOrdered = 6;

    const float VisitorHintDelay = 3;
    const float PlaceHintDelay = 5;
    const float TreasureHintHeight = 4;
    const string StarterPackOffer = "IAP_001";

    /// <summary>A side hint is pending or shown; no other starts meanwhile.</summary>
    public bool isTutorialWorkerOn;

    static Tutorial_Tap_Hint Finger => Tutorial_Tap_Hint.Instance;

    /// <summary>The visitor that the pending or shown side hint is about, if it was named.</summary>
    Node? hintedVisitor;
    Routine? visitorHint;

    /// <param name="visitor">What the finger is about: when it leaves, so does the finger.</param>
    public void OnTutorialWorker(Vector3 pos, int type, Node? visitor = null)
    {
        if (isTutorialWorkerOn)
            return;
        isTutorialWorkerOn = true;
        hintedVisitor = visitor;
        visitorHint = StartRoutine(HintVisitor(pos, type, visitor));
    }

    public void OnIAPMerchantTutorial(Vector3 tutPos, Node? visitor = null)
    {
        if (m_Save.iapMerchantTutorial != HintUnseen)
            return;
        OnTutorialWorker(tutPos + Maths.OnGround(0, HintHeight), SellerHint, visitor);
        m_Save.iapMerchantTutorial = HintAsked;
    }

    /// <summary>A visitor went away: a finger pointing at it, or about to, would point at an empty spot.</summary>
    public void OnVisitorLeft(Node visitor)
    {
        if (hintedVisitor == visitor)
        {
            StopRoutine(visitorHint);
            hintedVisitor = null;
        }
        Finger.HideTapHint(visitor);
    }

    public void OnOpenIAPStarterPanel() => FinishHint(ref m_Save.iapMerchantTutorial);

    public void OnListenWiseman() => FinishHint(ref m_Save.wisemanTutorial);

    public void OnExplorerHired()
    {
        if (m_Save.museumTutorial <= HintUnseen)
            StartRoutine(HintMuseum());
    }

    public void OnMuseumReady()
    {
        if (m_Save.explorerTutorial > HintDone)
            return;
        m_Save.explorerTutorial = MuseumReady;
        StartRoutine(OnHintDungeon());
    }

    public void OnGettingFirstTreasure()
    {
        m_Save.explorerTutorial = FirstTreasureOrdered;
        Finger.HideTapHint();
        isTutorialWorkerOn = false;
    }

    public void OnTutorialPanelClose() => Finger.HideTapHint();

    /// <summary>Whether a panel should show its own finger. The treasure hole's answers yes only once.</summary>
    public bool IsTutorialCanShow(bool conditionMet, TutorialType tutorialType)
    {
        if (!conditionMet)
            return false;
        switch (tutorialType)
        {
            case TutorialType.Wiseman:
                return m_Save.wisemanTutorial != HintDone;
            case TutorialType.Explorer:
                return m_Save.explorerTutorial < HintDone;
            case TutorialType.TreasureHole when m_Save.explorerTutorial == TreasureHinted:
                m_Save.explorerTutorial = TreasurePanelHinted;
                return true;
            default:
                return false;
        }
    }

    void IAP_Inventory_onTimeOut(Base_Timer_Inventory.Data data)
    {
        if (data.uid == StarterPackOffer && m_Save.iapMerchantTutorial == HintAsked)
            FinishHint(ref m_Save.iapMerchantTutorial);
    }

    static void FinishHint(ref int stage)
    {
        if (stage == HintDone)
            return;
        Finger.HideTapHint();
        stage = HintDone;
    }

    int StageOf(int type) =>
        type switch
        {
            ExplorerHint => m_Save.explorerTutorial,
            GiftWisemanHint => m_Save.wisemanTutorial,
            SellerHint => m_Save.iapMerchantTutorial,
            HealerWisemanHint => m_Save.wisemanHealerTutorial,
            SpeedWisemanHint => m_Save.wisemanSpeedTutorial,
            _ => HintUnseen,
        };

    IEnumerator<Wait> HintVisitor(Vector3 pos, int type, Node? visitor)
    {
        yield return Wait.Seconds(VisitorHintDelay);
        if (StageOf(type) >= HintDone)
            yield break;
        while (Museum.isUsing)
            yield return Wait.Frame;
        if (visitor == null)
            Finger.ShowTapHint(pos);
        else
            Finger.ShowTapHint(visitor, pos - visitor.Position);
    }

    IEnumerator<Wait> HintMuseum()
    {
        isTutorialWorkerOn = true;
        yield return Wait.Seconds(PlaceHintDelay);
        if (m_Save.museumTutorial > HintUnseen || Museum.Instance == null)
            yield break;
        m_Save.museumTutorial = HintAsked;
        Finger.ShowTapHint(Museum.Instance.m_MuseumTakeDownBubblePos + Vector3.UnitZ);
    }

    IEnumerator<Wait> OnHintDungeon()
    {
        isTutorialWorkerOn = true;
        yield return Wait.Seconds(PlaceHintDelay);
        if (m_Save.explorerTutorial > TreasureHinted)
            yield break;
        var hole = Scene.FindAll<Treasure_Hole>().FirstOrDefault(hole => hole.m_IsUnshove && hole.m_IsRevealed);
        if (hole == null)
            yield break;
        m_Save.explorerTutorial = TreasureHinted;
        Finger.ShowTapHint(hole.Position + Maths.OnGround(0, TreasureHintHeight));
    }
}
