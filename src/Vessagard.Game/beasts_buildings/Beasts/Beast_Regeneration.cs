/*
 * Heals a beast a little each frame until it is full, showing its health bar meanwhile, and then
 * runs a callback. Calling StartRegen again replaces the routine, the rate and the callback.
 */
namespace Vessagard.Game;

/// <summary>Heals a beast over time, with its bar showing.</summary>
public class Beast_Regeneration : Game_Component
{
    public Beast beast = null!;

    /// <summary>Hit points per game second.</summary>
    public float regenSpeedMultiplier = 1;
    public Action? regenCallback;
    Routine? regenRoutine;

    public void StartRegen(Action? regenCallback, float regenSpeedMultiplier)
    {
        this.regenCallback = regenCallback;
        this.regenSpeedMultiplier = regenSpeedMultiplier;
        RestartRoutine(ref regenRoutine, Regenerate());
    }

    IEnumerator<Wait> Regenerate()
    {
        // A beast that is already full still gets its callback, but never from inside StartRegen.
        yield return Wait.Frame;
        beast.beast_HUD.ShowHpHUD(true);
        while (!beast.m_IsFullyHeal)
        {
            beast.Heal(GameDelta * regenSpeedMultiplier);
            yield return Wait.Frame;
        }
        beast.beast_HUD.ShowHpHUD(false);
        regenCallback?.Invoke();
    }
}
