namespace Aldmere;

/// <summary>Makes the clip events that the animation states register.</summary>
public static class AniClipAddEvent
{
    /// <summary>A clip event whose text carries the flag, table, index, state code and a free text.</summary>
    public static AnimationEvent addOnAniEvent(
        float time,
        string name,
        estateCode stateCode,
        string table,
        int index,
        bool flag,
        int number,
        float value,
        string text = "",
        EngineObject? target = null
    )
    {
        string[] fields = [flag ? "1" : "0", table, index.ToString(), ((int)stateCode).ToString(), text];
        return new AnimationEvent(time, name)
        {
            IntParameter = number,
            FloatParameter = value,
            StringParameter = string.Join(AniClipEventData.Separator, fields),
            ObjectParameter = target,
        };
    }

    /// <summary>A plain clip event with an integer and no text.</summary>
    public static AnimationEvent addOnAniEvent(float time, string name, int number) =>
        new(time, name) { IntParameter = number };
}
