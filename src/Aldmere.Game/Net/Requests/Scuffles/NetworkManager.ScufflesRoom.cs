using AldNet;

namespace Aldmere;

// The scuffle's battle room: the heroes that join it, the end of loading and the count, the three bundles held back
// while the scene loads, the survivors and the kills, the killing blows that wait for the scene, the result and the
// exit that ends it.
public sealed partial class NetworkManager
{
    /// <summary>The side that every other hero of a scuffle stands on: none of the player's.</summary>
    private const int ScuffleFaction = -1;

    private const string ScuffleJoinedKey = "1";
    private const string ScuffleHeroesKey = "3";
    private const string ScuffleStartXKey = "4";
    private const string ScuffleStartYKey = "5";
    private const string ScuffleStartZKey = "6";
    private const string ScuffleLoadedClockKey = "st";
    private const string ScuffleLoadedBuffsKey = "1";
    private const string ScuffleLoadedKnightsKey = "2";
    private const string ScuffleLoadedClosetKey = "3";
    private const string ScuffleCountKey = "1";
    private const string ScuffleCountBuffsKey = "99";
    private const string ScuffleCountKnightsKey = "100";
    private const string ScuffleCountClosetKey = "101";
    private const string ScuffleSurvivorsKey = "1";
    private const string ScuffleKillerKey = "1";
    private const string ScuffleKillsKey = "2";
    private const string ScuffleWonKey = "1";
    private const string ScuffleTryPointsKey = "2";
    private const string ScuffleKillPointsKey = "3";
    private const string ScuffleTotalPointsKey = "4";
    private const string ScuffleLeftKey = "1";
    private const string ScuffleTicketsKey = "2";
    private const string ScuffleNextTicketKey = "3";
    private const string ScuffleMidlandBuffKey = "mb";

    private static readonly Dictionary<string, Action<Response>> ScufflesHeroesHandlers = new()
    {
        [Protocol.NOTI_Hide.Key] = ReceiveHide,
        [Protocol.NOTI_HPRegen.Key] = ReceiveHpRegen,
        [Protocol.NOTI_SPRegen.Key] = ReceiveSpRegen,
        [Protocol.NOTI_KnockDownOff.Key] = ReceiveKnockDownOff,
        [Protocol.NOTI_StunOff.Key] = ReceiveStunOff,
        [Protocol.NOTI_MoveBlockOff.Key] = ReceiveMoveBlockOff,
        [Protocol.NOTI_BuffDelete.Key] = ReceiveNotiBuffDelete,
        [Protocol.NOTI_MoveObject.Key] = ReceiveNotiMoveObject,
        [Protocol.REQUEST_SCUFFLES_SKILL_USE.Key] = ReceiveMySkillUse,
        [Protocol.NOTI_SkillUse.Key] = ReceiveOthersSkillUse,
        [Protocol.NOTI_SKILL_COOL_DECREASE.Key] = ReceiveSkillCoolTimeDecrease,
        [Protocol.NOTI_SUPER_ARMOR_APPLIED.Key] = ReceiveSuperArmorEvent,
        [Protocol.NOTI_HeroMove.Key] = ReceiveHeroMove,
        [Protocol.NOTI_OverDriveSkillPoint.Key] = ReceiveOverDriveSkillPoint,
        [Protocol.NOTI_SpawnBullet.Key] = ReceiveSpawnBullet,
        [Protocol.NOTI_DestroyBullet.Key] = ReceiveDestroyBullet,
        [Protocol.RECEIVE_NOTI_Dead.Key] = ReceiveDead,
        [Protocol.NOTI_SkillHitBox.Key] = ReceiveSkillHitBox,
        [Protocol.NOTI_BuffAdd.Key] = ReceiveBuffAdd,
        [Protocol.NOTI_SKILL_COOL_INIT.Key] = ReceiveSkillCoolTimeInit,
        [Protocol.NOTI_SurvivorCount.Key] = response => Instance.ReceiveNotiSurvivorCount(response),
        [Protocol.NOTI_KillCount.Key] = response => Instance.ReceiveNotiKillCount(response),
    };

    private static readonly Dictionary<string, Action<Response>> ScufflesBulletsHandlers = new()
    {
        [Protocol.NOTI_SpawnBullet.Key] = ReceiveSpawnBullet,
        [Protocol.NOTI_DestroyBullet.Key] = ReceiveDestroyBullet,
    };

