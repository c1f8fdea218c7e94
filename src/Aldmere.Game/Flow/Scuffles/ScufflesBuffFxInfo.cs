namespace Aldmere;

/// <summary>A buff that a hero took from a scuffle's pick-up: its lasting effect on the hero until its time runs out.</summary>
public sealed class ScufflesBuffFxInfo
{
    private const float SecondsPerHundredth = 0.01f;

    public ScufflesBuffFxInfo(PlayerUnit unit, ScufflesBuffGroupData? tData)
    {
        Unit = unit;
        if (tData is null)
            return;

        RemainTime = tData.time * SecondsPerHundredth;
        if (tData.duration_effect >= 1)
        {
            FxIdle = FxInfoDataManager.Instance.Get(tData.duration_effect);
            GripperIdle = unit.AddParticle(FxIdle, false, false, eEQUIP_SLOT.WEAPON);
        }

        if (tData.end_effect >= 1)
            FxEnd = FxInfoDataManager.Instance.Get(tData.end_effect);
    }

    public PlayerUnit? Unit { get; }

    public float RemainTime { get; private set; }

    public FxInfoData? FxIdle { get; }

    public FxInfoData? FxEnd { get; }

    public ParticleEffectGripper? GripperIdle { get; private set; }

    public bool IsInvalidBuff { get; private set; }

    /// <summary>The hero is gone or fallen, or the buff's time is up.</summary>
    public bool IsEndBuff => !EngineObject.Exists(Unit) || Unit!.IsDied() || RemainTime <= 0;

    public void OnUpdate()
    {
        if (IsEndBuff)
            OnInvalidUnit();

        if (RemainTime > 0)
            RemainTime -= Time.DeltaTime;
    }

    /// <summary>Takes the lasting effect off the hero, once, with the end effect played in its place.</summary>
    public void OnInvalidUnit()
    {
        if (EngineObject.Exists(Unit) && GripperIdle is not null)
        {
            Unit!.RemoveParticle(GripperIdle);
            GripperIdle = null;
            if (FxEnd is not null)
                Unit.AddParticle(FxEnd, true, false, eEQUIP_SLOT.WEAPON);
        }

        IsInvalidBuff = true;
    }
}
