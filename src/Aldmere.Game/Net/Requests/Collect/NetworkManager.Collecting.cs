/*
 * Runs what happens inside a gathering channel, by requests whose replies are awaited and by
 * notices that the server pushes. A gathering starts from the own reply or another hero's notice,
 * and ends in a complete or cancel notice that clears the object's collector; the reward has its
 * own notice. Declared fights and the midland's domination keep their state in VData's Collect,
 * and screens hear of changes by events or HUD messages. Three tables pair the commands of the
 * channel's bundles with their handlers, and Dispatch receives them with the bundle. Scene
 * managers are mostly tested with IsValid first, as a notice may come while they are absent.
 */
using AldNet;
using AldNet.CDungeon;

namespace Aldmere;

// Inside a channel of the gathering field: gathering and its reward, the objects that the server spawns, the fights
// that heroes declare on each other, the midland's domination, and the channel's three bundles.
public sealed partial class NetworkManager
{
    /// <summary>
    /// The object's index is under "1" in the start request and its reply, but under "2" in the
    /// notices, where "1" is the collector. The two sets of keys can't be swapped.
    /// </summary>
    private const string CollectObjectKey = "1";
    private const string CollectSecondsKey = "2";
    private const string CollectorKey = "1";
    private const string CollectedObjectKey = "2";
    private const string CollectCountsKey = "1";
    private const string CollectLevelKey = "l";
    private const string CollectExpKey = "e";
    /// <summary>
    /// Holds the other party rather than strictly the declared hero: the declared one in the
    /// request and its answer, the declaring one in the notice, and the former enemy when a fight
    /// is over.
    /// </summary>
    private const string DeclaredHeroKey = "1";
    private const string MidlandTakerKey = "1";
    private const string MidlandSecondsKey = "2";
    private const string MidlandScoreAKey = "1";
    private const string MidlandScoreBKey = "2";
    private const string MidlandOwnerKey = "3";
    private const string MidlandNewOwnerKey = "1";
    private const int CancelledText = 34023;
    private const int DeclaredText = 34015;
    private const int DeclaredOnText = 34016;
    /// <summary>
    /// The reply gives the gathering time as whole milliseconds and the collect bar is given
    /// seconds: 2500 becomes 2.5.
    /// </summary>
    private const float CollectMillisecondsToSeconds = 0.001f;

    /// <summary>The HUD's messages for the refusals of a gathering, by their codes.</summary>
    private static readonly (ResultCode Code, int Text)[] CollectRefusalTexts =
    [
        (ResultCode.COLLECTIONDUNGEON_ERROR_1, 32000014),
        (ResultCode.COLLECTIONDUNGEON_ERROR_2, 32000015),
        (ResultCode.COLLECTIONDUNGEON_ERROR_3, 32000016),
        (ResultCode.COLLECTIONDUNGEON_ERROR_4, 32000017),
        (ResultCode.RETRY_LATTER, 32000018),
    ];

    /// <summary>
    /// Static handlers are listed directly; those that are instance methods go through a lambda on
    /// Instance, because a static initializer has no object of its own. The lambda looks Instance
    /// up when it is called, not when the table is built.
    /// </summary>
    private static readonly (Protocol Command, Action<Response> Handler)[] CollectHeroesChain =
    [
        (Protocol.NOTI_Hide, ReceiveHide),
        (Protocol.NOTI_HPRegen, ReceiveHpRegen),
        (Protocol.NOTI_SPRegen, ReceiveSpRegen),
        (Protocol.NOTI_KnockDownOff, ReceiveKnockDownOff),
        (Protocol.NOTI_StunOff, ReceiveStunOff),
        (Protocol.NOTI_MoveBlockOff, ReceiveMoveBlockOff),
        (Protocol.NOTI_BuffDelete, ReceiveNotiBuffDelete),
        (Protocol.NOTI_SkillUse, ReceiveOthersSkillUse),
        (Protocol.NOTI_SUPER_ARMOR_APPLIED, ReceiveSuperArmorEvent),
        (Protocol.NOTI_Revival, response => Instance.ReceiveNotiRevival(response)),
        (Protocol.REQUEST_CDUNGEON_SKILL_USE, ReceiveMySkillUse),
        (Protocol.NOTI_HeroMove, ReceiveHeroMove),
        (Protocol.NOTI_OverDriveSkillPoint, ReceiveOverDriveSkillPoint),
        (Protocol.NOTI_SKILL_COOL_DECREASE, ReceiveSkillCoolTimeDecrease),
        (Protocol.REQ_PvPDeclaration, response => Instance.ReceivePvpDeclaration(response)),
        (Protocol.NOTI_PvPDeclaration, response => Instance.ReceiveNotiPvpDeclaration(response)),
        (Protocol.NOTI_SpawnBullet, ReceiveSpawnBullet),
        (Protocol.NOTI_DestroyBullet, ReceiveDestroyBullet),
        (Protocol.RECEIVE_NOTI_Dead, ReceiveDead),
        (Protocol.NOTI_SkillHitBox, ReceiveSkillHitBox),
        (Protocol.NOTI_BuffAdd, ReceiveBuffAdd),
        (Protocol.NOTI_SKILL_COOL_INIT, ReceiveSkillCoolTimeInit),
    ];

