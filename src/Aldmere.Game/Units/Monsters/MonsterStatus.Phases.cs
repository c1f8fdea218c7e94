namespace Aldmere;

public partial class MonsterStatus
{
    private const float PhaseRatioUnit = 0.0001f;

    public bool HasPhase => !IsEmpty(CurPhase);

    /// <summary>
    /// Whether the monster has just entered a new boss phase, which is then <see cref="CurPhase"/>. Each phase is
    /// entered once, when HP falls to its share; a hit that passes several shares enters the deepest of them, and
    /// healing never goes back to an earlier phase.
    /// </summary>
    public bool CheckPhaseChange()
    {
        if (AISetInfo is null)
            return false;

        var ratio = GetHpRatio();
        PhaseGroup? deepest = null;
        foreach (var phase in AISetInfo.phase)
        {
            if (IsEmpty(phase) || !IsReached(phase, ratio) || !IsBelowCurrent(phase))
                continue;

            if (deepest is null || phase.phaseChangeHPPercent < deepest.Value.phaseChangeHPPercent)
                deepest = phase;
        }

        if (deepest is null)
            return false;

        CurPhase = deepest.Value;
        return true;
    }

    private static bool IsReached(PhaseGroup phase, float ratio) =>
        ratio <= phase.phaseChangeHPPercent * PhaseRatioUnit;

    private bool IsBelowCurrent(PhaseGroup phase) =>
        !HasPhase || phase.phaseChangeHPPercent < CurPhase.phaseChangeHPPercent;

    private static bool IsEmpty(PhaseGroup phase) => phase == default;
}