    private static readonly Dictionary<string, Action<Response>> ScufflesHitBoxesHandlers = new()
    {
        [Protocol.NOTI_SPRegen.Key] = ReceiveSpRegen,
        [Protocol.RECEIVE_NOTI_Dead.Key] = ReceiveDead,
        [Protocol.NOTI_HPRegen.Key] = ReceiveHpRegen,
        [Protocol.NOTI_SkillHitBox.Key] = ReceiveSkillHitBox,
        [Protocol.NOTI_BuffAdd.Key] = ReceiveBuffAdd,
        [Protocol.NOTI_DestroyBullet.Key] = ReceiveDestroyBullet,
        [Protocol.NOTI_Hide.Key] = ReceiveHide,
        [Protocol.NOTI_SKILL_COOL_INIT.Key] = ReceiveSkillCoolTimeInit,
        [Protocol.NOTI_SurvivorCount.Key] = response => Instance.ReceiveNotiSurvivorCount(response),
        [Protocol.NOTI_KillCount.Key] = response => Instance.ReceiveNotiKillCount(response),
        [Protocol.NOTI_SUPER_ARMOR_APPLIED.Key] = ReceiveSuperArmorEvent,
    };

    /// <summary>The hits and deaths that pass while the scene still loads, so that no killing blow is lost.</summary>
    private static readonly string[] ScufflesLoadingKeys =
    [
        Protocol.NOTI_SkillHitBox.Key,
        Protocol.RECEIVE_NOTI_Dead.Key,
    ];

    /// <summary>Loading, until the scuffle's fight stands with the own hero and its loading has been told done.</summary>
    public static bool IsSceneLoadingScuffles()
    {
        var isRunning = GameStateManager.IsValid() && GameStateManager.Instance.IsCurrentState<ScufflesState_Running>();
        var hasAvatar = GameUnitManager.IsValid() && GameUnitManager.Instance.Avatar.OrNull() is not null;
        if (!isRunning || !hasAvatar || !DungeonManager.IsValid())
            return true;

        return !DungeonManager.Instance.IsLoadingComplete;
    }

    /// <summary>A scuffle's fight is loading or under way, and its result has not yet come.</summary>
    public static bool IsInScuffleFight() =>
        GameStateManager.IsValid()
        && (
            GameStateManager.Instance.IsCurrentState<ScufflesState_Ready>()
            || GameStateManager.Instance.IsCurrentState<ScufflesState_Running>()
        );

    public static void EndLoadingScuffles()
    {
        if (DungeonManager.IsValid())
            DungeonManager.Instance.IsLoadingComplete = true;
    }

    /// <summary>A hero who came in, or the whole room for the player who just entered it.</summary>
    public void ReceiveNotiScufflesRoomJoin(Response response)
    {
        if (response.ContainsKey(ScuffleJoinedKey))
        {
            var hero = ScuffleHero(response.GetPacket<ScufflesUserInfoPacket>(ScuffleJoinedKey));
            if (hero.CreatePvpHeroes() is { } joined)
                PlaceScuffleHero(hero, joined);

            return;
        }

        VData.Instance.Scuffles.AvatarStartPos = new Vector3(
            response.GetFloat(ScuffleStartXKey),
            response.GetFloat(ScuffleStartYKey),
            response.GetFloat(ScuffleStartZKey)
        );
        foreach (var packet in response.GetPacketArray<ScufflesUserInfoPacket>(ScuffleHeroesKey) ?? [])
        {
            var hero = ScuffleHero(packet);
            var unit = GameUnitManager.Instance.FindUnit(hero.m_index) as PlayerUnit ?? hero.CreatePvpHeroes();
            if (unit is not null)
                PlaceScuffleHero(hero, unit);
        }
    }

    /// <summary>
    /// A fighter's record from the room's form, at the level that the match's start told for it: the form tells no
    /// level, and a hero's unit takes its stats from its level, so that a computer hero's powers on the loading
    /// screen are those it fights with, not those of a hero of the first level.
    /// </summary>
    private static CBattleHeroInfo ScuffleHero(ScufflesUserInfoPacket packet)
    {
        var hero = new CBattleHeroInfo(packet);
        hero.setHeroInfo(new CHeroInfo(packet, packet.BuffInfoPacket, packet.hasPetInfo));
        hero.m_faction = ScuffleFaction;
        var member = VData.Instance.Scuffles.MemberLoadingInfoList.Find(member => member.index == hero.m_index);
        if (member is not null)
            hero.m_level = member.level;

        return hero;
    }

