namespace Vessagard.Game;

/// <summary>The game's clock: once a second of game time it advances the saved timers and tells its listeners.</summary>
public class One_Second_Coroutine : Game_Component
{
    const int SecondsPerMinute = 60;

    /// <summary>Ticks since the app started.</summary>
    public static int sessionTime;

    /// <summary>The minutes of a save's very first session are reported to analytics.</summary>
    public bool isHeartBeatUsable;

    int second;
    int minute;
    Routine? ticking;

    public static event Action? onOneSecondPass;

    public delegate void OnHeartBeat(int minute);

    public static event OnHeartBeat? onHeartBeat;

    protected override void OnCreate() => World_Controller.onInit += World_Controller_onInit;

    void World_Controller_onInit()
    {
        isHeartBeatUsable = ++m_Save.loginCount == 1;
        second = minute = 0;
        RestartRoutine(ref ticking, TickForever());
    }

    IEnumerator<Wait> TickForever()
    {
        while (true)
        {
            for (float left = 1; left > 0; )
            {
                Countdown(ref left);
                yield return Wait.Frame;
            }
            Tick();
        }
    }

    void Tick()
    {
        if (isHeartBeatUsable && ++second == SecondsPerMinute)
        {
            second = 0;
            minute++;
            onHeartBeat?.Invoke(minute);
        }
        sessionTime++;

        if (m_WorldData is { } world)
        {
            m_Save.iap_Inventory.OnTimePass(1);
            m_Save.reviewManInventory.OnTimePass(1);
            world.merchant_Inventory.OnTimePass(1);
            world.wiseman_Inventory.OnTimePass(1);
        }
        onOneSecondPass?.Invoke();
    }
}
