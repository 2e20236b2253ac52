using System.Reflection;

namespace Vessagard.Game;

/// <summary>
/// Every state, trigger and clip that the code names is in the animator it is played on. A missing one only logs a
/// warning while playing, so the shake or pop is simply never seen.
/// </summary>
public class Animation_Name_Rule : IContentRule
{
    public IEnumerable<string> Faults(Design_Data design) =>
        Faults(Animation_Call_Scanner.Scan(typeof(Animation_Name_Rule).Assembly), [.. Built()]);

    /// <summary>What the running game holds, and what it builds only on demand.</summary>
    static IEnumerable<Component> Built()
    {
        var running = Scene.FindAll<Component>(true);
        if (Scriptable_Object_Holder.Instance == null || running.Exists(component => component is Museum_Inside))
            return running;
        return running.Concat(Museum_Inside_Template.Build().GetAllInChildren<Component>(true));
    }

    /// <summary>Checks the calls against the animators that these objects hold.</summary>
    public static IEnumerable<string> Faults(IEnumerable<Animation_Call_Scanner.Call> calls, List<Component> built) =>
        CallFaults(calls, built).Distinct();

    static IEnumerable<string> CallFaults(IEnumerable<Animation_Call_Scanner.Call> calls, List<Component> built)
    {
        foreach (var call in calls)
        {
            if (call.Source is not { } source)
            {
                yield return $"{call.Caller} names the {Word(call.Kind)} \"{call.Name}\" on an animator that the content check cannot trace; read it from a field or property.";
                continue;
            }
            foreach (var (owner, animator) in Holders(source, built))
                if (!Has(animator, call))
                    yield return $"{owner}: {source.DeclaringType!.Name}.{source.Name} has no {Word(call.Kind)} \"{call.Name}\", which {call.Caller} plays.";
        }
    }

    static IEnumerable<(string Owner, Animator Animator)> Holders(MemberInfo source, List<Component> built)
    {
        if (Animation_Call_Scanner.IsStatic(source))
        {
            foreach (var held in Animation_Call_Scanner.AnimatorsOf(source, null))
                yield return (held.Node.Path, held);
            yield break;
        }
        foreach (var component in built.Where(source.DeclaringType!.IsInstanceOfType))
        foreach (var animator in Animation_Call_Scanner.AnimatorsOf(source, component))
            yield return (component.Node.Path, animator);
    }

    static bool Has(Animator animator, Animation_Call_Scanner.Call call) =>
        call.Kind == Animation_Call_Scanner.Kind.Trigger
            ? animator.HasTrigger(call.Name)
            : animator.ClipOf(call.Name) != null;

    static string Word(Animation_Call_Scanner.Kind kind) => kind.ToString().ToLowerInvariant();
}