    /// <summary>
    /// Both commands also stand in the heroes' table with the same handlers, so a change to either
    /// handler affects both bundles.
    /// </summary>
    private static readonly (Protocol Command, Action<Response> Handler)[] CollectBulletsChain =
    [
        (Protocol.NOTI_SpawnBullet, ReceiveSpawnBullet),
        (Protocol.NOTI_DestroyBullet, ReceiveDestroyBullet),
    ];

    /// <summary>
    /// Every command here is in the heroes' table too, with the same handler but in another order.
    /// </summary>
    private static readonly (Protocol Command, Action<Response> Handler)[] CollectHitBoxesChain =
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

    public void ReceiveNotiCDungeonRoomHeroes(Response response) => Dispatch(response, CollectHeroesChain);

    public void ReceiveNotiCDungeonRoomBullets(Response response) => Dispatch(response, CollectBulletsChain);

    public void ReceiveNotiCDungeonRoomHitBoxes(Response response) => Dispatch(response, CollectHitBoxesChain);

    /// <summary>
    /// Tested before the HUD is used. Without a HUD, messages and the refresh of today's counts are
    /// dropped, except a refused gathering, which falls back to its result code.
    /// </summary>
    private static bool HasHud => GameUIManager.IsValid();

    /// <summary>
    /// A long, so the int indices read from messages are widened when compared with it.
    /// </summary>
    private static long OwnHeroIndex => VData.Instance.UserData.HeroIndex;

    /// <summary>Starts gathering an object; its collect bar runs on the own name tag, a refusal is told on the HUD.</summary>
    public async Task RequestCollectStart(int obj_index)
    {
        var request = Protocol.NewInstance();
        request.PutInt(CollectObjectKey, obj_index);
        var reply = await Protocol.REQ_CollectStart.SendAsync(request);
        // Sent before the result is tested, so listeners hear that the request was answered
        // whether it was accepted or refused.
        UIStateManager.SendEventMessage("RES_CollectStart");
        if (!reply.isSuccess)
        {
            RefuseCollect(reply);
            return;
        }

        // The object is looked up only after the reply and by the index that the reply carries. If
        // the field is gone, or the index finds no CollectionUnit, neither the collector nor the
        // bar is set.
        if (
            !GameUnitManager.IsValid()
            || GameUnitManager.Instance.FindUnit(reply.GetInt(CollectObjectKey)) is not CollectionUnit unit
        )
            return;

        // The own hero is recorded here because ReceiveNotiCollectStart skips notices about the
        // own hero.
        unit.SetCollector(OwnHeroIndex);
        if (NameTagManager.IsValid())
            NameTagManager.Instance.StartCollect(
                OwnHeroIndex,
                reply.GetInt(CollectSecondsKey) * CollectMillisecondsToSeconds,
                unit
            );
    }

    private static void RefuseCollect(Response reply)
    {
        if (!HasHud)
        {
            reply.ShowResultCode();
            return;
        }

        // A code that is not in the table yields the default tuple, whose Text is 0, and so the
        // code's description is shown. RETRY_LATTER, for example, yields 32000018 and shows that
        // text.
        var text = CollectRefusalTexts.FirstOrDefault(entry => entry.Code == reply.resultCode).Text;
        GameUIManager.Instance?.InitCollectionMsg(
            text > 0 ? text.ToText(eSTRING_TYPE.UI) : reply.resultCode.GetDescription()
        );
    }

