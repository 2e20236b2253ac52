/*
 * Runs the produce cycle of a decoration that has been built. Produce counts down one cycle,
 * GrowWhenDue steps the look through its stages, and Ripen fills one slot; this repeats until no
 * slot is empty. Collect empties the slots, pays for them and starts the cycle again from stage 0.
 * A slot's active flag is the only record of what is ripe.
 */
namespace Vessagard.Game;

/// <summary>Grows food on a finished decoration, one item a cycle, until a tap collects it.</summary>
public class Decoration_Bonus : Game_Component
{
    public Object_Resources object_Resources = null!;
    public BonusDecoration_Data? decoration_Data;
    public SpriteRenderer? decorRenderer;
    public Node? fireObject;

    /// <summary>The produce slots. One that shows is ready to collect.</summary>
    public Resource_Scale_Animation[] resource_Scale_Animations = [];
    public Node objBubble = null!;
    public Sprite? icon;
    public Currency_Type currency_Type;
    public Vector3 addedPoofPositon;
    public float timerToPop;
    public float currentTimerToPop;
    public int minDrop;
    public int maxDrop;
    public int currentState;
    public int prevState;
    public int stateCount;
    Routine? produceRoutine;

    public static event OnFlyWithIcon? onFlyWithIcon;

    /// <summary>
    /// With one look this is 0 and with none it is -1; both make GrowWhenDue skip its division.
    /// </summary>
    int LastStage => stateCount - 1;
    Resource_Scale_Animation? FirstEmptySlot => Array.Find(resource_Scale_Animations, slot => !slot.Node.ActiveSelf);

    protected override void OnCreate()
    {
        Touch_Tap.onDecorationBonusTap += Touch_Tap_onDecorationBonusTap;
        World_Controller.onInit += ProduceIfBuilt;
        object_Resources.onSpriteChange += (_, _) => ProduceIfBuilt();

        // The row, the hidden slots and stateCount must be in place before the last two calls:
        // ChangeStage rejects stages from stateCount up, and Produce starts from timerToPop.
        ReadDesignRow();
        foreach (var slot in resource_Scale_Animations)
            slot.Node.SetActive(false);
        stateCount = decoration_Data?.datas.Length ?? 0;
        objBubble.SetActive(false);
        ChangeStage(0);
        ProduceIfBuilt();
    }

    void ReadDesignRow()
    {
        string uid = object_Resources.object_Resources_Data.uid;
        if (m_ScriptableObjectHolder.m_DecorationList.GetData(uid) is not { } row)
        {
            Log.Warning($"{Node.Name} DecorName : {uid}<color=red> cannot find Decoratio Data.</color>");
            return;
        }
        timerToPop = row.produceTime;
        minDrop = row.minDrop;
        maxDrop = row.maxDrop;
    }

    void Touch_Tap_onDecorationBonusTap(Node obj)
    {
        if (obj == Node && !object_Resources.m_IsAlive)
            Collect();
    }

    /// <summary>
    /// A site counts as alive until it is built. A restart begins the countdown anew but keeps the
    /// stage and the ripe slots.
    /// </summary>
    void ProduceIfBuilt()
    {
        if (!object_Resources.m_IsAlive)
            RestartRoutine(ref produceRoutine, Produce());
    }

    IEnumerator<Wait> Produce()
    {
        do
        {
            currentTimerToPop = timerToPop;
            do
            {
                Countdown(ref currentTimerToPop);
                GrowWhenDue();
                yield return Wait.Frame;
            } while (currentTimerToPop > 0);
            Ripen();
        } while (FirstEmptySlot != null);
    }

    void GrowWhenDue()
    {
        // With 60 s and three looks, stage 1 is due at 30 s left and stage 2 at 0. Later cycles
        // start at the last stage, so the look stays ripe until a collect.
        if (currentState < LastStage && currentTimerToPop <= timerToPop - timerToPop / LastStage * (currentState + 1))
            currentState++;
        if (currentState != prevState)
            ChangeStage(currentState);
    }

    void Ripen()
    {
        // The bubble is hidden only while nothing is ripe, so this runs for the first item after a
        // collect.
        if (!objBubble.ActiveSelf)
        {
            objBubble.SetActive(true);
            ChangeStage(LastStage);
        }

        var slot = FirstEmptySlot;
        // Produce runs a cycle before it looks for room, so a restart with full slots ends up
        // here.
        if (slot == null)
            return;
        slot.Node.SetActive(true);
        slot.PlaySpawn();
    }

    public void ChangeStage(int stage)
    {
        if (decorRenderer == null || decoration_Data == null || stage < 0 || stage >= stateCount)
            return;
        // Stage 0 puts the fire out and stage 1 lights it; later stages leave it burning.
        if (decoration_Data.hasFire && fireObject != null && stage <= 1)
            fireObject.SetActive(stage == 1);
        Puff();
        decorRenderer.Sprite = decoration_Data.datas[stage].sprite;
        // Both fields move together, or GrowWhenDue would see a change and apply the stage again.
        currentState = prevState = stage;
    }

    public void Collect()
    {
        objBubble.SetActive(false);
        ChangeStage(0);
        Puff();

        int food = 0;
        foreach (var slot in resource_Scale_Animations.Where(slot => slot.Node.ActiveSelf))
        {
            // Each ripe slot rolls for itself, and the + 1 lets a roll reach maxDrop.
            food += Rng.Range(minDrop, maxDrop + 1);
            slot.Node.SetActive(false);
        }
        if (food >= 1)
            Pay(food);
        // Produce ends by itself once the slots are full, so it has to be started again here.
        RestartRoutine(ref produceRoutine, Produce());
    }

    void Pay(int food)
    {
        // The stock is always paid in Food; currency_Type only reaches the flying icon.
        m_WorldData.inventory.StoreResourcesInStorage(food, Currency_Type.Food);
        var from = Camera.Main.WorldToScreen(Position);
        onFlyWithIcon?.Invoke(new(from, food, currency_Type, icon: icon));
        SFX_Controller.Instance.PlayKingTap();
    }

    void Puff() => State_Change_Particle_Pooling.Instance.SpawnAtPosition(Position + addedPoofPositon, 1);
}
