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

    public AniClipEventData(AnimationEvent evt)
    {
        var fields = evt.StringParameter.Split(Separator);
        FuncName = evt.FunctionName;
        EventTime = evt.Time;
        ParamInt = evt.IntParameter;
        ParamFloat = evt.FloatParameter;
        ParamObject = evt.ObjectParameter;
        ParamBool = Field(fields, BoolField) == "1";
        TableName = Field(fields, TableField);
        Index = int.TryParse(Field(fields, IndexField), out var index) ? index : 0;
        StateCode = GetStateCodeFromAnimationEvent(evt);
        ParamString = Field(fields, TextField);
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

    /// <summary>The state code in the fourth field of the text, or none.</summary>
    public static estateCode GetStateCodeFromAnimationEvent(AnimationEvent evt)
    {
        var fields = evt.StringParameter.Split(Separator);
        return int.TryParse(Field(fields, StateField), out var code) ? (estateCode)code : estateCode.NONE;
    }

    private static string Field(string[] fields, int index) => index < fields.Length ? fields[index] : "";
}
