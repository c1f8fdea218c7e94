namespace Aldmere;

// The cool times of skills and item slots, the global cool time after a skill and the pause of automatic skills.
public partial class PlayerStatus
{
    private const float RegenerationSeconds = 5;
    private const float Hundredths = 100;

    /// <summary>The combo, skill and survival slots, each with the index of its pack in the skill manager.</summary>
    private static readonly SkillNum[] CooledSkills =
    [
        SkillNum.Attack1,
        SkillNum.Attack2,
        SkillNum.Attack3,
        SkillNum.Attack4,
        SkillNum.Skill1,
        SkillNum.Skill2,
        SkillNum.Skill3,
        SkillNum.Skill4,
        SkillNum.Survive,
    ];

    private Dictionary<SkillNum, bool> _responseWaitingSkills = [];

    /// <summary>The item slots' cool times, the potions' above all.</summary>
    public Dictionary<eEQUIP_SLOT, CoolTime> CoolTimes { get; set; } = [];

    public Dictionary<SkillNum, CoolTime> SkillCoolTimes { get; set; } = [];

    /// <summary>Holds back the automatic choice of the next skill after one has been used.</summary>
    public CoolTime AutoBattleSkillCoolTime { get; private set; } = new();

    public CoolTime RegenerationCoolTime { get; private set; } = new(RegenerationSeconds);

    public void SetCoolTime(eEQUIP_SLOT type, float time, Method.FunctionVoid? callback)
    {
        if (!CoolTimes.TryGetValue(type, out var coolTime))
            CoolTimes[type] = coolTime = new CoolTime();

        coolTime.SetTime(time, callback);
    }

    public float GetRemainSlotCoolRatio(eEQUIP_SLOT type) =>
        CoolTimes.TryGetValue(type, out var coolTime) ? coolTime.GetRatio() : 1;

    public float GetRemainCoolTime(eEQUIP_SLOT type) =>
        CoolTimes.TryGetValue(type, out var coolTime) ? coolTime.RemainingTime : 0;

    /// <summary>
    /// Starts a skill's cool time less the delay of the network, and, for a skill that plays, the global cool time of
    /// the rest. A skill that the server refused never played: its clip holds back no other skill, as the server holds
    /// back none.
    /// </summary>
    public void SetSkillCoolTime(
        SkillNum num,
        float coolTime,
        float networkDelay,
        bool useUnscaledTime,
        bool isPlayed = true
    )
    {
        var time = Math.Max(0, coolTime - networkDelay);
        if (!SkillCoolTimes.TryGetValue(num, out var entry))
            SkillCoolTimes[num] = entry = new CoolTime();

        entry.SetTime(time, useUnscaledTime: useUnscaledTime);
        if (isPlayed)
            SetGlobalCooltime(num, networkDelay, useUnscaledTime);

        if (num != SkillNum.Survive)
            AutoBattleSkillCoolTime.SetTime(BasisType.AutobattleCooltime.GetInt() / Hundredths);
    }

    /// <summary>
    /// Keeps every other skill waiting until this one can be cut short: till its first skip window, else its clip's
    /// end. The opening's own screens use no global cool time.
    /// </summary>
    public void SetGlobalCooltime(SkillNum num, float networkDelay, bool useUnscaledTime)
    {
        if (UIStateManager.IsValid() && UIStateManager.Instance.GetCurState() is OpeningUI_Running)
            return;

        if (!VData.IsValid() || VData.Instance.UserData.GetActorOrNull()?.SkillMng?.GetSkillPack(num) is not { } pack)
            return;

        var hundredths = pack.SkillSkips is [var first, ..] ? first.skipTimeStart : pack.AniData?.ani_time ?? 0;
        var global = Math.Max(0, (hundredths / Hundredths) - networkDelay);
        foreach (var (other, coolTime) in SkillCoolTimes)
        {
            if (other != num && coolTime.RemainingTime < global)
                coolTime.SetTime(global, useUnscaledTime: useUnscaledTime);
        }
    }

    public float GetRemainSkillCoolTime(SkillNum num) =>
        SkillCoolTimes.TryGetValue(num, out var coolTime) ? coolTime.RemainingTime : 0;

    public float GetRemainSkillCoolRatio(SkillNum num) =>
        SkillCoolTimes.TryGetValue(num, out var coolTime) ? coolTime.GetRatio() : 0;

    public float GetTotalSkillCoolTime(SkillNum num) =>
        SkillCoolTimes.TryGetValue(num, out var coolTime) ? coolTime.TotalTime : 0;

    public bool IsWaitingForResponse(SkillNum num) => _responseWaitingSkills.GetValueOrDefault(num);

    public void SetWaitingResponse(SkillNum num, bool waiting) => _responseWaitingSkills[num] = waiting;

    /// <summary>Every cool time moves on by the frame: real time for those that count it.</summary>
    public void UpdateCooltime()
    {
        foreach (var coolTime in CoolTimes.Values)
            coolTime.TimeUpdate();

        foreach (var coolTime in SkillCoolTimes.Values)
            coolTime.TimeUpdate();

        AutoBattleSkillCoolTime.TimeUpdate();
        RegenerationCoolTime.TimeUpdate();
    }

    private void InitCoolTimes()
    {
        CoolTimes = [];
        SkillCoolTimes = [];
        _responseWaitingSkills = [];
        AutoBattleSkillCoolTime = new CoolTime();
        RegenerationCoolTime = new CoolTime(RegenerationSeconds);
    }

    private void FillSkillCoolTimes(ActorData actor)
    {
        foreach (var num in CooledSkills)
        {
            if (actor.SkillMng?.GetSkillPack(num) is not null)
                SkillCoolTimes[num] = new CoolTime();
        }
    }
}
