using System.Runtime.CompilerServices;

namespace Aldmere;

/// <summary>What a fired clip event says: the state and hit it belongs to and the values it carries.</summary>
public sealed class AniClipEventData
{
    /// <summary>The text parameter's fields, joined by this mark.</summary>
    public const char Separator = '|';

    private const int BoolField = 0;
    private const int TableField = 1;
    private const int IndexField = 2;
    private const int StateField = 3;
    private const int TextField = 4;

    /// <summary>What a number field reads as when the text has no such field.</summary>
    private const int Missing = -1;

    /// <summary>What each clip event says, read from its text once: a clip fires the same events over and over.</summary>
    private static readonly ConditionalWeakTable<AnimationEvent, AniClipEventData> Read = new();

    private object?[]? asStateArgs;

    public AniClipEventData(AnimationEvent evt)
    {
        var packed = evt.StringParameter;
        FuncName = evt.FunctionName;
        EventTime = evt.Time;
        ParamInt = evt.IntParameter;
        ParamFloat = evt.FloatParameter;
        ParamObject = evt.ObjectParameter;
        ParamBool = GetBoolParam(packed);
        TableName = GetTableName(packed);
        Index = GetIndex(packed);
        StateCode = GetStateCode(packed);
        ParamString = GetStringParam(packed);
    }

    public estateCode StateCode { get; }

    /// <summary>The hit's place within its skill.</summary>
    public int Index { get; }

    public string TableName { get; }

    public string FuncName { get; }

    /// <summary>Seconds into the clip.</summary>
    public float EventTime { get; }

    public int ParamInt { get; }

    public float ParamFloat { get; }

    public bool ParamBool { get; }

    public string ParamString { get; }

    public EngineObject? ParamObject { get; }

    /// <summary>What a clip event says; the same object each time that event fires, since it never changes.</summary>
    /// <summary>
    /// This event as a state's whole parameter list, made once: a clip fires its events over and over, and the list
    /// is only ever read.
    /// </summary>
    public object?[] AsStateArgs => asStateArgs ??= [this];

    public static AniClipEventData Of(AnimationEvent evt) => Read.GetValue(evt, static evt => new(evt));

    /// <summary>The state code in the fourth field of the text, or none.</summary>
    public static estateCode GetStateCodeFromAnimationEvent(AnimationEvent evt) => GetStateCode(evt.StringParameter);

    /// <summary>The hit's place in the third field; -1 when the text has no such field.</summary>
    public static int GetIndex(string packed) => Number(packed, IndexField);

    public static string GetTableName(string packed) => Field(packed, TableField);

    /// <summary>The first field read as a number: set when above 0.</summary>
    public static bool GetBoolParam(string packed) => int.TryParse(Field(packed, BoolField), out var flag) && flag > 0;

    public static string GetStringParam(string packed) => Field(packed, TextField);

    private static estateCode GetStateCode(string packed) => (estateCode)Number(packed, StateField);

    private static int Number(string packed, int field) =>
        int.TryParse(Field(packed, field), out var number) ? number : Missing;

    private static string Field(string packed, int field)
    {
        var fields = packed.Split(Separator);
        return field < fields.Length ? fields[field] : "";
    }
}
