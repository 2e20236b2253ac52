using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

// The stamina tiers that the group is in, and what they do to its members.
public partial class Worker_Group
{
    // The speed penalties lag one fifth of the bar behind, so the request that tires a group is not slowed by it.
    const float PenaltyLag = 0.2f;

    public Stamina stamina = null!;

    /// <summary>The tier at the current fill, which decides the tint and a forced rest.</summary>
    public Stamina_List.Data staminaData = new();

    /// <summary>The tier that decides the speed penalties.</summary>
    public Stamina_List.Data staminaDataPreviously = new();

    /// <summary>The healing job is a rest of the tired, not a heal of the hurt.</summary>
    public bool isHealingStamina;

    public Stamina m_Stamina => stamina;

    public Stamina_List.Data m_StaminaData
    {
        get => staminaData;
        set => staminaData = value;
    }

    public Stamina_List.Data m_StaminaDataPreviously
    {
        get => staminaDataPreviously;
        set => staminaDataPreviously = value;
    }

    public bool m_IsHealingStamina
    {
        get => isHealingStamina;
        set => isHealingStamina = value;
    }

    Stamina_List StaminaRules => m_ScriptableObjectHolder.m_StaminaList;

    public void RefreshStaminaData()
    {
        foreach (var worker in workers)
            worker.saveData.isTire = staminaData.isRequestForceRest;

        var fill = stamina.GetStaminaLeftFillAmount;
        staminaData = StaminaRules.GetData(fill);
        staminaDataPreviously = StaminaRules.GetData(MathF.Min(fill + PenaltyLag, 1));
        RefreshWorkerColor();
    }

    /// <summary>Spends the stamina of a request that was just accepted.</summary>
    public void ShowWorkersStamina(bool isFromLogin)
    {
        if (isFromLogin || Holder.isHealing || isHealingStamina || worker_Group_Type == Trade.Explorer)
            return;
        stamina.CompleteRequest(Stamina.OneRequest);
        RefreshStaminaData();
    }

    /// <summary>Fills the bar and lifts every effect of being tired.</summary>
    public void RestoreStamina()
    {
        // The tiers come first: recolouring the members under the old one would mark them as tired again.
        staminaData = staminaDataPreviously = StaminaRules.GetData(1);
        isHealingStamina = false;
        stamina.Rest();
    }

    /// <summary>On load: settles what the time away did to the group's tiredness.</summary>
    public void ReplenishHealthyFromOfflineTimePass()
    {
        if (stamina.m_StaminaInventory is not { } record)
            return;

        if (Wiseman_Healing_Controller.restedWorkerGroup.Contains(Node.Name))
            RestoreStamina();
        if (record.stamina <= 0)
            return;

        foreach (var saved in workers.Select(worker => worker.saveData))
        {
            if (!saved.isHurt)
                saved.healTimer = 0;
            saved.isOrderToHeal = saved.isTire = false;
        }
        // A tier that tints its members but forces no rest must mark them again, or a house would refuse them.
        RefreshWorkerColor();
    }
}
