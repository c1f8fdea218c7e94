/*
 * Carries a player through a guild war's battlefield: entrance, loading, joining, leaving, and the
 * pushes that change the field meanwhile. Entrance stores the play type and starting point in the
 * shared GuildWarData; the loading reply then delivers the heroes, objects and tower counts. After
 * that, single pushes add, move or remove heroes, while the three bundles hand their contents to
 * Dispatch with a table of handlers. State is stored before the matching message is sent, since
 * several messages carry no data and leave listeners to read it.
 */
using AldNet.GuildWar;

namespace Aldmere;

// A guild war's battlefield: entering it as a player or a watcher, the end of loading with its heroes and towers,
// joining the fight, leaving it and the war's room; and the pushes that keep it current, its three bundles among them.
public sealed partial class NetworkManager
{
    private const string FieldIndexKey = "1";
    private const string FieldPlayKey = "1";
    private const string FieldStartKey = "2";
    private const string FieldLevelKey = "l";
    private const string FieldExpKey = "e";
    private const string FieldClockKey = "st";
    private const string FieldHeroesKey = "1";
    private const string FieldObjectsKey = "2";
    private const string FieldCountsKey = "3";
    private const string ArrivalPlayKey = "1";
    private const string ArrivalHeroKey = "2";
    private const string FieldLeaverKey = "1";
    private const string ResetFirstKey = "1";
    private const string ResetSecondKey = "2";
    private const string FieldAttackersKey = "1";
    private const string FieldDefendersKey = "2";

    /// <summary>The guild war's heroes bundle: each message's command by its key, the skill answer among them.</summary>
    private static readonly Dictionary<string, Action<Response>> guildWarKeyActionDictionary = new()
    {
        [Protocol.NOTI_Hide.Key] = ReceiveHide,
        [Protocol.NOTI_HPRegen.Key] = ReceiveHpRegen,
        [Protocol.NOTI_SPRegen.Key] = ReceiveSpRegen,
        [Protocol.NOTI_KnockDownOff.Key] = ReceiveKnockDownOff,
        [Protocol.NOTI_StunOff.Key] = ReceiveStunOff,
        [Protocol.NOTI_MoveBlockOff.Key] = ReceiveMoveBlockOff,
        [Protocol.NOTI_BuffDelete.Key] = ReceiveNotiBuffDelete,
        [Protocol.NOTI_PvP3_Revival.Key] = ReceiveNotiPvp3Revival,
        [Protocol.NOTI_SkillUse.Key] = ReceiveOthersSkillUse,
        [Protocol.NOTI_SUPER_ARMOR_APPLIED.Key] = ReceiveSuperArmorEvent,
        [Protocol.REQUEST_GUILDWAR_SKILL_USE.Key] = ReceiveMySkillUse,
        [Protocol.NOTI_HeroMove.Key] = ReceiveHeroMove,
        [Protocol.NOTI_OverDriveSkillPoint.Key] = ReceiveOverDriveSkillPoint,
        [Protocol.NOTI_SKILL_COOL_DECREASE.Key] = ReceiveSkillCoolTimeDecrease,
        [Protocol.NOTI_SpawnBullet.Key] = ReceiveSpawnBullet,
        [Protocol.NOTI_DestroyBullet.Key] = ReceiveDestroyBullet,
        [Protocol.RECEIVE_NOTI_Dead.Key] = ReceiveDead,
        [Protocol.NOTI_SkillHitBox.Key] = ReceiveSkillHitBox,
        [Protocol.NOTI_BuffAdd.Key] = ReceiveBuffAdd,
        [Protocol.NOTI_SKILL_COOL_INIT.Key] = ReceiveSkillCoolTimeInit,
    };