    /// <summary>Another hero started gathering; the own start comes from its reply.</summary>
    public void ReceiveNotiCollectStart(Response response)
    {
        var collector = response.GetInt(CollectorKey);
        if (collector == OwnHeroIndex)
            return;

        if (ObjectUnit(response) is { } unit)
            unit.SetCollector(collector);
    }

    /// <summary>A gathering ended: the object is freed and goes from the field.</summary>
    public void ReceiveNotiCollectComplete(Response response)
    {
        // Comes before the object is looked up, so the own collect bar stops even when the object
        // can no longer be found.
        StopOwnCollect(response);
        if (ObjectUnit(response) is not { } unit)
            return;

        // Zero stands for no collector, here and in the cancel notice.
        unit.SetCollector(0);
        VData.Instance.Collect.RemoveObj(unit);
    }

    /// <summary>A gathering was stopped before its end: the object is free again.</summary>
    public void ReceiveNotiCollectCancel(Response response)
    {
        // The result is kept because anyone's cancel frees the object, while the message is only
        // for the hero whose gathering was stopped.
        var isOwn = StopOwnCollect(response);
        ObjectUnit(response)?.SetCollector(0);
        if (isOwn && HasHud)
            GameUIManager.Instance?.InitCollectionMsg(CancelledText.ToText(eSTRING_TYPE.UI));
    }

    /// <summary>What a finished gathering paid: shown over the own hero, and today's counts.</summary>
    public void ReceiveNotiCollectReward(Response response)
    {
        // One update serves twice: it is applied to the character's data first, then turned into
        // the reward list shown over the hero.
        var update = response.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, false, false);
        if (CollectionTagManager.IsValid() || GameUnitManager.IsValid())
            CollectionTagManager.Instance.CreateRewardNoti(
                OwnHeroIndex,
                new CRewardList(update, RewardRoute.Collection, false)
            );

        // Without this object today's counts stay as they were. The fields are bytes, so each
        // count has to lie within 0 to 255.
        if (response.ContainsKey(CollectCountsKey) && response.GetSFSObject(CollectCountsKey) is { } counts)
        {
            var today = VData.Instance.Collect.TodayCollect;
            today.TypeA = (byte)counts.GetInt("1");
            today.TypeB = (byte)counts.GetInt("2");
            today.TypeC = (byte)counts.GetInt("3");
            today.DailyCount = (byte)counts.GetInt("4");
        }

        // Level and experience are told together; if either key is missing, no event goes out.
        if (response.ContainsKey(CollectLevelKey) && response.ContainsKey(CollectExpKey))
            UIStateManager.SendEventMessage(
                "RES_AdvrLevelEventLevelUp",
                response.GetInt(CollectLevelKey),
                response.GetInt(CollectExpKey)
            );

