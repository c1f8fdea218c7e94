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
                InputFeed.PressKey(key);
                var cost = hero.GetSkillPack(skill)!.SP;
                journey.Until(
                    $"{skill}, tapped {pressAt - held:F1} s into the held attack during {moment}, to start and spend "
                        + "its SP",
                    () => hero.PcStatus.SkillCoolTimes[skill].RemainingTime > 0 && hero.PcStatus.CurSp <= sp - cost,
                    MostWaitSeconds
                );
                Console.WriteLine(
                    $"{journey.Name}: {skill} tapped during {moment} started after {Time.Scaled - pressAt:F2} s; SP {sp} "
                        + $"to {hero.PcStatus.CurSp}"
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
}
