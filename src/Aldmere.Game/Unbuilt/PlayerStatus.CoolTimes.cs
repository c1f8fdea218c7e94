/*
 * Keeps skill cooldowns in plain properties, while the methods that would change them just record
 * their calls.
 */
namespace Aldmere;

public partial class PlayerStatus
{
    /// <summary>
    /// Starts empty, and SetSkillCoolTime adds no entry, so look skills up with TryGetValue.
    /// </summary>
    public Dictionary<SkillNum, CoolTime> SkillCoolTimes { get; set; } = [];

    public CoolTime? AutoBattleSkillCoolTime { get; set; }

    public void SetSkillCoolTime(SkillNum num, float coolTime, float networkDelay, bool useUnscaledTime) =>
        Unbuilt.Reached();

    /// <summary>
    /// Stays false even after SetWaitingResponse(num, true).
    /// </summary>
    public bool IsWaitingForResponse(SkillNum num) => Unbuilt.Reached(false);

    public void SetWaitingResponse(SkillNum num, bool isWaiting) => Unbuilt.Reached();
}