        // Comes last, once the counts above have been stored.
        if (HasHud)
            GameUIManager.Instance?.InitTodayCollect();
    }

    /// <summary>
    /// The notice itself is the object's packet, so it is read straight from the response. The
    /// object is wrapped in ObjectCreated, as the list at the end of loading is, and passed on by
    /// event.
    /// </summary>
    public void ReceiveNotiObjectSpawn(Response response)
    {
        var packet = new ObjectInfoPacket();
        packet.Initialize(response);
        GameStateManager.SendEventMessage("NOTI_ObjectSpawn", new ObjectCreated(packet));
    }

    /// <summary>
    /// Stops the collect bar if the notice's collector is the own hero, and returns whether it was.
    /// The answer doesn't depend on the name tags being there.
    /// </summary>
    private static bool StopOwnCollect(Response response)
    {
        var isOwn = response.GetInt(CollectorKey) == OwnHeroIndex;
        if (isOwn && NameTagManager.IsValid())
            NameTagManager.Instance.StopCollect(OwnHeroIndex);

        return isOwn;
    }

    /// <summary>
    /// For the notices only, which hold the object under "2". Gives null when there is no unit
    /// manager, no such unit, or a unit of another kind; callers then leave the object alone.
    /// </summary>
    private static CollectionUnit? ObjectUnit(Response response) =>
        GameUnitManager.IsValid()
            ? GameUnitManager.Instance.FindUnit(response.GetInt(CollectedObjectKey)) as CollectionUnit
            : null;

    /// <summary>Declares a fight on a hero of the player's own camp; the answer comes in the heroes' bundle.</summary>
    public void RequestPvpDeclaration(int cid)
    {
        var request = Protocol.NewInstance();
        request.PutInt(DeclaredHeroKey, cid);
        // Not awaited, and nothing is marked yet: the enemy is registered only when
        // ReceivePvpDeclaration gets a successful answer.
        Protocol.REQ_PvPDeclaration.SendAsync(request).WrapNetworkErrors();
    }

    /// <summary>The own declaration stands: both heroes fight, and the declared one is an enemy.</summary>
    public void ReceivePvpDeclaration(Response response)
    {
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        var declared = response.GetInt(DeclaredHeroKey);
        MarkFight(declared);
        VData.Instance.Collect.RegisterEnemy(declared);
        TellDeclaration(DeclaredText, declared);
    }

    /// <summary>Another hero declared a fight on the player: both fight; a known enemy gets no second message.</summary>
    public void ReceiveNotiPvpDeclaration(Response response)
    {
        var declaring = response.GetInt(DeclaredHeroKey);
        if (declaring == OwnHeroIndex)
            return;

        // Done before the test for a known enemy, so a repeated declaration sets both war marks
        // again but neither registers the enemy nor shows the message a second time.
        MarkFight(declaring);
        var collect = VData.Instance.Collect;
        if (collect.IsEnemy(declaring))
            return;

        collect.RegisterEnemy(declaring);
        TellDeclaration(DeclaredOnText, declaring);
    }

    /// <summary>A declared fight is over: the hero is no longer an enemy.</summary>
    public void ReceiveNotiPvpDisable(Response response)
    {
        var hero = response.GetInt(DeclaredHeroKey);
        if (hero == OwnHeroIndex)
            return;

        // Takes back the registration, so a later declaration by this hero is announced again.
        // Only the other hero's war mark is cleared here; the own one, which MarkFight also set,
        // is left as it is.
        VData.Instance.Collect.ReleaseEnemy(hero);
        if (NameTagManager.IsValid())
            NameTagManager.Instance.SetWarState(hero, false);
    }

    /// <summary>
    /// Sets the war mark on both name tags, the own and the other's; does nothing while there are
    /// no name tags.
    /// </summary>
    private static void MarkFight(long other)
    {
        if (!NameTagManager.IsValid())
            return;

        NameTagManager.Instance.SetWarState(OwnHeroIndex, true);
        NameTagManager.Instance.SetWarState(other, true);
    }

    /// <summary>
    /// The text is a format that takes the hero's name, so nothing is shown when the actor is
    /// unknown or has no name. The fight itself is already registered by then.
    /// </summary>
    private static void TellDeclaration(int text, long hero)
    {
        if (!HasHud || VData.Instance.ActorMng.GetActor(hero) is not { } actor || string.IsNullOrEmpty(actor.name))
            return;

        GameUIManager.Instance?.InitCollectionMsg(string.Format(text.ToText(eSTRING_TYPE.UI), actor.name));
    }

    /// <summary>
    /// Stores nothing: both numbers travel with the event, unlike the two notices below, which
    /// update Collect and send an event without data.
    /// </summary>
    public void ReceiveNotiMidLandControlState(Response response) =>
        UIStateManager.SendEventMessage("DE1", response.GetInt(MidlandTakerKey), response.GetInt(MidlandSecondsKey));

    public void ReceiveNotiMidLandOwnerStateSync(Response response)
    {
        // Collect is updated before the event, so a listener that reads it on "DE2" finds the new
        // scores and owner.
        VData.Instance.Collect.UpdateState(
            response.GetDouble(MidlandScoreAKey),
            response.GetDouble(MidlandScoreBKey),
            (eCAMP)response.GetInt(MidlandOwnerKey)
        );
        UIStateManager.SendEventMessage("DE2");
    }

    public void ReceiveNotiMidLandOwnerChange(Response response)
    {
        // Carries the new owner alone, without scores, and again comes before its event.
        VData.Instance.Collect.UpdateOwner((eCAMP)response.GetInt(MidlandNewOwnerKey));
        UIStateManager.SendEventMessage("DE3");
    }
}
