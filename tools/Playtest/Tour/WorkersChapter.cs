/*
 * Photographs working groups through one continuous day, then a grid of posed figures in a second
 * village. The day is a chain in which each shot relies on the state left by the last: orders,
 * chopping, carrying, delivery. The grid skips play and sets each animator directly, so its
 * figures hold still while the rest are added.
 */
using static Vessagard.Playtest.Crews;
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Playtest;

/// <summary>Groups asking, working, carrying, queueing and hurt, and every kind of folk in every pose.</summary>
public sealed class WorkersChapter : ITourChapter
{
    public string Name => "workers";

    public void Run(Photographer camera)
    {
        ADayAtWork(camera);
        LineUp(camera);
    }

    static void ADayAtWork(Photographer camera)
    {
        // The order of this list matters, because later steps pick groups by position: Crew(1),
        // Crew(3) and the last of worker_Groups.
        using var game = Village(
            seed: 1,
            (Trade.Woodcutter, 3),
            (Trade.Harvester, 3),
            (Trade.Miner, 3),
            (Trade.Hunter, 3),
            (Trade.Builder, 1),
            (Trade.Farmer, 1),
            (Trade.Woodcutter, 3),
            (Trade.Harvester, 3),
            (Trade.Miner, 3),
            (Trade.Woodcutter, 3),
            (Trade.Harvester, 3)
        );
        game.Run(8);
        camera.Shot("asking", wide: true);

        // A clock may lie under a bubble that takes the tap first, as the boar's does; the player taps another.
        var toast = Not_Enough_Cost.Instance.objPopUp;
        // The toast is checked again before each tap, so tapping stops at the first group whose
        // tap brings it up.
        foreach (var waiting in King.Instance.worker_Groups.Where(group => group.worker_Group_Hover.IsWaitingShown))
            if (!toast.ActiveInScene)
                game.TapInWorld(waiting.worker_Group_Hover.objWaitingTapListener);
        game.Run(0.5f);
        camera.ShotAtBothSizes(game, "waiting-why");
        game.RunUntil(() => !Not_Enough_Cost.Instance.objPopUp.ActiveInScene, 10);

        // Only indexes 0 to 2 get orders here; the last group, shown asleep at the end, is not
        // among them.
        for (var index = 0; index < 3; index++)
            Crew(index).OrderOntoNearest(2);
        game.Run(1);
        camera.Shot("accepted");

        var cutter = Crew().workers[0];
        Camera_Follow_Target.Instance.LerpToAndFollowTarget(cutter.Node, false, true);
        // The pattern also fails on a null target, so this waits through the walk until the
        // cutter's target has taken some damage.
        game.RunUntil(() => cutter.m_ObjectCommand.targetResources is { damage: > 0 });
        game.Step(3);
        camera.Shot("chopping");

        // Carrying alone is not enough: pickUpDatas must be empty too, so the shot waits until
        // nothing is left to pick up.
        game.RunUntil(() => cutter.IsCarrying && cutter.pickUpDatas.Count == 0);
        game.Run(1);
        camera.Shot("carrying");

        game.RunUntil(() => !cutter.IsCarrying);
        // The injuries come only after the cutter has put down its load, and the shot follows 0.4
        // later, so delivery and both injuries fall close together.
        Crew(1).workers[0].worker_Hurt.TakeDamage(null, 2);
        Crew(3).workers[0].worker_Hurt.TakeDamage(null, Hunter.AllHitPoints);
        game.Run(0.4f);
        camera.Shot("delivering");

        var sleepers = King.Instance.worker_Groups[^1];
        Camera_Follow_Target.Instance.LerpToAndFollowTarget(sleepers.workers[0].Node, false, true);
        game.Run(3);
        camera.Shot("asleep");
    }

    static void LineUp(Photographer camera)
    {
        (int Key, float Time)[] poses =
        [
            (Animation_Key.Idle, 0),
            (Animation_Key.Walk, 0.2f),
            (Animation_Key.Action, 0.36f),
            (Animation_Key.Action, 0.5f),
            (Animation_Key.WalkCarry, 0.6f),
            (Animation_Key.IdleNewcomer, 0.2f),
            (Animation_Key.Sleep, 0.5f),
        ];

        using var game = Village(seed: 1, (Trade.Builder, 1));
        var stage = Scene.Spawn(new Node("Stage"), null, Camera.Main.Position with { Y = 0 });
        stage.Add(new SortingGroup { SortLayer = Sort_Layer.Popups });
        stage
            .Child("Lawn")
            .Add(
                new SpriteRenderer
                {
                    Sprite = Art.White,
                    Color = Color.Hex("#8fcb5f"),
                    SortOrder = -1,
                    TiledSize = new(80),
                }
            );

        // Looks run down the rows and poses across the columns. Column 0 sits at -8 and column 6
        // at 2.6 * 6 - 8 = 7.6; row 0 sits at 11 and row 1 at 8.85.
        foreach (var (row, look) in Folk_Look.Names.Index())
        foreach (var (column, pose) in poses.Index())
        {
            var at = stage.Position + Maths.OnGround(2.6f * column - 8, 11 - 2.15f * row);
            Pose(Scene.Spawn(Worker_Template.Actor(look), stage, at).Get<Worker>()!, pose.Key, pose.Time, game);
        }
        game.Step();
        camera.Shot("folk");
    }

    static void Pose(Worker actor, int key, float time, Play game)
    {
        // The newly spawned actor gets one step before its animator is used. Every call steps the
        // whole game, so actors placed earlier go through these steps as well.
        game.Step();
        var animator = actor.m_ObjectAnimation.m_Animator;
        animator.SetInt(Animation_Key.Parameter, key);
        animator.Play(animator.StateName, time);
        // Speed 0 holds the pose at the given time; otherwise the steps taken for later actors
        // would move it on.
        animator.Speed = 0;
        if (key == Animation_Key.WalkCarry)
            actor.m_ObjectPlate.TurnOn(Art.Get("drops/wood"), 1);
    }
}
