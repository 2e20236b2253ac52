/*
 * Holds what a beast needs while raiding, for the raid controller to fill and switch: the victims,
 * the scare bubble and the fog revealer. The tap hint moves one way through a state kept in the
 * save, from never shown to showing to done, so it is not repeated in later raids.
 */
namespace Vessagard.Game;

/// <summary>What makes a beast a raider: its victims, the bubble that scares it, and the first raid's tap hint.</summary>
public class Aggressive_Beast : Game_Component
{
    /// <summary>
    /// These numbers are stored in the save, so renumbering them would misread existing saves.
    /// </summary>
    const int HintNeverShown = 0;
    const int HintShowing = 1;
    const int HintDone = 2;

    static readonly Vector3 HintOffset = new(0, 0, 7);

    public List<Worker_Hurt> worker_Hurts = [];
    public Node objScareBeast = null!;
    public Node[] bubbleObjs = [];

    public Node m_ObjScareBeast => objScareBeast;

    public List<Worker_Hurt> m_WorkerHurts
    {
        get => worker_Hurts;
        set => worker_Hurts = value;
    }

    public void Initialize() => Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(Node, true);

    public void OnAggBeastGone() => Fog_Of_War_Temporary_Revealer_Ultilities.TurnOn(Node, false);

    public void ShowAttackBubble() => objScareBeast.SetActive(true);

    public void HideAttackBubble() => objScareBeast.SetActive(false);

    /// <summary>
    /// Switching the bubbles on leaves the scare bubble as it was; switching them off takes it down
    /// too.
    /// </summary>
    public void SetBubbleActive(bool isActive)
    {
        bubbleObjs.SetActive(isActive);
        if (!isActive)
            HideAttackBubble();
    }

    public void ShowAggBeastTutorial(Beast beast)
    {
        if (m_Save.aggBeastTutorial != HintNeverShown)
            return;
        m_Save.aggBeastTutorial = HintShowing;
        Tutorial_Tap_Hint.Instance.ShowTapHint(beast.Node, HintOffset, true);
    }

    public void HideAggBeastTutorial()
    {
        // Makes repeated calls harmless: without a hint showing, nothing is hidden and the state
        // stays put.
        if (m_Save.aggBeastTutorial != HintShowing)
            return;
        Tutorial_Tap_Hint.Instance.HideTapHint();
        m_Save.aggBeastTutorial = HintDone;
    }
}
