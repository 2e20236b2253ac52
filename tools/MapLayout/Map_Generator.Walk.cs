/*
 * Sends a worker off along X for secPerRadius seconds and stores the distance reached as radius,
 * by which the scattering code scales each ring. It runs as a routine over many frames, so radius
 * holds its old value until IsWalking turns false.
 */
namespace Vessagard.MapLayout;

// Measuring how far a woodcutter gets in a given time, which becomes the unit of the rings' radii.
public partial class Map_Generator
{
    /// <summary>
    /// Must be farther than the worker gets in secPerRadius, or the walk would end at the target
    /// and measure that instead.
    /// </summary>
    const float WalkDistance = 50;
    const float StopDistance = 0.1f;

    public Node[] objsToTurnOffToTest = [];
    public Worker? worker;
    public float secPerRadius = 7;

    Routine? walkRoutine;

    public bool IsWalking => walkRoutine is { IsRunning: true };

    public void SpawnWorkerAndWalkToOneRadius() => RestartRoutine(ref walkRoutine, Walk());

    IEnumerator<Wait> Walk()
    {
        objsToTurnOffToTest.SetActive(false);
        yield return Wait.Frame;

        // A worker from an earlier walk is used again and only put back to the start.
        if (worker == null)
            worker = Scene.Spawn(Worker_Template.Worker(), Node).Get<Worker>()!;
        worker.Node.Position = Position;
        worker.Initialize(
            game_Database.woodcutter,
            Worker_Group.Worker_Group_Type.Woodcutter,
            game_Settings.gameSettingData.workerBaseSpeed,
            null
        );
        worker.m_ObjectCommand.OrderToMove(Maths.OnGround(WalkDistance, 0), null, StopDistance);
        for (var walked = 0f; walked < secPerRadius; )
        {
            yield return Wait.Frame;
            walked += Time.Delta;
            Log.Info($"Walk Time: {walked}");
        }

        worker.m_ObjectMovement.ForceStopMoving();
        yield return Wait.Frame;
        objsToTurnOffToTest.SetActive(true);
        // Rounded up to a whole unit: 13.2 becomes 14.
        radius = MathF.Ceiling(worker.Position.X);
    }
}
