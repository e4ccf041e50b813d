/*
 * Walks a method's IL bytes one instruction at a time and yields those whose operand is a metadata
 * token for a type, field or method. The opcode table, built once by reflection, gives each
 * instruction's length and operand kind, which keep the walk in step.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Ostrevan.Playtest;

/// <summary>Reads the built code of a method: the types, fields and methods that its instructions name.</summary>
internal static class CodeReader
{
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Each member that an instruction names, with the instruction.</summary>
    public static IEnumerable<(OpCode Code, MemberInfo Member)> MembersNamedBy(MethodBase method)
    {
        // An abstract method has no IL body and so yields nothing.
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } il)
            yield break;

        // Tokens inside generic code can refer to type parameters, which resolve only against
        // these arguments.
        Type[]? typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            // 0xFE opens a two-byte opcode: FE 01 becomes the short 0xFE01, the form in which
            // OpCode.Value holds it.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            var code = OpCodesByValue[value];
            at += code.Size;
            // A switch holds a count, then four bytes per target: three targets make 4 + 12 = 16.
            int operand = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
                _ => 4,
            };
            if (code.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok
                or OperandType.InlineType
                && method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments) is { } member)
                yield return (code, member);

            at += operand;
        }
    }
}
