/*
 * Keeps a worker group's stamina as a count of boxes in the world's save, spending it on requests
 * and refilling it on rest. The record is looked up by group name on each use, and changes go
 * through Change, which holds the count between zero and the trade's maximum from Stamina_List.
 * Initialize has to run first, since Change does nothing until a record exists.
 */
namespace Vessagard.Game;

/// <summary>A group's stamina, counted in boxes. A temporary group shares its main group's.</summary>
public class Stamina : Game_Component
{
    /// <summary>For <see cref="CompleteRequest"/>: whatever one request costs.</summary>
    public const int OneRequest = -1;

    public Worker_Group workerGroup = null!;
    public Stamina_Inventory.Data? staminaInventory;
    public int maxStamina;

    /// <summary>The group's saved record; none before its first worker has joined.</summary>
    public Stamina_Inventory.Data? m_StaminaInventory => Store?.GetData(Owner.Node.Name);

    /// <summary>
    /// A positive maximum is kept after the first read, so later tuning changes do not reach it; a
    /// zero is looked up again each time.
    /// </summary>
    public int m_MaxStamina =>
        maxStamina > 0 ? maxStamina : maxStamina = Rules.maxStamina(workerGroup.worker_Group_Type);

    public float GetStaminaLeftFillAmount =>
        m_StaminaInventory is { } record ? record.stamina / (float)m_MaxStamina : 1;

    Stamina_List Rules => m_ScriptableObjectHolder.m_StaminaList;
    Stamina_Inventory? Store => m_ScriptableObjectHolder == null ? null : m_WorldData?.stamina_Inventory;

    Worker_Group Owner =>
        workerGroup is { isTemporaryGroup: true, m_FirstWorkers: { } worker }
            ? worker.worker_Temporary_Group.mainWorkerGroup!
            : workerGroup;

    public void Initialize(bool isAddNewWorker)
    {
        if (m_StaminaInventory == null)
            Store?.AddData(workerGroup.Node.Name, m_MaxStamina);
        else if (isAddNewWorker)
            AddingNewWorker();

        staminaInventory = m_StaminaInventory;
        UnexpectedStaminaOversizeCheck();
    }

    public void AddingNewWorker() => Change(Rules.staminaBoxRecoveryPerWorkerAdded);

    /// <summary>
    /// Adding nothing still clamps, so the 9999 that HealOnNewDay writes comes down to the group's
    /// maximum here.
    /// </summary>
    public void UnexpectedStaminaOversizeCheck() => Change(0);

    /// <param name="staminaDecrease">Boxes to spend, or <see cref="OneRequest"/>, which may still be free.</param>
    public void CompleteRequest(int staminaDecrease = OneRequest)
    {
        if (!Feature_Gate.IsUnlocked(m_ScriptableObjectHolder, Unlock_List.Unlock_Type.stamina))
            return;

        // An explicit cost, zero included, leaves the world's free requests untouched; only
        // OneRequest uses one up before boxes are charged.
        if (staminaDecrease >= 0)
            Change(-staminaDecrease);
        else if (m_WorldData.freeStaminaRequest > 0)
            m_WorldData.freeStaminaRequest--;
        else
            Change(-Rules.staminaBoxPerRequest);
    }

    public void Rest()
    {
        Change(m_MaxStamina);
        workerGroup.RefreshWorkerColor();
    }

    void Change(int boxes)
    {
        if (m_StaminaInventory is { } record)
            record.stamina = Math.Clamp(record.stamina + boxes, 0, m_MaxStamina);
    }
}
