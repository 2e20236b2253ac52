using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vessagard.Engine;

/// <summary>
/// Looks after the game's statics: static events lose the handlers of destroyed components, and a relaunch inside
/// one process puts every static back to what a new process would have.
/// </summary>
internal static class StaticState
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Assembly, Initial[]> initialValues = [];
    private static Assembly? game;
    private static FieldInfo[]? events;

    /// <summary>For each static event, the listeners last looked through and whose methods they call on.</summary>
    private static readonly Dictionary<FieldInfo, (Delegate Listeners, HashSet<object> Targets)> lookedThrough = [];

    private readonly record struct Initial(FieldInfo Field, object? Value, bool IsEmptyCollection);

    public static void Watch(Assembly assembly)
    {
        if (game != assembly)
            events = null;
        game = assembly;
        lookedThrough.Clear();
    }

    public static void Restore(Assembly assembly)
    {
        if (!initialValues.TryGetValue(assembly, out var initials))
            initialValues[assembly] = initials = [.. FieldsOf(assembly).Select(Remember)];

        foreach (var (field, value, isEmptyCollection) in initials)
        {
            if (!field.IsInitOnly)
                field.SetValue(null, value);
            if (isEmptyCollection)
                value!.GetType().GetMethod("Clear", [])?.Invoke(value, null);
        }
    }

    /// <param name="destroyed">What was destroyed since the last call.</param>
    public static void DropDestroyedListeners(IReadOnlyCollection<SceneObject> destroyed)
    {
        if (game is null)
            return;
        events ??= [.. FieldsOf(game).Concat(FieldsOf(typeof(Node).Assembly)).Where(IsEvent)];
        HashSet<object>? destroyedSet = null;
        foreach (var field in events)
        {
            if (field.GetValue(null) is not Delegate listeners)
                continue;
            // Going through thousands of listeners whenever anything is destroyed is what made large villages slow:
            // a list that has not changed since it was last gone through only needs a look at what was just destroyed.
            if (
                lookedThrough.TryGetValue(field, out var known)
                && ReferenceEquals(known.Listeners, listeners)
                && !AnyOf(destroyed, ref destroyedSet, known.Targets)
            )
                continue;
            if (HasDestroyed(listeners))
            {
                listeners = Delegate.Combine([.. listeners.GetInvocationList().Where(l => !IsDestroyed(l))])!;
                field.SetValue(null, listeners);
            }
            if (listeners is null)
                lookedThrough.Remove(field);
            else
                lookedThrough[field] = (listeners, TargetsOf(listeners));
        }
    }

    /// <param name="destroyedSet">The destroyed as a set, made on first need and kept for the other events of the call.</param>
    private static bool AnyOf(
        IReadOnlyCollection<SceneObject> destroyed,
        ref HashSet<object>? destroyedSet,
        HashSet<object> targets
    )
    {
        // Most events have a listener or two while a closed village destroys thousands: go through the smaller side.
        if (targets.Count < destroyed.Count)
        {
            destroyedSet ??= new HashSet<object>(destroyed, ReferenceEqualityComparer.Instance);
            foreach (var target in targets)
                if (destroyedSet.Contains(target))
                    return true;
            return false;
        }
        foreach (var doomed in destroyed)
            if (targets.Contains(doomed))
                return true;
        return false;
    }

    private static HashSet<object> TargetsOf(Delegate listeners)
    {
        HashSet<object> targets = new(ReferenceEqualityComparer.Instance);
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            if (listener.Target is SceneObject target)
                targets.Add(target);
        return targets;
    }

    private static IEnumerable<FieldInfo> FieldsOf(Assembly assembly) =>
        assembly
            .GetTypes()
            .Where(type => !type.ContainsGenericParameters && !type.FullName!.Contains('<'))
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral);

    private static bool IsEvent(FieldInfo field) =>
        field.FieldType.IsAssignableTo(typeof(Delegate))
        && field.DeclaringType!.GetEvent(field.Name, Statics) is not null;

    private static Initial Remember(FieldInfo field)
    {
        var value = field.GetValue(null);
        var isEmpty = value is IEnumerable items and not string && !items.GetEnumerator().MoveNext();
        return new Initial(field, value, isEmpty);
    }

    private static bool HasDestroyed(Delegate listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            if (IsDestroyed(listener))
                return true;
        return false;
    }

    private static bool IsDestroyed(Delegate listener) => listener.Target is SceneObject { IsDestroyed: true };
}
