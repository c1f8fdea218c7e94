namespace Aldmere;

// The own hero's skill gate in the synchronised battles: the rule the server judges each skill and blow by, kept on
// this client's clock, so that the hero starts only what the server will take. The cool times it reads are the hero's
// own, which the server's answers and pushes keep.
public partial class PlayerUnit
{
    /// <summary>What the own hero may start and when, by the server's rule.</summary>
    public SkillGate SkillGate { get; } = new();

    /// <summary>The moment the gate is asked at: this client's unscaled time.</summary>
    public static DateTimeOffset GateNow => DateTimeOffset.UnixEpoch + TimeSpan.FromSeconds(Time.Unscaled);

    /// <summary>Whether the server would take the skill now, as far as this client knows the hero.</summary>
    public SkillUseResult JudgeOwnSkill(SkillNum? slot)
    {
        var now = GateNow;
        SkillGate.ReadyAt.Clear();
        if (slot is { } skill && PcStatus.SkillCoolTimes.TryGetValue(skill, out var cool) && cool.RemainingTime > 0)
            SkillGate.ReadyAt[skill] = now + TimeSpan.FromSeconds(cool.RemainingTime);

        var pack = slot is { } known ? GetSkillPack(known) : null;
        var asker = new SkillAsker(!IsDied(), default, PcStatus.CurSp, OverDrivePoint);
        return SkillGate.Judge(slot, pack, asker, now);
    }

    /// <summary>The skill starts on this client: the hero is held for its clip as the server will hold it.</summary>
    public void StartOwnSkill(SkillNum skill, SkillPack pack) => SkillGate.Start(skill, pack, GateNow);
}
