/*
 * Keeps rosters in which animators and particle emitters enrol themselves, and on each Step
 * advances the animators first and the emitters after them.
 */
namespace Vessagard.Engine;

/// <summary>Steps the running animators and particle systems.</summary>
internal static class Animations
{
    private static readonly Roster<Animator> animators = new();
    private static readonly Roster<Particles> emitters = new();
    private static readonly List<Animator> stepping = [];

    public static void Reset()
    {
        animators.Clear();
        emitters.Clear();
    }

    public static void Add(Animator animator) => animators.Add(animator);

    public static void Remove(Animator animator) => animators.Remove(animator);

    public static void Add(Particles particles) => emitters.Add(particles);

    public static void Remove(Particles particles) => emitters.Remove(particles);

    public static void Step()
    {
        var view = Camera.Main == null ? default : Camera.Main.View;
        // A copy, because a clip's event may switch animators on and off.
        stepping.AddRange(animators.Items);
        // An animator that an earlier one switched off is still in the copy; its own Step then
        // returns at once.
        foreach (var animator in stepping)
        {
            try
            {
                animator.Step(view);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, animator);
            }
        }
        stepping.Clear();

        // Backwards, because an emitter that has run dry removes itself from the roster during its
        // Step.
        for (var i = emitters.Items.Count - 1; i >= 0; i--)
            emitters.Items[i].Step();
    }
}
