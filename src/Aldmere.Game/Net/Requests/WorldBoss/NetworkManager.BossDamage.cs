/*
 * Sends a struck hit to the server and plays the verdict on the target. Both requests pass a gate
 * flag, pack the request, ask MayReportBulletHit, await the reply, then build and play the hit
 * from what JudgedHitOf read. They part in where the damage goes: a world boss hit feeds the run's
 * score, while a guild hit adds to TotalDamage and the boss takes the hit points the server names.
 */
namespace Aldmere;

// The hits of the hero on a boss that the server judges: the world boss and the guild dungeon's boss. The client
// reports each hit and plays what the server decided of it.
public sealed partial class NetworkManager
{
    private const string DamageHitKey = "1";
    private const string DamageSkillKey = "2";
    private const string DamageFeverKey = "3";
    private const string DamageHpKey = "4";
    private const string DamageSpKey = "5";
    /// <summary>
    /// The guild request has no fever flag, so its percentages sit one key lower: hit points go
    /// under 3, which is the fever flag in the world boss request.
    /// </summary>
    private const string GuildDamageHpKey = "3";
    private const string GuildDamageSpKey = "4";
    private const string JudgedHitKey = "1";
    private const string JudgedCriticalKey = "2";
    private const string JudgedPartsKey = "3";
    private const string BossHpLeftKey = "4";
    private const float Percent = 100;

    /// <summary>Reports a hit on the world boss; the server's judgement adds to the run's score.</summary>
    public async Task RequestWorldBossAddDamage(
        int skillHitDataID,
        int skillActiveID,
        CharUnit targetUnit,
        SkillHitInfo1 skillHitInfo
    )
    {
        if (!bCanSendWorldBossDamage)
            return;

        var worldBoss = VData.Instance.WorldBoss;
        var request = Protocol.NewInstance();
        request.PutInt(DamageHitKey, skillHitDataID);
        request.PutInt(DamageSkillKey, skillActiveID);
        // Fever is read as the hit is sent, but the stun below only once the reply is in, so the
        // two can see different box states.
        request.PutBool(DamageFeverKey, worldBoss.BoxState == eBOX_EFFECT_TYPE.FEVER);
        request.PutInt(DamageHpKey, Percentage(skillHitInfo.Stats.CurrentHpPercent));
        request.PutInt(DamageSpKey, Percentage(skillHitInfo.Stats.CurrentSpPercent));
        PutPlaces(request, skillHitInfo, targetUnit);
        var row = SkillHitDataDataManager.Instance.Get(skillHitDataID);
        var skill = SkillActiveDataManager.Instance.Get(skillActiveID);
        if (!skillHitInfo.MayReportBulletHit(targetUnit, row))
            return;

        // RequestWorldBossFinished waits while replies to this message are outstanding, so late
        // hits can still reach the score.
        var reply = await Protocol.WORLD_BOSS_ADD_DAMAGE.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // The target may have gone during the await, so it is checked here; without it or the row
        // the hit adds no score.
        if (row is null || targetUnit.OrNull() is not { } target)
            return;

        var judged = JudgedHitOf(reply);
        var hit = skillHitInfo.BuildServerHit(judged, target, row, skill);
        if (worldBoss.BoxState == eBOX_EFFECT_TYPE.BOSS_STUN)
        {
            hit.FunctionType = eTRIGGER_FUNCTION_TYPE.STUN;
            hit.FunctionValue = worldBoss.BoxTime;
        }

        // The score must take the damage before it is set to 0 for playing; in the other order
        // each hit would add 0.
        worldBoss.AddScore(hit.FinalDamage);
        hit.FinalDamage = 0;
        skillHitInfo.PlayServerHit(hit, target, row, skill);
    }

    /// <summary>Reports a hit on the guild dungeon's boss, whose hit points the server keeps.</summary>
    public async Task RequestGuildDungeonAddDamage(
        int skillHitDataID,
        int skillActiveID,
        CharUnit targetUnit,
        SkillHitInfo1 skillHitInfo
    )
    {
        if (!CanSendGuildDungeonAddDamage)
            return;

        var request = Protocol.NewInstance();
        request.PutInt(DamageHitKey, skillHitDataID);
        request.PutInt(DamageSkillKey, skillActiveID);
        request.PutInt(GuildDamageHpKey, Percentage(skillHitInfo.Stats.CurrentHpPercent));
        request.PutInt(GuildDamageSpKey, Percentage(skillHitInfo.Stats.CurrentSpPercent));
        PutPlaces(request, skillHitInfo, targetUnit);
        var row = SkillHitDataDataManager.Instance.Get(skillHitDataID);
        var skill = SkillActiveDataManager.Instance.Get(skillActiveID);
        if (!skillHitInfo.MayReportBulletHit(targetUnit, row))
            return;

        var reply = await Protocol.GUILD_DUNGEON_ADD_DAMAGE.SendAsync(request);
        var guild = VData.Instance.GuildDungeon;
        if (!reply.isSuccess)
        {
            if (reply.resultCode != ResultCode.ALREADY_DONE)
            {
                reply.ShowResultCode();
                return;
            }

            // The boss fell to another member's hit: it is dead here too.
            guild.FinalBossHP = 0;
            targetUnit.OrNull()?.Status?.SetHp(0);
            return;
        }

        var bossHpLeft = reply.GetInt(BossHpLeftKey);
        // Stored before the check on row and target, so the guild's record follows the server even
        // when the hit can no longer be played.
        guild.FinalBossHP = bossHpLeft;
        if (row is null || targetUnit.OrNull() is not { } target)
            return;

        var hit = skillHitInfo.BuildServerHit(JudgedHitOf(reply), target, row, skill);
        guild.TotalDamage += hit.FinalDamage;
        target.Status?.SetHp(bossHpLeft);
        skillHitInfo.PlayServerHit(hit, target, row, skill);
    }

    private static ServerHit JudgedHitOf(Response reply)
    {
        // A miss reads no further keys and counts as no critical and no parts; a hit without a
        // parts array gets an empty one instead of null.
        var isHit = reply.GetBool(JudgedHitKey);
        if (!isHit)
            return new ServerHit(false, false, []);

        return new ServerHit(true, reply.GetBool(JudgedCriticalKey), reply.GetIntArray(JudgedPartsKey) ?? []);
    }

    /// <summary>
    /// Rounds up, so a hero barely alive is not reported as 0: a ratio of 0.001 gives 1, 0.421
    /// gives 43, and 0 stays 0.
    /// </summary>
    private static int Percentage(float ratio) => (int)MathF.Ceiling(ratio * Percent);

    /// <summary>Where the hit was struck from and where the boss stood, by which the server judges the skill's reach.</summary>
    private static void PutPlaces(ISFSObject request, SkillHitInfo1 skillHitInfo, CharUnit targetUnit)
    {
        // With the target gone, the casting place stands in for the boss's, so both places sent
        // are the same.
        var boss = targetUnit.OrNull()?.GetPosition() ?? skillHitInfo.CastingPos;
        BossHitPlaces.Put(request, skillHitInfo.CastingPos, boss);
    }
}
