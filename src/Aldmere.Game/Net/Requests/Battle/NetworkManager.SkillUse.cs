using AldNet.Launcher;

namespace Aldmere;

/// <summary>How the server answers a skill use.</summary>
public enum SkillUseResult
{
    OK = 0,
    INVALID_TYPE = 2108,
    VIOLATION_COOLTIME = 2109,
    VIOLATION_SP = 2110,
    INVALID_SKILL = 2111,
}

// A skill use in the synchronised battles: the request, the skill started at once as predicted, the server's answer
// for the own hero and the notice of another hero's skill.
public sealed partial class NetworkManager
{
    private const string SkillTypeKey = "1";
    private const string SkillIndexKey = "2";
    private const string SkillRotationKey = "3";
    private const string AnswerSkillKey = "1";
    private const string AnswerSpKey = "3";
    private const string AnswerPositionKey = "4";
    private const string AnswerRotationKey = "5";
    private const string AnswerCoolTimeKey = "6";
    private const string AnswerServerTimeKey = "st";
    private const string RefusedTypeKey = "t";
    private const string RefusedIndexKey = "i";
    private const string RefusedPositionKey = "p";
    private const string OtherHeroKey = "2";
    private const string OtherSkillKey = "3";
    private const string OtherPositionKey = "4";
    private const string OtherRotationKey = "5";
    private const string OtherVelocityKey = "6";
    private const string UseSkillMessage = "UseSkill";
    private const float SecondsPerMillisecond = 0.001f;
    private const float SecondsPerHundredth = 0.01f;
    private const float HalfTurn = 180;
    private const int MillisecondsPerHundredth = 10;
    private const int CoolTimeMarginMilliseconds = 2;
    private const int SkillsPerType = 4;
    private const int OverDriveType = 3;

    /// <summary>
    /// Asks the mode's server for the skill and starts it at once where the prediction puts it; a skill that the
    /// server's own rule (<see cref="SkillGate"/>) would refuse is neither asked for nor shown, and the hero is free
    /// again at once.
    /// </summary>
    public void RequestUseSkill(PlayerUnit playerUnit, SkillNum skillNum, int type, int index, Vector3 rotation)
    {
        if (SkillUseRequest() is not { } request)
            return;

        var slot = SkillGate.SlotOf(type, index);
        if (playerUnit.JudgeOwnSkill(slot) != SkillUseResult.OK)
        {
            TakeBackOwnSkill(playerUnit, skillNum);
            return;
        }

        SendSkillUse(request, type, index, rotation);
        var pack = playerUnit.GetSkillPack(skillNum);
        if (slot is { } started && playerUnit.GetSkillPack(started) is { } judged)
            playerUnit.StartOwnSkill(started, judged);

        var yaw = rotation.Y + (pack?.MoveDirection == eMOVE_COURSE.BACK ? HalfTurn : 0);
        var dir = Quaternion.Euler(0, yaw, 0) * Vector3.UnitZ;
        var travel = pack is null ? 0 : SkillGate.TravelOf(pack);
        var coolTime =
            ((pack?.SkillActive?.cool_Time ?? 0) * MillisecondsPerHundredth + CoolTimeMarginMilliseconds)
            * SecondsPerMillisecond;
        var use = new ChangeSkillStateNetEvent.SkillUseParameter(
            pack?.Index ?? 0,
            playerUnit.GetPosition() + (dir * travel),
            rotation,
            Vector3.Zero,
            Vector3.Zero,
            coolTime,
            true
        );
        playerUnit.AddEvent(typeof(ChangeSkillStateNetEvent), use);
        playerUnit.PcStatus.SetWaitingResponse(skillNum, true);
    }

    public void RequestRaidHeroSkillUse(int type, int index, Vector3 rotation) =>
        SendSkillUse(Protocol.REQUEST_RAID_HERO_SKILL_USE, type, index, rotation);

    public void RequestPvpSkillUse(int type, int index, Vector3 rotation) =>
        SendSkillUse(Protocol.REQUEST_PVP1_SKILL_USE, type, index, rotation);

    public void RequestGuildWarSkillUse(int type, int index, Vector3 rotation) =>
        SendSkillUse(Protocol.REQUEST_GUILDWAR_SKILL_USE, type, index, rotation);

