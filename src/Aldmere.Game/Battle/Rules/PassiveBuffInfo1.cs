namespace Aldmere;

/// <summary>One passive or timed buff: the option it works on, its value, its time and what it put into the sums.</summary>
public sealed class PassiveBuffInfo1
{
    public PassiveBuffInfo1(
        eOPTION_LIST type,
        float value,
        float time,
        int buffGroup,
        int optionID,
        int durationFxIndex,
        int endFxIndex
    )
    {
        eAbilityType = type;
        Value = value;
        Time = time;
        OriginTime = time;
        BuffGroup = buffGroup;
        OptionID = optionID;
        DurationFxInfo = durationFxIndex > 0 ? FxInfoDataManager.Instance.Get(durationFxIndex) : null;
        EndFxInfo = endFxIndex > 0 ? FxInfoDataManager.Instance.Get(endFxIndex) : null;
    }

    public eOPTION_LIST eAbilityType { get; set; }

    /// <summary>The option row that the entry came from.</summary>
    public int OptionID { get; set; }

    public float Value { get; set; }

    /// <summary>Seconds left; an entry made with no time is a passive, which never runs out.</summary>
    public float Time { get; set; }

    public float OriginTime { get; set; }

    /// <summary>The whole amount that the entry put into the sums, and takes back when it ends.</summary>
    public int AddAbilityValue { get; set; }

    public int BuffGroup { get; set; }

    public FxInfoData? DurationFxInfo { get; set; }

    public FxInfoData? EndFxInfo { get; set; }

    /// <summary>The effect that shows while the buff lasts, once it has started.</summary>
    public ParticleEffectGripper? DurationEffect { get; set; }

    /// <summary>The share of its time that the buff has left, for its icon.</summary>
    public float Ratio()
    {
        var ratio = Time / OriginTime;
        return float.IsNaN(ratio) || ratio < 0 ? 0 : ratio;
    }
}
