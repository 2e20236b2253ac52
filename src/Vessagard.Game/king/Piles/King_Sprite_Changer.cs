/*
 * Chooses the hoard's picture by how much lies uncollected, and runs the timer that ends in a
 * reminder bubble. Refresh is the hub: stored resources, a loaded or reset save and the end of a
 * cutscene all lead to it, and a tap on the King cancels a pending reminder. Showing the passive
 * income pile swaps the hoard out and puts the chest in the bubble; hiding it swaps back and
 * refreshes.
 */
namespace Vessagard.Game;

/// <summary>Grows the King's hoard with what waits to be collected, and reminds the player to collect it.</summary>
public class King_Sprite_Changer : Game_Component
{
    /// <summary>
    /// The mood values are written to the King's animator as its "key" number, so they must match
    /// the conditions set up there.
    /// </summary>
    public const int KeyContent = 0;
    public const int KeyEager = 2;
    const float PatienceSeconds = 5;

    /// <summary>Right after the intro the reminder comes sooner.</summary>
    public bool cutsceneEnded;
    public Node objPassiveIncomePiles = null!;
    public SpriteRenderer spriteRenderer = null!;
    public Sprite[] sprites = [];
    public Animator kingAnim = null!;
    public Node objCollectBubble = null!;
    public Node objNormalHintIcon = null!;
    public Node objPassiveIncomeHintIcon = null!;
    public float hintTimer;

    Routine? hintRoutine;

    public int currentTier { get; private set; }

    protected override void OnCreate()
    {
        Inventory.onStoreResource += Refresh;
        Save.onResetSave += Save_onResetSave;
        Save.onGameProgressionLoaded += Refresh;
        King_Tap.onTapEvent += StopHint;
        Passive_Income_Panel.onPileChange += Passive_Income_Panel_onPileChange;
        Cutscene.onEndCutscene += Cutscene_onEndCutscene;
        Dailyman_Text_Hint.onKingSpeechDone += Dailyman_Text_Hint_onKingSpeechDone;
        objPassiveIncomeHintIcon.SetActive(false);
    }

    // The save may have been loaded before this scene was built.
    protected override void OnStart() => Refresh();

    void Refresh()
    {
        currentTier = 0;
        if (m_ScriptableObjectHolder == null || m_Save.GetWorldData(-1) is not { } world)
            return;

        var total = world.inventory.GetOnTheFloorResource;
        // Counts the thresholds reached, stopping at the first one above the total, so the list
        // must ascend. With thresholds 10, 50 and 200, a total of 60 gives tier 2. The cap keeps
        // the index inside sprites when there are more thresholds than pictures.
        currentTier = Math.Min(
            m_Tuning.totalResourcesAmountTiers.TakeWhile(threshold => threshold <= total).Count(),
            sprites.Length - 1
        );
        spriteRenderer.Sprite = sprites[currentTier];

        if (currentTier > 0)
        {
            SetMood(KeyEager);
            // A filled hintRoutine means a reminder is pending. Leaving it alone keeps each new
            // delivery from starting the wait over.
            hintRoutine ??= StartRoutine(RemindLater());
        }
        else if (!objPassiveIncomeHintIcon.ActiveSelf)
        {
            // Reached only while the chest icon is off, so an empty hoard does not take away the
            // passive income bubble.
            objCollectBubble.SetActive(false);
            SetMood(KeyContent);
        }
    }

    IEnumerator<Wait> RemindLater()
    {
        // With a kingTapHintTimer of 10, the wait is 10 seconds after a cutscene and 25 otherwise.
        hintTimer = cutsceneEnded ? m_Settings.kingTapHintTimer : 2 * m_Settings.kingTapHintTimer + PatienceSeconds;
        do
        {
            Countdown(ref hintTimer);
            yield return Wait.Frame;
        } while (hintTimer > 0);

        ShowBubble(isPassiveIncome: false);
        hintRoutine = null;
    }

    void StopHint()
    {
        StopRoutine(hintRoutine);
        // Without this, the ??= in Refresh would take the stopped routine for a pending one and
        // never start another.
        hintRoutine = null;
    }

    void ShowBubble(bool isPassiveIncome)
    {
        objCollectBubble.SetActive(true);
        objNormalHintIcon.SetActive(!isPassiveIncome);
        objPassiveIncomeHintIcon.SetActive(isPassiveIncome);
    }

    // While the camera zooms in on a new world, the King is busy falling onto his throne.
    void SetMood(int key)
    {
        if (!Play_Scene_Controller.isCameraZoomWorldSwitching)
            kingAnim.SetInt("key", key);
    }

    void Passive_Income_Panel_onPileChange(bool isShow)
    {
        spriteRenderer.Enabled = !isShow;
        objPassiveIncomePiles.SetActive(isShow);
        SetMood(isShow ? KeyEager : KeyContent);
        if (isShow)
        {
            // A reminder left running would later replace the chest with the normal icon.
            StopHint();
            ShowBubble(isPassiveIncome: true);
        }
        else
        {
            objCollectBubble.SetActive(false);
            // Has to go off before Refresh, which leaves the bubble and mood of an empty hoard
            // alone while this icon is on.
            objPassiveIncomeHintIcon.SetActive(false);
            Refresh();
        }
        // Ends the shorter wait: reminders started after this use the long one until another
        // cutscene ends.
        cutsceneEnded = false;
    }

    void Save_onResetSave(bool isFromDebug) => Refresh();

    void Cutscene_onEndCutscene()
    {
        cutsceneEnded = true;
        Refresh();
    }

    // Switching the bubble off and on plays its pop again.
    void Dailyman_Text_Hint_onKingSpeechDone()
    {
        if (!objCollectBubble.ActiveSelf)
            return;
        objCollectBubble.SetActive(false);
        objCollectBubble.SetActive(true);
    }
}