    private static void PlaceScuffleHero(CBattleHeroInfo hero, PlayerUnit unit)
    {
        unit.SetPosition(hero.m_position);
        unit.SetRotation(hero.m_dir);
        GameStateManager.SendEventMessage("InScufflesHero", unit);
        VData.Instance.Scuffles.AddUnit(unit);
        if (!GameUnitManager.Instance.IsAvatar(hero.m_index) && unit.PcStatus.Actor is { } actor)
            BringPet(unit, actor);
    }

    /// <summary>Tells the server that the scene stands; its answer brings the clock and the buffs of the fight.</summary>
    public async Task RequestScufflesEndLoading()
    {
        VData.Instance.Scuffles.RefreshUnitsAnimator();
        if (DungeonManager.IsValid())
            DungeonManager.Instance.SendEndLoading = true;

        var reply = await Protocol.REQUEST_SCUFFLES_ENDLOADING.SendAsync();
        if (!reply.isSuccess)
        {
            UIManager.Instance.AlertPopupState(
                reply.resultCode.GetDescription(),
                OkCallback: () =>
                {
                    ConnectBattle();
                    GameStateManager.SendEventMessage("EndBattleConnectProcessing");
                }
            );
            return;
        }

        if (reply.ContainsKey(ScuffleLoadedClockKey))
            ServerTime.Initialize(reply.GetLong(ScuffleLoadedClockKey));

        var buffs = reply.GetPacketArray<CostumeAndFoodBuffInfoPacket>(ScuffleLoadedBuffsKey);
        PeriodBuffManager.Instance.Init(buffs, false);
        InitBuffs(VData.Instance.UserData.CID);
        BuffHelper.SetPetBuffs(buffs);
        AddKnightsBuffs(reply, ScuffleLoadedKnightsKey);
        AddCostumeClosetBuffs(reply, ScuffleLoadedClosetKey);
        EndLoadingScuffles();
    }

    /// <summary>The count before the fight; 0 starts it.</summary>
    public void ReceiveNotiStartSync(Response response)
    {
        if (!DungeonManager.IsValid() || !DungeonManager.Instance.SendEndLoading)
            return;

        var count = response.GetInt(ScuffleCountKey);
        VData.Instance.Scuffles.IsStartBattle = count == 0;
        GameStateManager.SendEventMessage("NOTI_StartSync", count);
        UIStateManager.SendEventMessage("NOTI_StartSync", count);
        InitBuffs(VData.Instance.UserData.CID);
        if (response.ContainsKey(ScuffleCountBuffsKey))
        {
            var buffs = response.GetPacketArray<CostumeAndFoodBuffInfoPacket>(ScuffleCountBuffsKey);
            PeriodBuffManager.Instance.Init(buffs, false);
            BuffHelper.SetPetBuffs(buffs);
        }

        AddKnightsBuffs(response, ScuffleCountKnightsKey);
        AddCostumeClosetBuffs(response, ScuffleCountClosetKey);
        if (count == 0)
            EndLoadingScuffles();
    }

    public void ReceiveNotiScufflesRoomHeroes(Response response)
    {
        if (IsSceneLoadingScuffles())
            return;

        Dispatch(response, ScufflesHeroesHandlers.GetValueOrDefault);
    }

    public void ReceiveNotiScufflesRoomBullets(Response response)
    {
        if (IsSceneLoadingScuffles())
            return;

        Dispatch(response, ScufflesBulletsHandlers.GetValueOrDefault);
    }

    /// <summary>Hit boxes: while the scene loads only the hits and deaths pass, each element asking afresh.</summary>
    public void ReceiveNotiScufflesRoomHitBoxes(Response response)
    {
        foreach (var key in response.GetKeys())
        {
            if (!ScufflesHitBoxesHandlers.TryGetValue(key, out var handler))
                continue;

            foreach (var message in response.received.GetSFSArray(key) ?? new WireArray())
            {
                if (IsSceneLoadingScuffles() && !ScufflesLoadingKeys.Contains(key))
                    continue;

                if (message.Data is ISFSObject body)
                    handler(new Response(body));
            }
        }
    }

