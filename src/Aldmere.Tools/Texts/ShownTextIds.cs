using System.Reflection;
using System.Reflection.Emit;

namespace Aldmere.Tools;

/// <summary>
/// Finds the texts that the game's code asks for by a fixed id: every call that turns a constant id, with a constant
/// kind, into a text. A const field is written into the code as its number, so the call's arguments are the two
/// instructions before it.
/// </summary>
internal static class ShownTextIds
{
    private const BindingFlags EveryMember =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    private static readonly MethodInfo ToText = typeof(ExtensionMethods).GetMethod(
        nameof(ExtensionMethods.ToText),
        [typeof(int), typeof(eSTRING_TYPE)]
    )!;

    /// <summary>Each place in the assembly that asks for a text by a fixed id, with the full id that it looks up.</summary>
    public static IEnumerable<ShownText> In(Assembly assembly) =>
        assembly
            .GetTypes()
            .SelectMany(type =>
                type.GetMethods(EveryMember).Cast<MethodBase>().Concat(type.GetConstructors(EveryMember))
            )
            .SelectMany(Calls);

    private static IEnumerable<ShownText> Calls(MethodBase method)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            return [];

        var found = new List<ShownText>();
        int? beforeLast = null;
        int? last = null;
        for (var at = 0; at < code.Length; )
        {
            var opCode = Read(code, ref at);
            var operandAt = at;
            at += OperandSize(opCode, code, operandAt);
            if (IsCall(opCode) && last is { } kind && beforeLast is { } id && Resolves(method, code, operandAt))
                found.Add(new(Place(method), ExtensionMethods.FullTextId(id, (eSTRING_TYPE)kind)));

            (beforeLast, last) = (last, Constant(opCode, code, operandAt));
        }

        return found;
    }

    private static bool Resolves(MethodBase method, byte[] code, int operandAt)
    {
        try
        {
            return method.Module.ResolveMethod(BitConverter.ToInt32(code, operandAt)) == ToText;
        }
        catch (ArgumentException)
        {
            // A generic method's token needs the generic arguments of its context; it is no text look-up.
            return false;
        }
    }

    private static string Place(MethodBase method) => $"{method.DeclaringType?.FullName}.{method.Name}";

    private static bool IsCall(OpCode opCode) => opCode == OpCodes.Call || opCode == OpCodes.Callvirt;

    private static OpCode Read(byte[] code, ref int at)
    {
        short value = code[at++];
        if (value == 0xFE)
            value = (short)(0xFE00 | code[at++]);

        return OpCodesByValue[value];
    }

    /// <summary>The number that an instruction loads, or null when it loads no constant number.</summary>
    private static int? Constant(OpCode opCode, byte[] code, int operandAt)
    {
        if (opCode == OpCodes.Ldc_I4)
            return BitConverter.ToInt32(code, operandAt);

        if (opCode == OpCodes.Ldc_I4_S)
            return (sbyte)code[operandAt];

        if (opCode == OpCodes.Ldc_I4_M1)
            return -1;

        var small = opCode.Value - OpCodes.Ldc_I4_0.Value;
        return small is >= 0 and <= 8 ? small : null;
    }

    private static int OperandSize(OpCode opCode, byte[] code, int operandAt) =>
        opCode.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, operandAt)),
            _ => 4,
        };
}

/// <summary>A place in the code that shows a text, and the id that it asks for.</summary>
internal sealed record ShownText(string Place, int Id);