    /// <summary>
    /// Dispatch gets these pairs as a list in a fixed order, with deaths ahead of HP regeneration
    /// and hit boxes. Each command has the same handler in the heroes dictionary, so a change to a
    /// handler reaches both bundles.
    /// </summary>
    private static readonly (Protocol Command, Action<Response> Handler)[] GuildWarHitBoxesChain =
    [
        (Protocol.NOTI_SPRegen, ReceiveSpRegen),
        (Protocol.RECEIVE_NOTI_Dead, ReceiveDead),
        (Protocol.NOTI_HPRegen, ReceiveHpRegen),
        (Protocol.NOTI_SkillHitBox, ReceiveSkillHitBox),
        (Protocol.NOTI_BuffAdd, ReceiveBuffAdd),
        (Protocol.NOTI_DestroyBullet, ReceiveDestroyBullet),
        (Protocol.NOTI_Hide, ReceiveHide),
        (Protocol.NOTI_SKILL_COOL_INIT, ReceiveSkillCoolTimeInit),
        (Protocol.NOTI_SUPER_ARMOR_APPLIED, ReceiveSuperArmorEvent),
    ];

    /// <summary>
    /// Spawns stand ahead of destructions in the list given to Dispatch, so a bullet's creation is
    /// listed before its end.
    /// </summary>
    private static readonly (Protocol Command, Action<Response> Handler)[] GuildWarBulletsChain =
    [
        (Protocol.NOTI_SpawnBullet, ReceiveSpawnBullet),
        (Protocol.NOTI_DestroyBullet, ReceiveDestroyBullet),
    ];

    private static GuildWarData GuildWar => VData.Instance.GuildWar;

    /// <summary>Enters a battlefield; the reply says whether as a player or a watcher, and where the hero starts.</summary>
    public async Task RequestGuildWarBattleFieldEntrance(int idx)
    {
        var request = Protocol.NewInstance();
        request.PutInt(FieldIndexKey, idx);
        var reply = await Protocol.REQ_BattleFieldEntrance.SendAsync(request);
        if (!reply.isSuccess)
        {
            // The screen is told of the failure first, through a message of its own, and then the
            // result code is shown.
            UIStateManager.SendEventMessage("RES_BattleFieldEntrance_Error");
            reply.ShowResultCode();
            return;
        }

        // The cast accepts any number, so a value that the enum does not name is stored as it is.
        GuildWar.CurrentPlayType = (GuildWarData.Play)reply.GetInt(FieldPlayKey);
        // Matches only an array of exactly three floats; a missing array or one of another length
        // leaves the earlier starting point in place.
        if (reply.GetFloatArray(FieldStartKey) is [var x, var y, var z])
            GuildWar.StartPos = new Vector3(x, y, z);

        // The level message needs both numbers, so a reply with just one of them raises nothing.
        if (reply.ContainsKey(FieldLevelKey) && reply.ContainsKey(FieldExpKey))
            UIStateManager.SendEventMessage(
                "RES_AdvrLevelEventLevelUp",
                reply.GetInt(FieldLevelKey),
                reply.GetInt(FieldExpKey)
            );

        // Goes out last, when the play type and the starting point are already stored for whoever
        // listens.
        UIStateManager.SendEventMessage("RES_BattleFieldEntrance");
    }

