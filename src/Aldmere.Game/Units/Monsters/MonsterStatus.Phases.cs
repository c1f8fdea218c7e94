namespace Aldmere;

public partial class MonsterStatus
{
    public bool HasPhase => Mind?.HasPhase == true;

    /// <summary>
    /// Whether the monster has just entered a new boss phase, which is then <see cref="CurPhase"/>: each phase once,
    /// the deepest that a hit passes, never back.
    /// </summary>
    public bool CheckPhaseChange() => Mind?.EnterPhase(GetHpRatio()) == true;
}
