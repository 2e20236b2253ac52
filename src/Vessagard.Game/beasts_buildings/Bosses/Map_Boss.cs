/*
 * Walks through a world's bosses in array order, using the index kept in the world's data. When
 * the world is initialised it resets them all and shows the one at that index; when that boss dies
 * it advances the index and shows the next after a pause. Once the index reaches the array's
 * length, none is shown.
 */
namespace Vessagard.Game;

/// <summary>Shows a world's bosses one at a time, each a little after the one before it fell.</summary>
public class Map_Boss : Game_Component
{
    const float SecondsBetweenBosses = 4;

    public Beast[] boss = [];
    Routine? waitRoutine;

    int StandingIndex => m_WorldData.map_Boss_Inventory.GetData(m_Save.currentWorld)?.bossIndex ?? 0;

    protected override void OnCreate()
    {
        World_Controller.onInit += World_Controller_onInit;
        Beast.onDead += Beast_onDead;
    }

    void World_Controller_onInit()
    {
        foreach (var beast in boss)
        {
            beast.Node.SetActive(false);
            if (beast.fog_Of_War_Object_SetActive != null)
                beast.fog_Of_War_Object_SetActive.ReviveFromDead();
        }
        if (StandingIndex < boss.Length)
            boss[StandingIndex].Node.SetActive(true);
    }

    void Beast_onDead(Beast beast)
    {
        // The event is raised for beasts of other sorts too, so those are ignored.
        if (!boss.Contains(beast))
            return;
        // The index moves on before the wait: killing the first of three makes it 1 and picks
        // boss[1]. If the world is initialised during the wait, the next boss therefore stands at
        // once.
        m_WorldData.map_Boss_Inventory.BossKilled(m_Save.currentWorld);
        if (StandingIndex < boss.Length)
            RestartRoutine(ref waitRoutine, ShowLater(boss[StandingIndex]));
    }

    static IEnumerator<Wait> ShowLater(Beast next)
    {
        yield return Wait.Seconds(SecondsBetweenBosses);
        next.Node.SetActive(true);
    }
}