    public void RequestCDungeonSkillUse(int type, int index, Vector3 rotation) =>
        SendSkillUse(Protocol.REQUEST_CDUNGEON_SKILL_USE, type, index, rotation);

    public void RequestScufflesSkillUse(int type, int index, Vector3 rotation) =>
        SendSkillUse(Protocol.REQUEST_SCUFFLES_SKILL_USE, type, index, rotation);

    /// <summary>The server's answer to the own hero's skill use, in every synchronised mode.</summary>
    public static void ReceiveMySkillUse(Response response)
    {
        if (response.isSuccess)
        {
            var coolTime = (response.GetInt(AnswerCoolTimeKey) + CoolTimeMarginMilliseconds) * SecondsPerMillisecond;
            var delay = response.ContainsKey(AnswerServerTimeKey)
                ? (ServerTime.GetTotalMillSec() - response.GetLong(AnswerServerTimeKey)) * SecondsPerMillisecond
                : 0;
            UseSkill(
                SkillUseResult.OK,
                response.GetInt(AnswerSkillKey),
                0,
                response.GetInt(AnswerSpKey),
                ToVector(response.GetFloatArray(AnswerPositionKey)),
                ToVector(response.GetFloatArray(AnswerRotationKey)),
                coolTime,
                delay
            );
            return;
        }

        if (OwnHero() is not { } avatar)
            return;

        OnMySkillFail(response);
        if (avatar.GetCurrentCtrlState() is PlayerCtrlState_BaseNetAttack attack)
            attack.IsSendPacket = false;

        TakeBackRefusedSwing(avatar, response);
    }

    /// <summary>
    /// The server would not start the skill that the hero already plays as predicted: the swing stops where it is and
    /// the hero stands ready, and the hold that its start set on this client goes with it. The refusal is the answer
    /// that the hero's input waited for, so the input is free again at once, as after a skill that was taken.
    /// </summary>
    private static void TakeBackRefusedSwing(PlayerUnit avatar, Response response)
    {
        avatar.ReceiveNetworkMessage([UseSkillMessage]);
        if (!response.ContainsKey(RefusedTypeKey) || !response.ContainsKey(RefusedIndexKey))
            return;

        var refused = RefusedSkill(response.GetInt(RefusedTypeKey), response.GetInt(RefusedIndexKey));
        var now = PlayerUnit.GateNow;
        if (avatar.SkillGate.CastUntil > now)
            (avatar.SkillGate.CastUntil, avatar.SkillGate.CutInFrom) = (now, now);

        if (avatar.GetCurrentCtrlState() is PlayerCtrlState_BaseNetAttack swing && swing.CurSkillNum == refused)
            avatar.AddCtrlStateImmediately(typeof(CharCtrlState_Ready));
    }

    /// <summary>
    /// A refused skill waits out its animation's length before it may be tried again. It never played, so it keeps no
    /// other skill waiting: the server, which refused it, would take any other as soon as the hero is free.
    /// </summary>
    public static void OnMySkillFail(Response response)
    {
        if (OwnHero() is not { } avatar)
            return;

        if (response.ContainsKey(RefusedTypeKey) && response.ContainsKey(RefusedIndexKey))
        {
            var skill = RefusedSkill(response.GetInt(RefusedTypeKey), response.GetInt(RefusedIndexKey));
            var time = (avatar.GetSkillPack(skill)?.AniData?.ani_time ?? 0) * SecondsPerHundredth;
            avatar.PcStatus.SetSkillCoolTime(skill, time, 0, DungeonManager.UseUnscaledTime, isPlayed: false);
            avatar.PcStatus.SetWaitingResponse(skill, false);
        }

        if (response.GetFloatArray(RefusedPositionKey) is [var x, var y, var z])
            avatar.OnFailUseSkill(new Vector3(x, y, z));
    }

