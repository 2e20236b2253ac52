using System.Reflection;
using System.Reflection.Emit;

namespace Vessagard.Game;

/// <summary>Reads a method body's instructions, each with its place, so that a check can follow branches.</summary>
public static class Il_Reader
{
    /// <summary>
    /// One instruction. <see cref="Operand"/> is the token, local, argument or short value; a branch's target is
    /// <see cref="Target"/>, a place in the body.
    /// </summary>
    public readonly record struct Instruction(int Offset, OpCode Code, int Operand, int Target, int Next);

    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static IEnumerable<Instruction> Read(byte[] il)
    {
        for (var at = 0; at < il.Length; )
        {
            var start = at;
            var value = il[at] == 0xFE ? unchecked((short)(0xFE00 | il[at + 1])) : il[at];
            var code = Codes[value];
            at += code.Size;
            var (operand, size) = code.OperandType switch
            {
                OperandType.InlineNone => (0, 0),
                OperandType.ShortInlineBrTarget => ((int)unchecked((sbyte)il[at]), 1),
                OperandType.ShortInlineI or OperandType.ShortInlineVar => (il[at], 1),
                OperandType.InlineVar => (BitConverter.ToUInt16(il, at), 2),
                OperandType.InlineI8 or OperandType.InlineR => (0, 8),
                OperandType.InlineSwitch => (0, 4 + 4 * BitConverter.ToInt32(il, at)),
                _ => (BitConverter.ToInt32(il, at), 4),
            };
            at += size;
            var isBranch = code.OperandType is OperandType.InlineBrTarget or OperandType.ShortInlineBrTarget;
            yield return new Instruction(start, code, operand, isBranch ? at + operand : -1, at);
        }
    }

    /// <summary>Lambdas and routines are compiled into nested types; the caller is named by the type a reader knows.</summary>
    public static Type Outermost(Type type) =>
        type.Name.StartsWith('<') && type.DeclaringType is { } outer ? Outermost(outer) : type;

    /// <summary>The member a token of the body names, or null where the token cannot be read in this context.</summary>
    public static MemberInfo? Resolve(MethodBase method, int token)
    {
        try
        {
            return method.Module.ResolveMember(
                token,
                method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null,
                method.IsGenericMethod ? method.GetGenericArguments() : null
            );
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
