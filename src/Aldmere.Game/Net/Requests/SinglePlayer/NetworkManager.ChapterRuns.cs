/*
 * Reports a single-player chapter to the server while it is being fought. StartSingleChapter must
 * succeed first, as it marks the chapter as running, and SendTimeScale and RequestKillCheck send
 * nothing while bIsPlaySingleDungeon is false. The replies to those two reports are not examined,
 * and any still queued are dropped when the chapter's result is sent.
 */
using AldNet;

namespace Aldmere;

// What a running chapter tells the server: its start, its time scale and each kill.
public sealed partial class NetworkManager
{
    private const string TimeScaleKey = "1";
    private const string DamagesKey = "1";
    private const string MonsterKey = "2";

    public async Task StartSingleChapter(float timeScale)
    {
        var request = Protocol.NewInstance();
        request.PutFloat(TimeScaleKey, timeScale);
        var reply = await Protocol.START_SINGLE_CHAPTER.SendAsync(request);
        // A refused start leaves the flag untouched, so it does not enable the later reports.
        if (reply.isSuccess)
            SetIsPlaySingleDungeon(true);
    }

    public async Task SendTimeScale(float timeScale)
    {
        if (!bIsPlaySingleDungeon)
            return;

        var request = Protocol.NewInstance();
        request.PutFloat(TimeScaleKey, timeScale);
        await Protocol.TIME_SCALE_CHANGE.SendAsync(request);
    }

    /// <summary>A kill with the monster's record of hits, for the server to check.</summary>
    public async Task RequestKillCheck(int monsterTableID, SortedSet<MonsterUnit.DamageEvent> damageEvents)
    {
        if (!bIsPlaySingleDungeon)
            return;

        // Hits are written in the set's own sort order. A kill without recorded hits still sends
        // an empty array.
        var damages = new WireArray();
        foreach (var damage in damageEvents)
            damages.AddSFSObject(ToDamageObject(damage));

        var request = Protocol.NewInstance();
        request.PutSFSArray(DamagesKey, damages);
        request.PutInt(MonsterKey, monsterTableID);
        await Protocol.KILL_CHECK.SendAsync(request);
    }

    /// <summary>
    /// Writes one hit under numbered keys, keeping normal damage and each element's damage as
    /// separate values instead of a total.
    /// </summary>
    private static ISFSObject ToDamageObject(MonsterUnit.DamageEvent damage)
    {
        var values = Protocol.NewInstance();
        values.PutLong("1", damage.DamageTimeMilliseconds);
        values.PutLong("2", damage.CasterUID);
        values.PutInt("3", damage.TargetPrevHP);
        values.PutBool("4", damage.IsHit);
        values.PutBool("5", damage.IsCritical);
        values.PutInt("6", damage.SkillID);
        values.PutInt("7", damage.SkillHitDataID);
        values.PutInt("8", damage.NormalDamage);
        values.PutInt("9", damage.FireDamage);
        values.PutInt("10", damage.WaterDamage);
        values.PutInt("11", damage.GroundDamage);
        values.PutInt("12", damage.WindDamage);
        return values;
    }
}
