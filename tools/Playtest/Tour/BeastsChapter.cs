/*
 * Plays three scenes, each in a village of its own that is disposed before the next scene starts,
 * and photographs a hunt with a boss fight, a raid, and workers going to bed to heal. A scene
 * moves on mostly by running the game until a condition on its live objects holds, so the pictures
 * follow the state of play and not only fixed times. Order matters within a scene, because a wait
 * can end only after the orders that lead up to it have been given.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

/// <summary>A hunt, a boss, a raid, and the healing of the hurt.</summary>
public class BeastsChapter : ITourChapter
{
    public string Name => "beasts";

    public void Run(Photographer camera)
    {
        Hunt(camera);
        Raid(camera);
        Healing(camera);
    }

    static void Hunt(Photographer camera)
    {
        using var game = Play.VillageWith(Trade.Hunter, 3);
        game.SayYesTo(game.GroupOf(Trade.Hunter));
        // Searches the beasts afresh at each call, so the wait that follows sees them as they are
        // at that moment. The result is null while no beast has lost hp.
        Beast? Wounded() => King.Instance.allBeast.Find(beast => beast.hp < beast.maxHp);
        // A null fails the pattern too, so this waits for a wounded beast that also has a
        // projectile in use.
        game.RunUntil(() => Wounded() is { projectileInUse.Count: > 0 });
        var prey = Wounded()!;
        game.CentreOn(prey.Position);
        game.Step(6);
        camera.Shot("hunt");
        game.RunUntil(() => prey.m_IsDead);
        game.Run(0.4f);
        camera.Shot("hunt-kill");

        var boss = Scene.Find<Map_Boss>()!.boss[0];
        foreach (var hunter in game.GroupOf(Trade.Hunter).workers)
        {
            // Current work is stopped first, so that the order onto the boss is the only one the
            // hunter has left.
            hunter.StopAllWork();
            hunter.m_ObjectCommand.OrderToAction(boss, null);
        }
        // More than 30% of the boss's hp must be gone: with a maximum of 100, the wait ends below
        // 70, and only while a projectile is in use on it.
        game.RunUntil(() => boss.hp < boss.maxHp * 0.7f && boss.projectileInUse.Count > 0, 120);
        game.CentreOn(boss.Position);
        camera.Shot("boss");
    }

    static void Raid(Photographer camera)
    {
        using var game = Play.VillageWith(
            Trade.Woodcutter,
            2,
            prepare: save => Play.Unlock(save, Unlock_List.Unlock_Type.boar)
        );
        game.SayYesTo(game.GroupOf(Trade.Woodcutter));
        game.Run(3);
        Scene.Find<Aggressive_Beast_Controller>()!.ForceSpawn();
        game.Run(0.5f);
        camera.Shot("raid-coming");
        // Raider is read again at each check, and both it and its target must exist by the first
        // one.
        game.RunUntil(() => game.Raider!.targetWorker!.hp < game.Raider.targetWorker.maxHp);
        game.CentreOn(game.Raider!.Position);
        camera.Shot("raid");
    }

    static void Healing(Photographer camera)
    {
        using var game = Play.VillageWith(Trade.Woodcutter, 2);
        var house = game.FreeHouse;
        game.Run(4);
        game.CentreOn(house.Position);
        camera.Shot("bed-offer");
        game.Tap(house.house_Healing_Upgrade!.objTapListener);
        game.Run(1);
        camera.Shot("bed-panel");
        game.Tap(House_Healing_Upgrade_Panel.Instance.objFree);
        game.RunUntil(() => house.house_Queue!.isBuilderReach);
        game.Run(3);
        camera.Shot("bed-building");
        // The upgrade has to be over before the workers are sent, since the bed they need comes
        // with it.
        game.RunUntil(() => !house.house_Queue!.isUpgrading, 300);

        game.SendToBed(game.GroupOf(Trade.Woodcutter));
        game.RunUntil(() => house.house_Queue!.isUsing);
        game.Run(6);
        game.CentreOn(house.Position);
        camera.Shot("healing");
    }
}
