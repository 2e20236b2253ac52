/*
 * Sets up a save fit for expeditions and the museum, then plays both as a player would, by taps
 * and waits. ExplorersVillage comes first; an expedition is SendExplorerBy followed by
 * AwaitExplorersReturn, and a museum visit is EnterMuseum followed by LeaveMuseum.
 */
using static Vessagard.Game.Unlock_List;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

public partial class Play
{
    const int MuseumDay = 4;
    const int ExpeditionFunds = 5000;

    /// <summary>A rich village on the museum's day or its eve, with a hired explorer  and every earlier feature, but no raid in sight.</summary>
    public static Play ExplorersVillage(bool isMuseumOpen, Action<Save>? prepare = null) =>
        NewVillage(prepare: save =>
        {
            Unlock(save, Unlock_Type.explorer, Unlock_Type.iap, Unlock_Type.miner, Unlock_Type.boar);
            var world = save.GetWorldData();
            world.inventory.food_Inventory.storageAmount = world.inventory.wood_Inventory.storageAmount =
                ExpeditionFunds;
            world.inventory.stone_Inventory.storageAmount = ExpeditionFunds;
            world.explorerWorkers.AddWorker(
                Trade.Explorer,
                "explorer",
                "",
                isExtra: false,
                Worker_Template.SkinCodes[0]
            );
            // A countdown this long cannot run out during a run, so no raid interrupts.
            world.aggressiveBeastTimer = float.MaxValue;
            save.aggBeastTutorial = Tutorial.HintDone;
            save.explorerCount = 1;
            save.explorerTutorial = Tutorial.HintDone;
            // The stored count is one less than the day meant: 3 for day 4, 2 for its eve.
            save.dayStackForDaily = isMuseumOpen ? MuseumDay - 1 : MuseumDay - 2;
            if (isMuseumOpen)
            {
                Unlock(save, Unlock_Type.museum);
                world.museum_Inventory.isOrderToBuild = true;
            }
            // Runs last, so the caller can override anything set above.
            prepare?.Invoke(save);
        });

    /// <summary>Lifts the fog from a place, as a passing worker would.</summary>
    public void Discover(Object_Resources place)
    {
        place.fog_Of_War_Object_SetActive.SetRendererActive(true);
        Run(0.5f);
    }

    /// <summary>
    /// Unlike SayYesTo, this does not wait for the bubble, so it must already be showing.
    /// </summary>
    public void SendExplorerBy(Node bubble)
    {
        TapInWorld(bubble);
        Accept();
    }

    /// <summary>
    /// Any idle explorer ends the wait, including one that has not left yet.
    /// </summary>
    public void AwaitExplorersReturn() =>
        RunUntil(() => King.Instance.king_Explorer_Worker_Holder.GetIdleExplorer != null, 240);

    public void EnterMuseum()
    {
        TapInWorld(Museum.Instance.Node);
        // The museum counts as entered only once no cutscene is playing.
        RunUntil(() => Museum.isUsing && !Cutscene.isUsing);
        Run(1.2f);
    }

    public void LeaveMuseum()
    {
        Tap(Museum_Inside.Instance.Node.Find("Exit")!);
        RunUntil(() => !Museum.isUsing);
        Run(2);
    }
}