    /// <summary>The battlefield's heroes and towers once the player's scene stands, and the join button's offer.</summary>
    public async Task RequestBattleFieldLoadingComplete()
    {
        var reply = await Protocol.REQ_BattleFieldClientLoadingComplete.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // The clock is set before the heroes and objects are built, so anything that reads the
        // server's time from then on uses the new one.
        if (reply.ContainsKey(FieldClockKey))
            ServerTime.Initialize(reply.GetLong(FieldClockKey));

        // A missing array counts as an empty one, so a field without heroes still sends its lists
        // on.
        List<CBattleHeroInfo> heroes =
        [
            .. (reply.GetPacketArray<GuildWarCharacterInfoPacket>(FieldHeroesKey) ?? []).Select(
                packet => new CBattleHeroInfo(packet, packet.BuffInfo)
            ),
        ];
        List<ObjectCreated> objects =
        [
            .. (reply.GetPacketArray<GuildWarObjectInfoPacket>(FieldObjectsKey) ?? []).Select(
                packet => new ObjectCreated(packet)
            ),
        ];
        GameStateManager.SendEventMessage("NOTI_ObjectsList", heroes, objects);
        StoreTowerCounts(reply.GetPacket<GuildWarObjectCountPacket>(FieldCountsKey));
        var guildId = VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0;
        // The join button is offered while the player's guild has fewer heroes on the field than
        // the limit: with a limit of 10, nine heroes offer it and ten do not. A hero without guild
        // info compares as null and is not counted, even when the player's own id falls back to 0.
        // Nothing here takes the button away.
        if (heroes.Count(hero => hero.m_shortGuildInfo?.m_guildID == guildId) < BasisType.GuildWarGallery.GetInt())
            GameUIManager.Instance?.ActiveIntrudeButton(true);

        // Raised last, once the heroes, objects and tower counts have been handed over, so loading
        // does not count as complete before the field is filled.
        if (DungeonManager.IsValid() && !DungeonManager.Instance.IsLoadingComplete)
            DungeonManager.Instance.IsLoadingComplete = true;
    }

    /// <summary>A watcher joins the fight as a player.</summary>
    public async Task RequestBattleFieldIntrude()
    {
        var reply = await Protocol.REQ_BattleFieldIntrude.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // The play type changes before either message, so both the game state and the UI find the
        // player no longer a watcher.
        GuildWar.CurrentPlayType = GuildWarData.Play.PLAYER;
        GameStateManager.SendEventMessage("RES_BattleFieldIntrude");
        UIStateManager.SendEventMessage("RES_BattleFieldIntrude");
    }

    /// <summary>Leaves the battlefield for the war's map.</summary>
    public async Task RequestGuildWarBattleFieldExit()
    {
        var reply = await Protocol.REQ_BattleFieldExit.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // Period buffs belong to the battle just left, so they are cleared before the game state
        // changes. ReceiveNotiBattleFieldEnd does the same when the field is decided.
        PeriodBuffBattleManager.Instance.ClearPeriodBuffInfo();
        GameStateManager.SendEventMessage("RES_BattleFieldExit");
    }

    /// <summary>Leaves the war's room; the server answers with a push of the same command.</summary>
    public void RequestGuildWarRoomExit() => Protocol.REQ_GuildWarRoomExit.SendAsync().WrapNetworkErrors();

    /// <summary>The server's answer to leaving the war's room: the screens close and the game goes back to the town.</summary>
    public void ReceiveNotiGuildWarRoomExit(Response response)
    {
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        // The result popup is told to close before the move to the lobby begins.
        UIStateManager.SendEventMessage("CloseTotalResultPopupNoti");
        GuildWarState_Running.GoLobby();
    }

    /// <summary>A hero came onto the battlefield; only a player is shown.</summary>
    public void ReceiveNotiBattleFieldEntrance(Response response)
    {
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        // A watcher's arrival ends here, before the hero packet is read.
        if ((GuildWarData.Play)response.GetInt(ArrivalPlayKey) != GuildWarData.Play.PLAYER)
            return;

        var packet = response.GetPacket<GuildWarCharacterInfoPacket>(ArrivalHeroKey);
        new CBattleHeroInfo(packet, packet.BuffInfo).SetGuildWarHero();
    }

    /// <summary>A watcher stepped down onto the field; the player's own join is already shown.</summary>
    public void ReceiveNotiBattleFieldIntrude(Response response)
    {
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        // The packet is read from the response itself, without a key, and no buffs are passed,
        // unlike at the entrance.
        var hero = new CBattleHeroInfo(response.GetPacket<GuildWarCharacterInfoPacket>(), null);
        // The push may be about the player's own hero, whose join RequestBattleFieldIntrude has
        // already announced.
        if (hero.m_index != VData.Instance.UserData.HeroIndex)
            hero.SetGuildWarHero();
    }

