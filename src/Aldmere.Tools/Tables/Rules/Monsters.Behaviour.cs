namespace Aldmere.Tools;

// How a monster chooses among its attacks, near its target and from afar, and in a boss's second phase.
public sealed partial class Monsters
{
    /// <summary>
    /// Near the target a monster picks among all its attacks, the heavy ones less often; from afar only those that
    /// reach. A boss's second phase leans on its skills.
    /// </summary>
    private static IEnumerable<SourceRow> Behaviour(Mob mob, Dictionary<string, Clip> clips)
    {
        var near = ConditionBase + (mob.Number * ConditionsPerMob);
        var far = near + 1;
        var phaseNear = near + 2;
        var phaseFar = near + 3;
        int[] Weights(Func<Attack, int> weigh) =>
            [.. Enumerable.Range(0, 4).Select(i => i < mob.Attacks.Length ? weigh(mob.Attacks[i]) : 0)];

        yield return Condition(near, Weights(attack => attack.Weight));
        yield return Condition(far, Weights(attack => attack.Reach >= ChaseReachRange ? attack.Weight : 0));
        var hasPhase = mob.PhaseMessage.Length > 0 && clips.ContainsKey("Phase02");
        if (hasPhase)
        {
            yield return Condition(phaseNear, Weights(attack => attack.Weight * (attack.Clip == "Attack01" ? 1 : 3)));
            yield return Condition(phaseFar, Weights(attack => attack.Reach >= ChaseReachRange ? attack.Weight : 0));
            yield return Text(PhaseTextBase + mob.Number, mob.PhaseMessage);
        }

        var behaviour = new Dictionary<string, object>
        {
            ["id"] = BehaviourBase + mob.Number,
            ["wait_stay_time"] = mob.Grade == eGRADE.NORMAL ? 120 : 60,
            ["target_distance_check_value"] = ChaseReachRange,
            ["target_distance_less_getskill"] = near,
            ["target_distance_over_getskill"] = mob.Attacks.Any(attack => attack.Reach >= ChaseReachRange) ? far : near,
        };
        if (hasPhase)
        {
            behaviour["phase_1_change_hp_percent"] = HalfHealth;
            behaviour["phase_1_ani_data"] = ClipId(mob, estateCode.PHASE2);
            behaviour["phase_1_message"] = PhaseTextBase + mob.Number;
            behaviour["phase_1_less_getskill"] = phaseNear;
            behaviour["phase_1_over_getskill"] = phaseFar;
        }

        yield return Row(ResourceType.AiInfoDataDB, behaviour);
    }

    private static SourceRow Condition(int id, int[] weights) =>
        Row(
            ResourceType.AiSkillConditionDataDB,
            new
            {
                id,
                ai_target_less = weights,
                ai_target_over = weights,
            }
        );
}
