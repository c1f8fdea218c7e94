namespace Aldmere.Journeys;

/// <summary>
/// The attack key held, as a player holds it, and a skill key tapped meanwhile: the skill starts, its cool time shows
/// on its button, its SP is spent (where the server judges skills, by the server's word), and the held key goes on
/// with the combo once the skill has played.
/// </summary>
internal static class HeldAttackSkill
{
    /// <summary>How far beyond the two bodies the hero stands to strike, in metres.</summary>
    private const float StrikeReach = 0.8f;

    /// <summary>
    /// The moments of the held combo at which the skills are tapped, in turn: a blow that has not struck yet, which a
    /// skill may cut once it has, and the combo's last blow, which no skill cuts, so the skill follows it.
    /// </summary>
    private static readonly (string Name, Func<PlayerUnit, bool> IsNow)[] Moments =
    [
        ("a blow before it strikes", hero => IsBlow(hero, estateCode.ATTACK1, estateCode.ATTACK3) && !hero.IsHit()),
        ("the combo's last blow", hero => IsBlow(hero, estateCode.ATTACK4, estateCode.ATTACK4)),
    ];

    /// <summary>Game seconds that the skill has to start in: the blow that it waits for is shorter.</summary>
    private const float MostWaitSeconds = 1.5f;

    private const float GoesOnSeconds = 3;

    /// <summary>Game seconds that a skill tapped twice may take to cool between.</summary>
    private const float CoolSeconds = 20;

    /// <summary>
    /// Walks up to the nearest foe, holds the attack key and taps each of the skill keys while it is held, and fails
    /// unless each skill starts its cool time, spends its SP and the combo goes on after it.
    /// </summary>
    public static void Play(
        Journey journey,
        string shot,
        GameUnitType foes,
        params (KeyCode Key, SkillNum Skill)[] skills
    )
    {
        var hero = GameUnitManager.Instance.Avatar!;
        HandFight.Until(
            journey,
            "the hero to stand by a foe",
            () => NearestFoe(hero, foes) is { } foe && IsInReach(hero, foe),
            30,
            strikes: false,
            foes: foes
        );
        InputFeed.Key(KeyCode.Space, down: true);
        try
        {
            var held = Time.Scaled;
            for (var index = 0; index < skills.Length; index++)
            {
                var (key, skill) = skills[index];
                var (moment, isNow) = Moments[index % Moments.Length];
                journey.Until($"{skill} to be ready", () => PlayerSkillInputEvet.IsCool(hero, skill), CoolSeconds);
                journey.Until($"the held combo to reach {moment}", () => isNow(hero), 10);
                var pressAt = Time.Scaled;
                var sp = hero.PcStatus.CurSp;
                var spent = new SpentSp(hero);
                InputFeed.PressKey(key);
                var cost = hero.GetSkillPack(skill)!.SP;
                var tapped = $"{skill}, tapped {pressAt - held:F1} s into the held attack during {moment},";
                journey.Until($"{tapped} to start", () => spent.Look() && HasStarted(hero, skill), MostWaitSeconds);
                var startedAfter = Time.Scaled - pressAt;
                journey.Until(
                    $"{tapped} to spend its SP",
                    () => spent.Look() && spent.Covers(cost),
                    MostWaitSeconds - startedAfter
                );
                Console.WriteLine(
                    $"{journey.Name}: {skill} tapped during {moment} started after {startedAfter:F2} s, its SP spent "
                        + $"after {Time.Scaled - pressAt:F2} s; SP {sp} to {hero.PcStatus.CurSp}"
                );
                journey.Wait(0.3f).Shot($"{shot}-{index + 1}");
                // The held key and the skills may fell the last foe first, over a slow connection most of all; the
                // fight is then over and there is no combo to go on with.
                journey.Until(
                    "the held attack to go on with the combo after the skill",
                    () => hero.GetCurrentCtrlState() is PlayerCtrlState_Combo || NearestFoe(hero, foes) is null,
                    GoesOnSeconds
                );
                if (NearestFoe(hero, foes) is null)
                {
                    Console.WriteLine($"{journey.Name}: the last foe fell to the held attack and the skill");
                    break;
                }
            }
        }
        finally
        {
            InputFeed.Key(KeyCode.Space, down: false);
            journey.Step();
        }
    }

    /// <summary>
    /// Whether the hero plays the skill and its cool time shows: a cool time alone may be another skill's hold on it.
    /// </summary>
    private static bool HasStarted(PlayerUnit hero, SkillNum skill) =>
        hero.GetCurrentCtrlState() is PlayerCtrlState_BaseNetAttack swing
        && swing.CurSkillNum == skill
        && hero.PcStatus.SkillCoolTimes[skill].RemainingTime > 0;

    private static bool IsBlow(PlayerUnit hero, estateCode first, estateCode last) =>
        hero.GetCurrentCtrlState() is PlayerCtrlState_Combo
        && hero.GetCurrentState()?.GetStateName() is { } clip
        && clip >= first
        && clip <= last;

    private static bool IsInReach(PlayerUnit hero, GameUnit foe) =>
        hero.GetDistance(foe.GetPosition()) <= hero.GetRadius() + foe.GetRadius() + StrikeReach;

    private static GameUnit? NearestFoe(PlayerUnit hero, GameUnitType foes) =>
        GameUnitManager.Instance.GetTargetsGathering(foes, out var units)
            ? units
                .Where(unit => unit != hero && !unit.IsDied() && unit.GameObject.ActiveInHierarchy)
                .MinBy(unit => hero.GetDistance(unit.GetPosition()))
            : null;

    /// <summary>
    /// The SP that the hero spends from the tap on: each fall of its SP from one frame to the next. Where the server
    /// keeps the SP, a share that it gives back by itself may come in the same frame as its answer to the skill, and
    /// the fall in that frame is the smaller by it; where the client keeps it, the skill spends it as it starts.
    /// </summary>
    private sealed class SpentSp(PlayerUnit hero)
    {
        private int last = hero.PcStatus.CurSp;
        private int fallen;

        /// <summary>Takes in this frame's SP; always true, so that it can lead a condition.</summary>
        public bool Look()
        {
            var now = hero.PcStatus.CurSp;
            fallen += Math.Max(0, last - now);
            last = now;
            return true;
        }

        /// <summary>Whether what fell covers the cost, less the share that may have come in with the server's answer.</summary>
        public bool Covers(int cost)
        {
            var share = hero.IsHostNetwork()
                ? (int)CalculationHelper.final_spRegen(CalculationHelper.StatsOf(hero))
                : 0;
            if (share >= cost)
                throw new JourneyFailure($"a share of SP given back ({share}) could hide the skill's cost ({cost})");

            return fallen >= cost - share;
        }
    }
}
