namespace Vessagard.Game;

using static Worker_Group;

/// <summary>Rolls for the gift wiseman each time his timer runs out.</summary>
public class Wiseman_Controller : Game_Component
{
    public static Wiseman_Controller Instance = null!;

    /// <summary>Asks for a visitor: the step, whether he appears at once, and two trades.</summary>
    public static event Action<Deck_Data.Data.Step, bool, Worker_Group_Type, Worker_Group_Type>? onWiseman;

    /// <summary>One wiseman at a time (healers apart), and none before the player knows the game.</summary>
    public static bool IsVillageOpenToWiseman =>
        King.Instance.king_Wiseman_Worker_Holder.wisemans.Count == 0
        && Scriptable_Object_Holder.Instance.save.tutorial_Inventory.IsMainTutorialDone;

    protected override void OnCreate()
    {
        Instance = this;
        Wiseman_Inventory.onTimeOut += Wiseman_Inventory_onTimeOut;
    }

    public void Wiseman_Inventory_onTimeOut(Base_Timer_Inventory.Data data)
    {
        if (Cutscene.isUsing || data.uid != Wiseman_Inventory.GiftTimer)
            return;
        float roll = m_Save.isFirstWisemanPass ? Rng.Value : 1;
        if (roll <= m_Tuning.wisemanChance && IsVillageOpenToWiseman)
            ForceSpawnWiseman();
        else
            AddWisemanTimer();
    }

    public void AddWisemanTimer()
    {
        float seconds = m_Save.isFirstWisemanPass
            ? Rng.Range(m_Tuning.wisemanAdditionalCooldownMin, m_Tuning.wisemanAdditionalCooldownMax)
            : m_Tuning.wisemanCooldown;
        m_WorldData.wiseman_Inventory.AddTimeOut(Wiseman_Inventory.GiftTimer, seconds, true, false, false);
    }

    /// <summary>A gift visit is over, paid or not: the next one is scheduled.</summary>
    public void OnWisemanTimeOut()
    {
        m_Save.isFirstWisemanPass = true;
        AddWisemanTimer();
    }

    // The King takes the body from the step's action, so the trades are only placeholders.
    public void ForceSpawnWiseman() =>
        onWiseman?.Invoke(
            Worker_Wiseman.NewStep(Worker_Wiseman.GiftCode),
            false,
            Worker_Group_Type.Hunter,
            Worker_Group_Type.Hunter
        );
}
