/*
 * Brings the speed wiseman from a random spawn point to the King and announces taps on his bubble.
 * SpawnWisemanSpeed restarts the saved countdown, then rolls for a visit; WalkIn creates the
 * worker, marks him as in use and sends him walking. On arrival OnReachIdlePosition puts up the
 * bubble. A tap on it comes back as a list of workers, from which one is passed on to the speed
 * panel through the static event.
 */
namespace Vessagard.Game;

/// <summary>
/// Can bring the speed wiseman, and relays taps on his bubble. He is not on the game's schedule: subscribing
/// <see cref="Wiseman_Inventory_onTimeOut"/> to the wiseman timers would put him there.
/// </summary>
public class Wiseman_Speed_Controller : Game_Component
{
    public delegate void OnWisemanSpeedBubbleTap(Worker worker);

    public static event OnWisemanSpeedBubbleTap? onWisemanSpeedBubbleTap;

    /// <summary>Only tests whether a spawn point can be walked to.</summary>
    public Nav_Agent agent = null!;

    protected override void OnCreate() =>
        Wandering_Worker_Bubble.onWisemanSpeedTapEvent += Wandering_Worker_Bubble_onWisemanSpeedTapEvent;

    public void Wiseman_Inventory_onTimeOut(Base_Timer_Inventory.Data data)
    {
        if (data.uid == Wiseman_Inventory.SpeedTimer)
            SpawnWisemanSpeed();
    }

    public void SpawnWisemanSpeed()
    {
        var king = King.Instance;
        // Leaves before the saved flag or the countdown is touched when there is no King, or when
        // a worker in this holder already carries the speed step.
        if (
            king == null
            || king.king_Explorer_Worker_Holder.workers.Exists(held =>
                held.step?.actionCode == Worker_Wiseman.SpeedCode
            )
        )
            return;
        m_Save.isFirstWisemanSpeedPass = true;
        float cooldown = Rng.Range(
            m_Tuning.wisemanSpeedAdditionalCooldownMin,
            m_Tuning.wisemanSpeedAdditionalCooldownMax
        );
        // Set before the roll, so that a visit refused by chance or by the village still leaves a
        // countdown running.
        m_WorldData.wiseman_Inventory.AddTimeOut(Wiseman_Inventory.SpeedTimer, cooldown, true, true, false);
        // With a chance of 0.3 a draw of 0.25 brings him and one of 0.4 does not.
        if (Rng.Value <= m_Tuning.wisemanChance && Wiseman_Controller.IsVillageOpenToWiseman)
            WalkIn(king);
    }

    public Vector3 GetRandomSpawnPointTransform() => Visitor_Spawn_Point.Draw(agent, m_WorldData.farestDistance);

    public void OnReachIdlePosition(Worker w, List<Worker> workers)
    {
        // The worker may be gone by the time the arrival is reported; then no bubble is put up.
        if (w == null)
            return;
        Wandering_Worker.KeepInSight(w);
        Wandering_Worker_Bubble_Pooling.Instance.SpawnAbove(w.Position, w.step!, workers);
    }

    void WalkIn(King king)
    {
        SFX_Controller.Instance.PlayLevelStart();
        var step = Worker_Wiseman.NewStep(Worker_Wiseman.SpeedCode);
        var point = GetRandomSpawnPointTransform();
        var wiseman = king.AddWanderingWorker(Worker_Group.Worker_Group_Type.Wiseman, null, point, step);
        // The King may give no worker, and everything below needs one.
        if (wiseman == null)
            return;
        // His walk in must not uncover fog.
        wiseman.fog_Of_War_Revealer.m_IsRevealable = false;
        wiseman.worker_Wiseman.UseSpeed(true);
        Wandering_Worker.Place(wiseman, point, king.king_Wiseman_Worker_Holder.parentTo);
        wiseman.WanderingToKing(
            OnReachIdlePosition,
            step,
            null,
            [wiseman],
            king.king_Wandering_Worker_Positions,
            false
        );
    }

    void Wandering_Worker_Bubble_onWisemanSpeedTapEvent(Deck_Data.Data.Step step, List<Worker> workers)
    {
        // Null entries are skipped, and if no worker is left the tap is dropped without an event.
        if (workers.Find(worker => worker != null) is { } wiseman)
            onWisemanSpeedBubbleTap?.Invoke(wiseman);
    }
}