    /// <summary>
    /// Another hero left the field. The actor is removed before the two messages go out, so
    /// listeners should rely on the index they are given and not look the actor up.
    /// </summary>
    public void ReceiveNotiBattleFieldExit(Response response)
    {
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        // Widened from int to long, and both messages carry it as a long.
        long index = response.GetInt(FieldLeaverKey);
        VData.Instance.ActorMng.RemoveActor(index);
        GameStateManager.SendEventMessage("NOTI_BattleFieldExit", index);
        UIStateManager.SendEventMessage("NOTI_BattleFieldExit", index);
    }

    /// <summary>Heroes put back at their starting points: those of the first list, then of the second.</summary>
    public void ReceiveNotiBattleFieldResetPosition(Response response)
    {
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        // The second list is applied after the first, so a hero named in both ends at the position
        // of the second.
        var resets = ResetsOf(response, ResetFirstKey).Concat(ResetsOf(response, ResetSecondKey));
        foreach (var reset in resets)
        {
            // A hero with no unit on this client is passed over and the others are still moved.
            if (GuildWar.GetUnit(reset.hero_index) is { } unit)
                unit.Transform.Position = reset.position;
        }

        GameStateManager.SendEventMessage("GuildWarResetPosition");
    }

    /// <summary>
    /// Brings the same counts as the loading reply, but as the response itself and not under a key;
    /// both end in StoreTowerCounts.
    /// </summary>
    public void ReceiveNotiBattleFieldObjectCount(Response response)
    {
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        StoreTowerCounts(response.GetPacket<GuildWarObjectCountPacket>());
    }

    /// <summary>A battlefield is decided: how each camp's heroes did on it.</summary>
    public void ReceiveNotiBattleFieldEnd(Response response)
    {
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        // Both camps' results are taken from the response first, then the buffs are cleared and
        // the game state is told, and the UI gets the results last.
        var attackers = PlaysOf(response, FieldAttackersKey);
        var defenders = PlaysOf(response, FieldDefendersKey);
        PeriodBuffBattleManager.Instance.ClearPeriodBuffInfo();
        GameStateManager.SendEventMessage("NOTI_BattleFieldEnd");
        UIStateManager.SendEventMessage("NOTI_BattleFieldEnd", attackers, defenders);
    }

    /// <summary>
    /// A success changes nothing on the client; only a refusal is shown.
    /// </summary>
    public void ReceiveNotiBattleFieldIntrudeAble(Response response)
    {
        if (!response.isSuccess)
            response.ShowResultCode();
    }

    /// <summary>
    /// Hit boxes and their effects go through the ordered chain, not through the dictionary that
    /// serves the heroes bundle.
    /// </summary>
    public void ReceiveNotiGuildWarRoomHitBoxes(Response response) => Dispatch(response, GuildWarHitBoxesChain);

    public void ReceiveNotiGuildWarRoomBullets(Response response) => Dispatch(response, GuildWarBulletsChain);

    /// <summary>The heroes bundle: each element of each key's array to that key's handler; unknown keys pass.</summary>
    public void ReceiveNotiGuildWarRoomHeroes(Response response) =>
        Dispatch(response, guildWarKeyActionDictionary.GetValueOrDefault);

    /// <summary>
    /// Replaces the three counts as a whole, in the packet's order: 2, 0 and 1 are stored as [2, 0,
    /// 1]. The message carries no counts, so they must be stored before it is sent.
    /// </summary>
    private static void StoreTowerCounts(GuildWarObjectCountPacket counts)
    {
        GuildWar.CurrentTowerCnt = [counts.objCnt1, counts.objCnt2, counts.objCnt3];
        UIStateManager.SendEventMessage("NOTI_BattleFieldObjectCount");
    }

    /// <summary>
    /// A missing list gives an empty sequence, so either list may be absent. The packets are read
    /// at the call, but each ResetPosition is made only as the caller's loop reaches it.
    /// </summary>
    private static IEnumerable<ResetPosition> ResetsOf(Response response, string key) =>
        (response.GetPacketArray<GuildWarResetPositionPacket>(key) ?? []).Select(packet => new ResetPosition(packet));
}
