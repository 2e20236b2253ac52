/*
 * Runs the rest timer that all workers in the house share. BeginRound puts them to bed and starts
 * it, StepRound counts it down, and EndRound discharges everyone and calls the next in line.
 * ForceHeal either cuts the timer short, so that the normal end follows, or heals the house and
 * part of its line at once. BeginRound sets isUsing and HideHealingBubble clears it; the code that
 * lets workers in reads it to tell whether a newcomer joins a running round.
 */
namespace Vessagard.Game;

// The heal round: everyone inside rests on one timer and comes out together.
public partial class House_Queue
{
    public Action_Timer action_Timer = null!;
    public List<Node> objZzBox = [];
    public List<Node> objZzBoxUsing = [];
    public bool isUsing;
    public float timer;
    public float maxTimer;
    public bool isInstaHeal;

    public float m_Timer
    {
        get => timer;
        set => timer = value;
    }

    /// <summary>The full length of a round in seconds. Rests grow longer as the world is explored.</summary>
    public float GetMaxTimer()
    {
        float discovery = King.Instance.m_KingDiscovery.GetDiscoveryPercentage;
        float seconds = Rules.GetHealTimer(objRes) * 60 * (Rules.restTimeFormula1 + discovery * Rules.restTimeFormula2);
        float speedPercent = Rules.GetHealingSpeed(objRes);
        // A speed of 20 percent turns 600 seconds into 480. Zero or less leaves the time
        // unchanged.
        return speedPercent > 0 ? seconds * (1 - speedPercent / 100) : seconds;
    }

    /// <summary>
    /// The shortest saved rest decides, so a worker who has already rested for a while shortens the
    /// round for everyone. The appended full round caps the result and keeps Min from failing on an
    /// empty house.
    /// </summary>
    public float GetThisHouseHealTimer() =>
        workersInHouse.Select(worker => worker.saveData.healTimer).Append(GetMaxTimer()).Min();

    void BeginRound()
    {
        PutToBed();
        maxTimer = GetMaxTimer();
        // The floor matters because StepRound returns at once when the timer is at zero, and the
        // round would then not end.
        timer = Math.Max(GetThisHouseHealTimer(), Time_Away.LastMoment);
        action_Timer.Node.SetActive(true);
        isUsing = true;
        UpdateBar();
        UpdateZzBar();
        SendQueueChangeStaticEvent();
    }

    void PutToBed()
    {
        foreach (var worker in workersInHouse)
            worker.worker_Hurt.GoToHealing(objRes, null);
    }

    void StepRound()
    {
        if (!isUsing || timer <= 0)
            return;
        timer -= GameDelta;
        // The time left is copied to every worker's save data, so a round begun from that data
        // continues where it stopped.
        foreach (var worker in workersInHouse)
            worker.saveData.healTimer = timer;
        UpdateBar();
        if (timer <= 0)
            EndRound();
    }

    void EndRound()
    {
        HideHealingBubble();
        // The workers leave the list before they are healed. If onHealed then fires for one of
        // them, its handler finds nothing to remove and does not call the line a second time.
        usingWorkers.RemoveAll(workersInHouse.Contains);
        List<Worker_Group> groups = [];
        foreach (var worker in workersInHouse)
            Discharge(worker, groups);
        // Runs once for each group and after all discharges, so a group with several workers here
        // is told only when the last of them is out.
        groups.ForEach(group => group.ForceRunOnWorkersJobDone());
        workersInHouse = [];

        if (usingWorkers.Count == 0)
            onHouseEmpty?.Invoke(this);
        else
            CallFirstInLine();
        SendQueueChangeStaticEvent();
    }

    /// <summary>Heals one worker, gives it back to its own group and notes that group.</summary>
    void Discharge(Worker worker, List<Worker_Group> groups)
    {
        if (worker.worker_Hurt.healTimer > 0)
            worker.worker_Hurt.StopHealing();
        worker.worker_Hurt.Heal();
        worker.Node.Position = Position;

        var group = worker.worker_Group;
        if (group == null)
            return;
        if (worker.IsTemporaryGroupUsing)
            group.TransferTemporaryGroupBack(worker.worker_Temporary_Group!.temporary_Group!, worker);
        if (!groups.Contains(group))
            groups.Add(group);
    }

    /// <param name="isHealQueueToo">Also heals the line, from its end, as far as the healer's allowance goes.</param>
    public void ForceHeal(bool isHealQueueToo)
    {
        // Those inside use up the healer's allowance first, and the line gets what remains.
        Wiseman_Healer_Panel.healCount += workersInHouse.Count;
        if (isHealQueueToo)
            HealHouseAndLine();
        else if (timer > 0)
            timer = Time_Away.LastMoment;
    }

    void HealHouseAndLine()
    {
        HideHealingBubble();
        // The list is swapped for an empty one, so the house already counts as empty while its
        // former guests are being healed.
        var inside = workersInHouse;
        workersInHouse = [];
        // While this is set, Worker_Hurt_onHealed returns early. Otherwise each heal could call
        // the next worker to the door in the middle of the loop.
        isInstaHeal = true;

        List<Worker_Group> groups = [];
        foreach (var worker in inside)
            HealAtOnce(worker, groups);
        // With an allowance of 5, a count from zero, two inside and four waiting, the last three
        // in line are healed and one stays. HealAtOnce removes the worker it heals, so the last
        // entry is a new one on each pass.
        while (usingWorkers.Count > 0 && Wiseman_Healer_Panel.healCount < Rules.wisemanHealerMaxHealCount)
        {
            Wiseman_Healer_Panel.healCount++;
            HealAtOnce(usingWorkers[^1], groups);
        }

        isInstaHeal = false;
        groups.ForEach(group => group.ForceRunOnWorkersJobDone());
    }

    void HealAtOnce(Worker worker, List<Worker_Group> groups)
    {
        Discharge(worker, groups);
        worker.worker_Tick.Show(0);
        usingWorkers.Remove(worker);
    }

    /// <summary>
    /// Ends the round as well as hiding its bar, because it clears isUsing and the timer. Nobody is
    /// healed or removed here; that is left to the caller.
    /// </summary>
    public void HideHealingBubble()
    {
        isUsing = false;
        timer = 0;
        action_Timer.Node.SetActive(false);
        if (hotspringRestingVisual != null)
            hotspringRestingVisual.ResetAll();
    }

    public void UpdateBar()
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, timer));
        string secondsUnit = $"<size=65%>{Get_Timer_By_Second.GetPureS}</size>";
        string text =
            left.Minutes <= 0
                ? $"{left.Seconds}{secondsUnit}"
                : $"{left.Minutes}<size=65%>{Get_Timer_By_Second.GetPureM}</size> <size=75%>{left.Seconds}</size>{secondsUnit}";
        action_Timer.SetText(text, true);
        // The bar fills as time runs out: 30 of 120 seconds left gives 0.75. The check avoids a
        // division by zero before the first round has set maxTimer.
        if (maxTimer > 0)
            action_Timer.SetTimeLeft(1 - timer / maxTimer);
    }

    public void UpdateZzBar()
    {
        ShowFirst(objZzBoxUsing, usingWorkers.Count);
        ShowFirst(objZzBox, GetMaxHealPerRound);
    }

    static void ShowFirst(List<Node> markers, int count)
    {
        for (int i = 0; i < markers.Count; i++)
            markers[i].SetActive(i < count);
    }
}
