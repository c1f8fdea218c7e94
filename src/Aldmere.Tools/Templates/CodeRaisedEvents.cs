using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Aldmere.Tools;

/// <summary>
/// Finds the events that the game's code raises by a written name and nothing else in the code names: no state compares
/// a message with it, keeps it in a list or passes it on, so the event is dropped without a word, as an unanswered
/// button's is.
/// </summary>
/// <remarks>
/// A raise is a written name handed straight to a method called <c>SendEventMessage</c> (the first call after the
/// name that reads no property, which is the first text before it); any other use of the same name (a comparison, a list, a table) counts as
/// an answer.
/// </remarks>
internal static class CodeRaisedEvents
{
    private const string RaiseMethod = "SendEventMessage";

    /// <summary>A property read between the name and the raise only fetches a parameter.</summary>
    private const string GetterPrefix = "get_";

    /// <summary>The empty parameter list that a raise without parameters is given.</summary>
    private const string EmptyParameters = nameof(Array.Empty);

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Each name that is only ever raised, with the first method that raises it.</summary>
    public static IReadOnlyDictionary<string, string> OnlyRaised(string assembly)
    {
        using var file = File.OpenRead(assembly);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        var raisedIn = new Dictionary<string, string>();
        HashSet<string> otherwiseUsed = [];
        foreach (var methodHandle in metadata.MethodDefinitions)
        {
            var method = metadata.GetMethodDefinition(methodHandle);
            if (method.RelativeVirtualAddress == 0)
                continue;

            var body = image.GetMethodBody(method.RelativeVirtualAddress);
            foreach (var (text, isRaised) in Texts(metadata, body))
            {
                if (isRaised)
                    raisedIn.TryAdd(text, NameOf(metadata, method));
                else
                    otherwiseUsed.Add(text);
            }
        }

        return raisedIn.Where(raised => !otherwiseUsed.Contains(raised.Key)).ToDictionary();
    }

    /// <summary>
    /// Every written text of a method body, and whether it is the first text before a call that raises an event: the
    /// event's name, where the texts after it are its parameters.
    /// </summary>
    private static List<(string Text, bool IsRaised)> Texts(MetadataReader metadata, MethodBodyBlock body)
    {
        var reader = body.GetILReader();
        List<string> pending = [];
        List<(string, bool)> texts = [];
        // Whether the first value that the next call may take is a written text; null before any value.
        bool? isFirstValueText = null;

        void Flush(bool isRaise)
        {
            texts.AddRange(pending.Select((text, index) => (text, isRaise && index == 0 && isFirstValueText == true)));
            pending.Clear();
            isFirstValueText = null;
        }

        while (reader.RemainingBytes > 0)
        {
            var code = ReadOpCode(ref reader);
            if (code == OpCodes.Ldstr)
            {
                isFirstValueText ??= true;
                pending.Add(metadata.GetUserString(MetadataTokens.UserStringHandle(reader.ReadInt32() & 0xFFFFFF)));
                continue;
            }

            if (code.OperandType == OperandType.InlineMethod)
            {
                var called = CalledName(metadata, reader.ReadInt32());
                var isArgument = called.StartsWith(GetterPrefix, StringComparison.Ordinal) || called == EmptyParameters;
                if (code.FlowControl != FlowControl.Call || (isArgument && pending.Count == 0))
                    continue;

                if (!isArgument)
                    Flush(called == RaiseMethod && pending.Count > 0 && pending[0].All(IsNameChar));

                continue;
            }

            if (IsStackLeft(code))
                Flush(isRaise: false);
            else if (code.StackBehaviourPush != StackBehaviour.Push0)
                isFirstValueText ??= false;

            SkipOperand(ref reader, code);
        }

        Flush(isRaise: false);
        return texts;
    }

    /// <summary>A store, a pop or a jump ends the run of values that a call could take: a text before it went elsewhere.</summary>
    private static bool IsStackLeft(OpCode code) =>
        code.FlowControl is FlowControl.Branch or FlowControl.Cond_Branch or FlowControl.Return
        || code == OpCodes.Pop
        || code == OpCodes.Stfld
        || code == OpCodes.Stsfld
        || code.Name!.StartsWith("stloc", StringComparison.Ordinal)
        || code.Name.StartsWith("starg", StringComparison.Ordinal);

    /// <summary>Events are named as code is: a path or a sentence handed on is a parameter.</summary>
    private static bool IsNameChar(char letter) => char.IsAsciiLetterOrDigit(letter) || letter == '_';

    private static OpCode ReadOpCode(ref BlobReader reader)
    {
        var first = reader.ReadByte();
        if (first != 0xFE)
            return OpCodesByValue[first];

        return OpCodesByValue[(short)(0xFE00 | reader.ReadByte())];
    }

    private static void SkipOperand(ref BlobReader reader, OpCode code)
    {
        switch (code.OperandType)
        {
            case OperandType.InlineNone:
                break;
            case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                reader.ReadByte();
                break;
            case OperandType.InlineVar:
                reader.ReadInt16();
                break;
            case OperandType.InlineI8 or OperandType.InlineR:
                reader.ReadInt64();
                break;
            case OperandType.InlineSwitch:
                var count = reader.ReadInt32();
                reader.Offset += count * sizeof(int);
                break;
            default:
                reader.ReadInt32();
                break;
        }
    }

    private static string CalledName(MetadataReader metadata, int token)
    {
        var handle = MetadataTokens.EntityHandle(token);
        return handle.Kind switch
        {
            HandleKind.MethodDefinition => metadata.GetString(
                metadata.GetMethodDefinition((MethodDefinitionHandle)handle).Name
            ),
            HandleKind.MemberReference => metadata.GetString(
                metadata.GetMemberReference((MemberReferenceHandle)handle).Name
            ),
            HandleKind.MethodSpecification => CalledName(
                metadata,
                MetadataTokens.GetToken(metadata.GetMethodSpecification((MethodSpecificationHandle)handle).Method)
            ),
            _ => "",
        };
    }

    private static string NameOf(MetadataReader metadata, MethodDefinition method)
    {
        var type = metadata.GetTypeDefinition(method.GetDeclaringType());
        return $"{metadata.GetString(type.Name)}.{metadata.GetString(method.Name)}";
    }
}
