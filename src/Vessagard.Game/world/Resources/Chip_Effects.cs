/*
 * Sprays particles from a resource when it is struck. Once the world is initialised, three
 * emitters are made under this node; each strike moves the ones it needs to the resource and emits
 * a burst, so no resource has emitters of its own. The leaf sprite is chosen by the save's current
 * world, so that has to be set before the emitters are made.
 */
using Trade = Vessagard.Game.Worker_Group.Worker_Group_Type;

namespace Vessagard.Game;

/// <summary>Throws chips, leaves or grit from whatever a worker strikes. One emitter of each sort serves the world.</summary>
public class Chip_Effects : Game_Component
{
    const int ChipsPerHit = 4;
    const int LeavesPerHit = 3;
    const float ImpactHeight = 0.6f;
    const float CrownHeight = 2.3f;

    Particles wood = null!;
    Particles leaves = null!;
    Particles grit = null!;

    protected override void OnCreate()
    {
        World_Controller.onInit += World_Controller_onInit;
        Object_Resources.onStruck += Object_Resources_onStruck;
    }

    void World_Controller_onInit()
    {
        wood = Emitter("wild/chip", speed: 5, gravity: 16, life: 0.5f, radius: 0.15f);
        grit = Emitter("wild/grit", speed: 5, gravity: 18, life: 0.45f, radius: 0.3f);
        leaves = Emitter(
            $"wild/{World_Layout.Names[m_Save.currentWorld]}/leaf",
            speed: 1.6f,
            gravity: 3.5f,
            life: 1,
            radius: 0.8f
        );
    }

    void Object_Resources_onStruck(Object_Resources res)
    {
        // A strike may come before the world is initialised, when there are no emitters yet.
        // Testing one is enough, as all three are made together.
        if (!res.IsWild || wood == null)
            return;

        // Mined resources give only grit, alive or not. A living tree throws 3 leaves from its
        // crown and 4 chips from low on the trunk, a dead one just the 4 chips, and other living
        // resources 3 leaves from low down.
        var isTree = res.worker_Group_Type == Trade.Woodcutter;
        if (res.worker_Group_Type == Trade.Miner)
            Throw(grit, res, ImpactHeight, ChipsPerHit);
        else if (res.m_IsAlive)
            Throw(leaves, res, isTree ? CrownHeight : ImpactHeight, LeavesPerHit);
        if (isTree)
            Throw(wood, res, ImpactHeight, ChipsPerHit);
    }

    static void Throw(Particles emitter, Object_Resources from, float height, int count)
    {
        // The emitter is shared, so it must be moved before it emits, or the burst would start at
        // the last thing struck.
        emitter.Node.Position = from.Position + Maths.OnGround(0, height);
        emitter.Emit(count);
    }

    /// <summary>
    /// Speed and life are upper limits, and each particle gets a value from a range below them: a
    /// speed of 5 gives 2.5 to 5, and a life of 0.5 gives 0.35 to 0.5 seconds. Emitters do not play
    /// when enabled, only when Throw calls Emit.
    /// </summary>
    Particles Emitter(string sprite, float speed, float gravity, float life, float radius) =>
        Node.Child(sprite)
            .Add(
                new Particles
                {
                    Sprites = [Art.Get(sprite)],
                    PlaysOnEnable = false,
                    Life = (life * 0.7f, life),
                    Speed = (speed / 2, speed),
                    Size = (0.25f, 0.42f),
                    Spin = (-300, 300),
                    Direction = (25, 155),
                    Gravity = gravity,
                    Radius = radius,
                    AlphaOverLife = Curve.Linear((0, 1), (0.7f, 1), (1, 0)),
                    SortLayer = Sort_Layer.Effects,
                }
            );
}
