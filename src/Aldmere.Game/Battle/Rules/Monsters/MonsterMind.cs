namespace Aldmere;

/// <summary>
/// What a monster decides, from its rows and its own draws alone: whom it goes after, which of its skills it chases
/// with (by the target's distance, its own health and the weights of its AI's conditions, among the skills off their
/// cool time), when that skill reaches, how long it pauses after, which boss phase its health has reached, and when a
/// target that hid is lost. A chapter's monster in a scene and a raid's monster in a battle room both ask it, each
/// with draws of its own, so that the same seed and the same hero make the same monster.
/// </summary>
public sealed class MonsterMind
{
    private const float Hundredth = 0.01f;
    private const float RatioUnit = 0.0001f;
    private const float WaitFactorMin = 0.8f;
    private const float WaitFactorMax = 1.0f;
    private const int SkillSlots = 4;

    /// <summary>How many of the first choices are kept to be read back; a longer fight keeps no more.</summary>
    public const int KeptChoices = 64;

    private readonly HitDice dice;
    private readonly List<SkillNum> choices = new(KeptChoices);

    /// <summary>A mind for a monster of a row, drawing from its own source.</summary>
    public MonsterMind(MobData row, HitDice dice)
    {
        Row = row;
        this.dice = dice;
        Ai = row.ai_codename > 0 ? AiInfoDataManager.Instance.Get(row.ai_codename) : null;
        if (Ai is not null)
            Skills = [.. row.mob_skill.Where(id => id >= 1).Select(id => SkillActiveDataManager.Instance.Get(id))];
    }

    public MobData Row { get; }

    /// <summary>The monster's behaviour; none for a monster that only stands.</summary>
    public AiInfoData? Ai { get; }

    /// <summary>In the order of the row's skills; an id without a row keeps its place as null.</summary>
    public IReadOnlyList<SkillActiveData?> Skills { get; } = [];

    /// <summary>All zeros while no phase has begun.</summary>
    public PhaseGroup Phase { get; set; }

    public bool HasPhase => Phase != default;

    /// <summary>The first choices of skill, in order and at most <see cref="KeptChoices"/>, for a fight to be read back.</summary>
    public IReadOnlyList<SkillNum> Choices => choices;

    /// <summary>The skill row of a slot, or none.</summary>
    public SkillActiveData? SkillOf(SkillNum skill)
    {
        var index = skill - SkillNum.Skill1;
        return index >= 0 && index < Skills.Count ? Skills[index] : null;
    }

    /// <summary>
    /// Keeps a target that still lives and shows itself, else the nearest living one that shows itself, else none.
    /// </summary>
    public static T? TargetOf<T>(T? current, IEnumerable<(T Who, float Distance)> living, Func<T, bool> isHidden)
        where T : class
    {
        if (current is not null && !isHidden(current) && living.Any(candidate => candidate.Who == current))
            return current;

        return living
            .Where(candidate => !isHidden(candidate.Who))
            .OrderBy(candidate => candidate.Distance)
            .Select(candidate => candidate.Who)
            .FirstOrDefault();
    }

    /// <summary>
    /// One of the four skills by the conditions of the AI or of its phase, weighted at random among those ready; the
    /// first whenever the tables offer nothing.
    /// </summary>
    public SkillNum ChooseSkill(float distance, float hpRatio, Func<SkillNum, bool> isReady)
    {
        var chosen = Choose(distance, hpRatio, isReady);
        if (choices.Count < KeptChoices)
            choices.Add(chosen);

        return chosen;
    }

    /// <summary>Whether the chosen skill reaches a target this far away: neither nearer than its least nor beyond its most.</summary>
    public bool Reaches(SkillNum skill, float distance) =>
        SkillOf(skill) is { } row
        && distance >= row.skill_distance_min * Hundredth
        && distance <= row.skill_distance_max * Hundredth;

    /// <summary>The pause after a skill or a lost target, in seconds, shortened at random by up to a fifth.</summary>
    public float WaitSeconds()
    {
        if (Ai is null)
            return 0;

        return dice.Range(WaitFactorMin, WaitFactorMax) * Ai.wait_stay_time * Hundredth;
    }

    /// <summary>
    /// Whether the monster has just entered a new boss phase, which is then <see cref="Phase"/>. Each phase is entered
    /// once, when health falls to its share; a hit that passes several shares enters the deepest of them, and healing
    /// never goes back to an earlier phase.
    /// </summary>
    public bool EnterPhase(float hpRatio)
    {
        if (Ai is null)
            return false;

        PhaseGroup? deepest = null;
        foreach (var phase in Ai.phase)
        {
            if (phase == default || hpRatio > phase.phaseChangeHPPercent * RatioUnit || !IsBelowCurrent(phase))
                continue;

            if (deepest is null || phase.phaseChangeHPPercent < deepest.Value.phaseChangeHPPercent)
                deepest = phase;
        }

        if (deepest is null)
            return false;

        Phase = deepest.Value;
        return true;
    }

    /// <summary>A weighted draw among weights, up to the first of nothing: the index drawn, or -1 for none.</summary>
    public static int WeightedIndex(ReadOnlySpan<int> chances, HitDice dice)
    {
        var counted = chances.IndexOf(0);
        var weights = counted < 0 ? chances : chances[..counted];
        var sum = 0;
        foreach (var chance in weights)
            sum += chance;

        var drawn = dice.Range(1, sum + 1);
        var runningSum = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            runningSum += weights[i];
            if (runningSum >= drawn)
                return i;
        }

        return -1;
    }

    private SkillNum Choose(float distance, float hpRatio, Func<SkillNum, bool> isReady)
    {
        if (Ai is not { } ai)
            return SkillNum.Skill1;

        var near = distance < ai.target_distance_check_value * Hundredth;
        var conditionId = ConditionId(ai, near);
        if (AiSkillConditionDataManager.Instance.Get(conditionId) is not { } condition)
            return SkillNum.Skill1;

        var weights =
            hpRatio < condition.target_hp_percent_value * RatioUnit
                ? condition.ai_target_less
                : condition.ai_target_over;
        Span<int> candidates = stackalloc int[SkillSlots];
        Span<int> chances = stackalloc int[SkillSlots];
        var count = 0;
        for (var slot = 0; slot < SkillSlots; slot++)
        {
            if (!isReady(SkillNum.Skill1 + slot))
                continue;

            candidates[count] = slot;
            chances[count] = weights.ElementAtOrDefault(slot);
            count++;
        }

        var picked = WeightedIndex(chances[..count], dice);
        return picked < 0 ? SkillNum.Skill1 : SkillNum.Skill1 + candidates[picked];
    }

    private int ConditionId(AiInfoData ai, bool near)
    {
        if (!HasPhase)
            return near ? ai.target_distance_less_getskill : ai.target_distance_over_getskill;

        return near ? Phase.phaseTargetDistanceLessGetskill : Phase.phaseTargetDistanceOverGetskill;
    }

    private bool IsBelowCurrent(PhaseGroup phase) =>
        !HasPhase || phase.phaseChangeHPPercent < Phase.phaseChangeHPPercent;
}
