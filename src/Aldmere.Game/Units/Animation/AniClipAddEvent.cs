/*
 * Builds AnimationEvent objects in two layouts, chosen by overload. Calls that pass an estateCode
 * end in the full state-coded form, which packs five fields into the string parameter; the others
 * end in the plain form. AniClipEventData later splits the string by position, so the field order
 * here and its field numbers there must change together.
 */
namespace Aldmere;

/// <summary>
/// Makes the clip events that the animation states register. A missing receiver is no error, so every event can
/// be put on any clip. The state-coded forms pack their flag, table, index, state code and text into the string.
/// </summary>
public static class AniClipAddEvent
{
    /// <summary>The full state-coded form.</summary>
    public static AnimationEvent addOnAniEvent(
        float time,
        string callBack,
        estateCode p_stateCode,
        string p_table,
        int p_index,
        bool p_bool,
        int p_int,
        float p_float,
        string p_string = "",
        EngineObject? p_refObject = null
    )
    {
        // The number is packed, not the enum name, because the reader parses this field as an
        // integer and would take a name as -1.
        var stateCode = ((int)p_stateCode).ToString();
        // With flag false, no table, index 2, state code 17 and no text, the joined string is
        // "0||2|17|". Empty fields keep their place, so the code is still the fourth. A separator
        // inside the table name would shift the later fields, and one inside the text would cut it
        // short when read.
        string[] fields = [p_bool ? "1" : "0", p_table, p_index.ToString(), stateCode, p_string];
        return new AnimationEvent(time, callBack)
        {
            IntParameter = p_int,
            FloatParameter = p_float,
            StringParameter = string.Join(AniClipEventData.Separator, fields),
            ObjectParameter = p_refObject,
        };
    }

    public static AnimationEvent addOnAniEvent(float time, string callBack, estateCode p_stateCode) =>
        addOnAniEvent(time, callBack, p_stateCode, "", 0, false, 0, 0);

    public static AnimationEvent addOnAniEvent(float time, string callBack, estateCode p_stateCode, float p_float) =>
        addOnAniEvent(time, callBack, p_stateCode, "", 0, false, 0, p_float);

    public static AnimationEvent addOnAniEvent(
        float time,
        string callBack,
        estateCode p_stateCode,
        string p_table,
        int p_index
    ) => addOnAniEvent(time, callBack, p_stateCode, p_table, p_index, false, 0, 0);

    /// <summary>
    /// Table and index are fixed at "" and 0, so the event reads back as index 0, not as a missing
    /// one.
    /// </summary>
    public static AnimationEvent addOnAniEvent(
        float time,
        string callBack,
        estateCode p_stateCode,
        bool p_bool,
        int p_int,
        float p_float,
        string p_string,
        EngineObject? p_refObject
    ) => addOnAniEvent(time, callBack, p_stateCode, "", 0, p_bool, p_int, p_float, p_string, p_refObject);

    /// <summary>The full plain form: the string is carried as it is.</summary>
    public static AnimationEvent addOnAniEvent(
        float time,
        string callBack,
        int p_int,
        float p_float,
        string p_string,
        EngineObject? p_refObject
    ) =>
        new(time, callBack)
        {
            IntParameter = p_int,
            FloatParameter = p_float,
            StringParameter = p_string,
            ObjectParameter = p_refObject,
        };

    /// <summary>
    /// With an empty string, AniClipEventData reads index and state code as -1.
    /// </summary>
    public static AnimationEvent addOnAniEvent(float time, string callBack) =>
        addOnAniEvent(time, callBack, 0, 0, "", null);

    public static AnimationEvent addOnAniEvent(float time, string callBack, int p_int) =>
        addOnAniEvent(time, callBack, p_int, 0, "", null);

    public static AnimationEvent addOnAniEvent(float time, string callBack, float p_float) =>
        addOnAniEvent(time, callBack, 0, p_float, "", null);

    /// <summary>
    /// The text lands in the string parameter unpacked, yet the reader still splits it: plain "abc"
    /// becomes the first field, so ParamString reads as empty.
    /// </summary>
    public static AnimationEvent addOnAniEvent(float time, string callBack, string p_string) =>
        addOnAniEvent(time, callBack, 0, 0, p_string, null);

    public static AnimationEvent addOnAniEvent(float time, string callBack, EngineObject? p_refObject) =>
        addOnAniEvent(time, callBack, 0, 0, "", p_refObject);
}
