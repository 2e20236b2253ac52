using System.Reflection;
using System.Reflection.Emit;

namespace Vessagard.Game;

/// <summary>
/// Finds, in compiled code, each state, trigger and clip that is named in a call to an animator, and the field or
/// property that the animator was read from. Names that are worked out while the game runs, from data, are not found;
/// a name the code writes out is, constants included, since the compiler puts those in place.
/// </summary>
public static class Animation_Call_Scanner
{
    public enum Kind
    {
        State,
        Trigger,
        Clip,
    }

    /// <summary>One named call. <see cref="Source"/> is null when the animator came from where no rule can look.</summary>
    public sealed record Call(Kind Kind, string Name, MemberInfo? Source, string Caller);

    const BindingFlags Everything =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    static readonly Dictionary<string, Kind> Named = new()
    {
        [nameof(Animator.Play)] = Kind.State,
        [nameof(Animator.SetTrigger)] = Kind.Trigger,
        [nameof(Animator.ClipOf)] = Kind.Clip,
    };

    public static List<Call> Scan(Assembly assembly) => Scan(assembly.GetTypes());

    /// <summary>Lambdas and routines are types of their own, nested in the type that a reader knows.</summary>
    public static List<Call> Scan(IEnumerable<Type> types) =>
        [
            .. types
                .SelectMany(type =>
                    type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything))
                )
                .SelectMany(Scan),
        ];

    public static IEnumerable<Call> Scan(MethodBase method)
    {
        var body = method.GetMethodBody();
        if (body?.GetILAsByteArray() is not { } il)
            yield break;
        var caller = $"{Il_Reader.Outermost(method.DeclaringType!).Name}.{method.Name}";
        var names = new List<string>();
        var locals = new Dictionary<int, MemberInfo?>();
        MemberInfo? source = null;
        FieldInfo? array = null;
        var sourceAt = -2;
        var index = 0;

        foreach (var (code, operand) in Read(il))
        {
            index++;
            if (code == OpCodes.Ldstr)
                names.Add(method.Module.ResolveString(operand));
            else if (code == OpCodes.Ldfld || code == OpCodes.Ldsfld)
            {
                var field = Il_Reader.Resolve(method, operand) as FieldInfo;
                if (IsAnimator(field?.FieldType))
                    Follow(field);
                else if (field?.FieldType == typeof(Animator[]))
                    array = field;
            }
            else if (code.FlowControl == FlowControl.Call && Il_Reader.Resolve(method, operand) is MethodBase called)
            {
                if (called.DeclaringType == typeof(Animator) && Named.TryGetValue(called.Name, out var kind))
                    foreach (var name in names.Distinct())
                        yield return new Call(kind, name, source, caller);
                names.Clear();
                if (called is MethodInfo { ReturnType: var returned } && IsAnimator(returned))
                    Follow(AsProperty(called));
            }
            else if (code == OpCodes.Ldelem_Ref && array is not null)
                Follow(array);
            else if (LocalStored(code, operand) is { } stored)
            {
                if (sourceAt == index - 1)
                    locals[stored] = source;
                else
                    locals.Remove(stored);
            }
            else if (LocalLoaded(code, operand) is { } loaded)
            {
                if (locals.TryGetValue(loaded, out var kept))
                    Follow(kept);
                else if (loaded < body.LocalVariables.Count && IsAnimator(body.LocalVariables[loaded].LocalType))
                    Follow(null);
            }
            else if (ArgumentLoaded(code, operand) is { } argument && IsAnimator(ArgumentType(method, argument)))
                Follow(null);
        }

        void Follow(MemberInfo? member)
        {
            (source, sourceAt, array) = (member, index, null);
            names.Clear();
        }
    }

    /// <summary>The animators that the member holds on this object: one, or each of an array.</summary>
    public static IEnumerable<Animator> AnimatorsOf(MemberInfo member, object? owner)
    {
        object? held;
        try
        {
            held = member switch
            {
                FieldInfo field => field.GetValue(owner),
                PropertyInfo property => property.GetValue(owner),
                _ => null,
            };
        }
        catch (TargetInvocationException)
        {
            held = null;
        }
        Animator?[] animators = held switch
        {
            Animator one => [one],
            Animator[] many => many,
            _ => [],
        };
        return animators.Where(animator => animator != null)!;
    }

    public static bool IsStatic(MemberInfo member) =>
        member is FieldInfo { IsStatic: true } || member is PropertyInfo { GetMethod.IsStatic: true };

    static bool IsAnimator(Type? type) => type == typeof(Animator);

    // A getter stands for its property, which can be read on each object; any other method cannot be followed.
    static PropertyInfo? AsProperty(MethodBase getter) =>
        getter.IsSpecialName && getter.Name.StartsWith("get_", StringComparison.Ordinal)
            ? getter.DeclaringType?.GetProperty(getter.Name[4..], Everything & ~BindingFlags.DeclaredOnly)
            : null;

    static Type? ArgumentType(MethodBase method, int argument)
    {
        var index = method.IsStatic ? argument : argument - 1;
        var parameters = method.GetParameters();
        return index >= 0 && index < parameters.Length ? parameters[index].ParameterType : null;
    }

    static int? LocalStored(OpCode code, int operand) =>
        code.Value switch
        {
            >= 0x0A and <= 0x0D => code.Value - 0x0A,
            _ when code == OpCodes.Stloc_S || code == OpCodes.Stloc => operand,
            _ => null,
        };

    static int? LocalLoaded(OpCode code, int operand) =>
        code.Value switch
        {
            >= 0x06 and <= 0x09 => code.Value - 0x06,
            _ when code == OpCodes.Ldloc_S || code == OpCodes.Ldloc => operand,
            _ => null,
        };

    static int? ArgumentLoaded(OpCode code, int operand) =>
        code.Value switch
        {
            >= 0x02 and <= 0x05 => code.Value - 0x02,
            _ when code == OpCodes.Ldarg_S || code == OpCodes.Ldarg => operand,
            _ => null,
        };

    static IEnumerable<(OpCode Code, int Operand)> Read(byte[] il) =>
        Il_Reader.Read(il).Select(instruction => (instruction.Code, instruction.Operand));
}
