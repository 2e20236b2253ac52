/*
 * Finds or adds the actor's container, takes a revealer from the pool if the container holds none,
 * and starts it on the actor. Switching off hands the revealer back but leaves the container, with
 * its scale, for the next time.
 */
namespace Vessagard.Game;

public static class Fog_Of_War_Temporary_Revealer_Ultilities
{
    public static void TurnOn(
        Component actor,
        bool isTurnOnTemporaryFoW,
        float scale = 0,
        bool isNotTurnOffObjsRevealer = false
    ) => TurnOn(actor.Node, isTurnOnTemporaryFoW, scale, isNotTurnOffObjsRevealer);

    /// <summary>Gives an actor a light in the fog, or takes it away. The scale only counts the first time.</summary>
    public static void TurnOn(
        Node actor,
        bool isTurnOnTemporaryFoW,
        float scale = 0,
        bool isNotTurnOffObjsRevealer = false
    )
    {
        var container = actor.Get<Fog_Of_War_Temporary_Revealer_Container>();
        if (!isTurnOnTemporaryFoW)
        {
            container?.ReturnRevealer();
            return;
        }

        if (container == null)
        {
            container = actor.Add<Fog_Of_War_Temporary_Revealer_Container>();
            // Zero or less keeps the container's default of 70.
            if (scale > 0)
                container.scale = scale;
        }
        // An actor who is already lit keeps his revealer, so a repeated call restarts it and takes
        // no second one from the pool.
        if (container.fog_Of_War_Temporary_Revealer == null)
        {
            var taken = Fog_Of_War_Temporary_Revealer_Pooling.Instance.SpawnAndReturn(actor.Position);
            container.fog_Of_War_Temporary_Revealer = taken.Get<Fog_Of_War_Temporary_Revealer>();
        }

        container.TemporaryReveal(actor, isNotTurnOffObjsRevealer);
        if (actor.Get<Worker>() is { } worker)
            worker.fog_Of_War_Temporary_Revealer_Container = container;
    }
}