    /// <summary>Applies the server's word on the own hero's skill: place, SP and cool time.</summary>
    public static void UseSkill(
        SkillUseResult result,
        int skillTemplateID,
        int consumeSP,
        int currentSP,
        Vector3 position,
        Vector3 rotation,
        float cooltime,
        float networkDelay
    )
    {
        if (OwnHero() is not { } avatar)
            return;

        avatar.ReceiveNetworkMessage([UseSkillMessage]);
        avatar.CorrectToServerPosition(position);
        if (result != SkillUseResult.OK)
            return;

        avatar.Status?.SetSp(currentSP);
        // After a skill the echoes of earlier steps no longer say where the hero is.
        avatar.NtRunSender?.NetworkRunSendInfoList.Clear();
        var skill = SkillManager.GetSkillNumFromTable(SkillActiveDataManager.Instance.Get(skillTemplateID));
        if (!SkillManager.IsCombo(skill))
            avatar.PcStatus.SetSkillCoolTime(skill, cooltime, networkDelay, DungeonManager.UseUnscaledTime);

        avatar.PcStatus.SetWaitingResponse(skill, false);
    }

    public static void ReceiveOthersSkillUse(Response response) =>
        UseSkill(
            response.GetInt(OtherHeroKey),
            response.GetInt(OtherSkillKey),
            ToVector(response.GetFloatArray(OtherPositionKey)),
            ToVector(response.GetFloatArray(OtherRotationKey)),
            ToVector(response.GetFloatArray(OtherVelocityKey)),
            Vector3.Zero
        );

    /// <summary>Starts another hero's skill where the server says.</summary>
    public static void UseSkill(
        long heroIndex,
        int skillTemplateID,
        Vector3 position,
        Vector3 rotation,
        Vector3 velocity,
        Vector3 target_pos
    )
    {
        if (!GameUnitManager.IsValid())
            return;

        var units = GameUnitManager.Instance;
        if (units.IsAvatar(heroIndex))
            return;

        if (units.FindUnit(heroIndex) is not CharUnit hero || hero == units.Avatar)
            return;

        var use = new ChangeSkillStateNetEvent.SkillUseParameter(
            skillTemplateID,
            position,
            rotation,
            velocity,
            target_pos,
            0,
            false
        );
        hero.AddEvent(typeof(ChangeSkillStateNetEvent), use);
    }

    /// <summary>
    /// The skill that a refusal names by its request type and index. The overdrive has a type of its own, which
    /// the slot arithmetic would carry past the last skill.
    /// </summary>
    public static SkillNum RefusedSkill(int type, int index) =>
        type == OverDriveType ? SkillNum.OverDrive : (SkillNum)(type * SkillsPerType + index);

    /// <summary>
    /// A skill that the rule refuses before it is sent: the input that waited for its answer is free again, and the
    /// blow that asked for it does not wait either.
    /// </summary>
    private static void TakeBackOwnSkill(PlayerUnit hero, SkillNum skill)
    {
        hero.ReceiveNetworkMessage([UseSkillMessage]);
        hero.PcStatus.SetWaitingResponse(skill, false);
        if (hero.GetCurrentCtrlState() is PlayerCtrlState_BaseNetAttack attack)
            attack.IsSendPacket = false;
    }

    /// <summary>The current mode's skill-use request; none in a mode whose server judges no skill.</summary>
    private Protocol? SkillUseRequest() =>
        serverMode switch
        {
            ServerMode.ServerMode_Raid => Protocol.REQUEST_RAID_HERO_SKILL_USE,
            ServerMode.ServerMode_PvP => Protocol.REQUEST_PVP1_SKILL_USE,
            ServerMode.ServerMode_GuildWar => Protocol.REQUEST_GUILDWAR_SKILL_USE,
            ServerMode.ServerMode_Collect => Protocol.REQUEST_CDUNGEON_SKILL_USE,
            ServerMode.ServerMode_Scuffles => Protocol.REQUEST_SCUFFLES_SKILL_USE,
            _ => null,
        };

    private static void SendSkillUse(Protocol protocol, int type, int index, Vector3 rotation)
    {
        var use = Protocol.NewInstance();
        use.PutInt(SkillTypeKey, type);
        use.PutInt(SkillIndexKey, index);
        use.PutFloatArray(SkillRotationKey, [rotation.X, rotation.Y, rotation.Z]);
        use.PutClientTime();
        protocol.SendAsync(use).WrapNetworkErrors();
    }

    private static PlayerUnit? OwnHero() => GameUnitManager.LiveAvatar;

    private static Vector3 ToVector(float[]? values) => values is [var x, var y, var z] ? new(x, y, z) : Vector3.Zero;
}