    public void ReceiveNotiSurvivorCount(Response response) =>
        UIStateManager.SendEventMessage("NOTI_SurvivorCount", response.GetInt(ScuffleSurvivorsKey));

    /// <summary>A killer's kills; only the player's own are shown.</summary>
    public void ReceiveNotiKillCount(Response response)
    {
        if (response.GetInt(ScuffleKillerKey) == VData.Instance.UserData.HeroIndex)
            UIStateManager.SendEventMessage("NOTI_KillCount", response.GetInt(ScuffleKillsKey));
    }

    /// <summary>
    /// A blow that kills waits until the scene stands; any other is applied at once. So does one that comes once the
    /// fight is over: it waits for no scene, lest the next scuffle's fight take a death of this one for its own.
    /// </summary>
    public static async Task DelayHitBoxScuffles(
        SkillHitDataData? hitData,
        CHitBoxTarget[] hitBoxTargets,
        int casterId,
        GameLogType type,
        DateTime hitTime
    )
    {
        if (hitBoxTargets.Any(target => target.currentHP < 1))
            await Await.Until(() => !IsSceneLoadingScuffles() || !IsInScuffleFight());

        SetHitBox(hitData, hitBoxTargets, casterId, type, hitTime);
    }

    /// <summary>
    /// The player's result, once the scene stands; the result request's overlay goes. One that comes once the fight
    /// is over, as the answer to a fallen player's question after the end has told it, is the same result again: it
    /// waits for no scene, lest the next scuffle's fight take it for its own and end at once.
    /// </summary>
    public async Task ReceiveNotiScufflesResult(Response response)
    {
        await Await.Until(() => !IsSceneLoadingScuffles() || !IsInScuffleFight());
        UIManager.Instance.SetNetworkBlock(false, "network_" + Protocol.REQ_ScufflesResult.Key, 1, "");
        VData.Instance.Scuffles.RecvResultData.Init(
            response.GetBool(ScuffleWonKey),
            response.GetInt(ScuffleTryPointsKey),
            response.GetInt(ScuffleKillPointsKey),
            response.GetInt(ScuffleTotalPointsKey)
        );
        GameStateManager.SendEventMessage("NOTI_ScufflesResult");
    }

    /// <summary>Someone left the room: another hero goes from the field; the player's own leave brings its tickets.</summary>
    public Task ReceiveNotiScufflesRoomExit(Response response)
    {
        foreach (var survivors in response.received.GetSFSArray(Protocol.NOTI_SurvivorCount.Key)?.Objects() ?? [])
            ReceiveNotiSurvivorCount(new Response(survivors));

        var hero = response.GetInt(ScuffleLeftKey);
        var scuffles = VData.Instance.Scuffles;
        if (hero == VData.Instance.UserData.HeroIndex)
        {
            scuffles.RecvTicketData.SetTicketData(
                response.GetInt(ScuffleTicketsKey),
                (int)response.GetLong(ScuffleNextTicketKey)
            );
            return Task.CompletedTask;
        }

        scuffles.RemoveUnit(hero);
        UIStateManager.SendEventMessage("NOTI_ExitHero", (long)hero);
        return Task.CompletedTask;
    }

    /// <summary>The player's result, asked for by a fallen hero; it comes as the result push.</summary>
    public static void RequestScufflesResult() => Protocol.REQ_ScufflesResult.SendAsync().WrapNetworkErrors();

    /// <summary>Leaves the room for the town; a refusal lets the fight's state ask again.</summary>
    public async Task SendScufflesRoomExit()
    {
        var reply = await Protocol.REQUEST_SCUFFLES_ROOM_EXIT.SendAsync();
        if (!reply.isSuccess)
        {
            GameStateManager.SendEventMessage("OnFailedGoLobby");
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(ScuffleMidlandBuffKey))
            PeriodBuffManager.Instance.InitMidlandBuff(
                reply.GetPacket<CostumeAndFoodBuffInfoPacket>(ScuffleMidlandBuffKey)
            );

        ConnectBattle();
        GameStateManager.SendEventMessage("EndBattleConnectProcessing");
    }
}
