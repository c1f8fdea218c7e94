using System.Globalization;
using AldNet;
using AldNet.Launcher;

namespace Aldmere;

// The hits that the server worked out, told as hit boxes: each target's result applied to its unit as a hit of the
// single-player battle would be, with the card skills that fired.
public sealed partial class NetworkManager
{
    private const string HitCasterKey = "1";
    private const string HitRowKey = "2";
    private const string HitTargetsKey = "3";
    private const string HitTimeKey = "st";

    public static void ReceiveSkillHitBox(Response response)
    {
        var casterId = response.GetInt(HitCasterKey);
        CHitBoxTarget[] targets =
        [
            .. (response.GetPacketArray<CHitBoxTargetPacket>(HitTargetsKey) ?? []).Select(packet => new CHitBoxTarget(
                packet
            )),
        ];
        var hitTime = Config.UnixEpoch.AddMilliseconds(response.GetLong(HitTimeKey));
        var row = SkillHitDataDataManager.Instance.Get(response.GetInt(HitRowKey));
        if (IsValid() && Instance.IsSameServer(ServerMode.ServerMode_Scuffles))
        {
            DelayHitBoxScuffles(row, targets, casterId, GameLogType.Scuffles, hitTime).Forget();
            return;
        }

        SetHitBox(row, targets, casterId, GameLogType.None, hitTime);
    }

    /// <summary>Applies one hit box: each target that names a unit takes its result; the caster regains its share.</summary>
    public static void SetHitBox(
        SkillHitDataData? hitData,
        CHitBoxTarget[] targets,
        int casterId,
        GameLogType type,
        DateTime hitTime
    )
    {
        if (!GameUnitManager.IsValid())
            return;

        var units = GameUnitManager.Instance;
        var caster = units.FindUnit(casterId) as CharUnit;
        var validHits = 0;
        var effects = new CardSkillEffects();
        foreach (var target in targets)
        {
            if (units.FindUnit(target.index) is not CharUnit unit)
                continue;

            var hit = new SkillHitResult1();
            hit.SetCHitBoxTarget(target);
            if (!hit.IsMiss && hit.FinalDamage > 0)
                validHits++;

            hit.SetHitData(hitData, caster);
            if (!unit.IsNetwork())
                FollowServerPush(hit, unit, target);

            hit.Target = unit;
            hit.IsPlayer = unit.UnitType.HasFlag(GameUnitType.Player);
            caster?.Status?.CardSkillBuffMng?.OnNetworkHitAttack(effects, caster, unit, target.card_skill_list);
            unit.Status?.CardSkillBuffMng?.OnNetworkHitDamage(effects, caster, unit, target.card_skill_list);
            if (hit.NormalDamage < 0)
                SkillHitInfo1.RecoveryHP(-hit.NormalDamage, unit, hitData);

            hit.HitTime = hitTime;
            unit.GetPassiveAndBuffMng?.Add(hit.HitTableData, hit.HitTime);
            unit.AddEvent(typeof(ChangeDamageCtrlStateNetEvent), hit, target);
            if (!unit.IsNetwork())
                StandWhereServerPushed(hit, unit, target);
        }

        if (VData.IsValid() && VData.Instance.UserData.CID == casterId)
            SkillHitInfo1.HitRecovery(validHits, caster, hitData);

        SkillHitInfo1.PlayCardSkillEffects(effects);
    }

    /// <summary>
    /// The player's own hero, which this client walks, slides where the server pushed it, as far as the server pushed
    /// it: the room measures the hero's next step from there, and a hero left where it stood would step back.
    /// </summary>
    private static void FollowServerPush(SkillHitResult1 hit, CharUnit unit, CHitBoxTarget target)
    {
        if (!ChangeDamageCtrlStateEvent.IsKnockBackTrigger(hit.ReactionType))
            return;

        var push = target.position - unit.GetPosition();
        push.Y = 0;
        var distance = push.Length();
        hit.KnockBackDistance = distance;
        hit.DamageMoveDir = distance > 0 ? push / distance : Vector3.Zero;
    }

    /// <summary>
    /// A knock-back that the own hero takes in another state, a stun, a hold or an armoured clip that the server did
    /// not see, slides it nowhere: it stands at once where the server pushed it.
    /// </summary>
    private static void StandWhereServerPushed(SkillHitResult1 hit, CharUnit unit, CHitBoxTarget target)
    {
        // The server's word on the reaction, not the hit's after an armour of this client's own softened it.
        if (!ChangeDamageCtrlStateEvent.IsKnockBackTrigger(target.reaction_type) || unit.IsDied())
            return;

        if (unit.GetCurrentCtrlState() is CharCtrlState_ReactionMove { KnockBackRemainDistance: > 0 })
            return;

        var place = unit.GetPosition();
        unit.SetPosition(new Vector3(target.position.X, place.Y, target.position.Z));
    }

    /// <summary>The element parts of a hit, for the log.</summary>
    public static string GetElementalDamage(CHitBoxTarget target) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "fire({0}), water({1}), ground({2}), wind({3})",
            target.damage_element_fire,
            target.damage_element_water,
            target.damage_element_ground,
            target.damage_element_wind
        );
}
