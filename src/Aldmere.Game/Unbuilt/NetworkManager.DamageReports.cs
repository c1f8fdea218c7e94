/*
 * Reports knights raid damage from caster to target. The finished flag is static, so it outlives
 * one raid unless a caller resets it.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public static bool bSendKnightsRaidFinished { get; set; }

    public Task RequestKnightsRaidAddDamage(
        CharUnit caster,
        int hitId,
        int skillId,
        CharUnit target,
        SkillHitInfo1 volume
    ) => Unbuilt.Reached(Task.CompletedTask);
}
