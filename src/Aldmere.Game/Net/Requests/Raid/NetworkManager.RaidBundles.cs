/*
 * Routes the raid's bundled notices to the handlers that apply them. A bundle arrives in one of
 * the four receive methods, which pass it to Dispatch with a table pairing commands with handlers.
 * Heroes are looked up in a dictionary, monsters and hit boxes in arrays of pairs, and bullets in
 * the table PvpBulletsChain. Every command in the two arrays below is also in the dictionary with
 * the same handler, so a handler replaced for one bundle usually has to be replaced in the others
 * too.
 */
namespace Aldmere;

// The raid room's four bundles. While the scene loads, only deaths pass (so that a held spawn of a fallen monster is
// dropped); bullets and hit boxes are dropped whole.
public sealed partial class NetworkManager
{
    /// <summary>The heroes bundle's handlers by command key.</summary>
    public readonly Dictionary<string, Action<Response>> raidKeyActionDictionary = new()
    {
        [Protocol.NOTI_RaidDead.Key] = ReceiveNotiRaidDead,
        [Protocol.NOTI_BuffDelete.Key] = ReceiveNotiBuffDelete,
        [Protocol.NOTI_Hide.Key] = ReceiveHide,
        [Protocol.NOTI_HPRegen.Key] = ReceiveHpRegen,
        [Protocol.NOTI_SPRegen.Key] = ReceiveSpRegen,
        [Protocol.NOTI_KnockDownOff.Key] = ReceiveKnockDownOff,
        [Protocol.NOTI_StunOff.Key] = ReceiveStunOff,
        [Protocol.NOTI_MoveBlockOff.Key] = ReceiveMoveBlockOff,
        [Protocol.NOTI_DeadAll.Key] = ReceiveNotiDeadAll,
        [Protocol.REQUEST_RAID_HERO_SKILL_USE.Key] = ReceiveMySkillUse,
        [Protocol.NOTI_SkillUse.Key] = ReceiveOthersSkillUse,
        [Protocol.NOTI_SKILL_COOL_DECREASE.Key] = ReceiveSkillCoolTimeDecrease,
        [Protocol.NOTI_SUPER_ARMOR_APPLIED.Key] = ReceiveSuperArmorEvent,
        [Protocol.NOTI_OverDriveSkillPoint.Key] = ReceiveOverDriveSkillPoint,
        [Protocol.NOTI_UsePotion.Key] = response => ApplyPotionEffect_Multi(response),
        [Protocol.USE_POTION.Key] = AdjustPotionCount,
        [Protocol.NOTI_BUBBLE_HIDE_LOST_TARGET.Key] = ReceiveNotiBubbleHideLostTarget,
        [Protocol.NOTI_MoveObject.Key] = ReceiveNotiMoveObject,
        [Protocol.NOTI_SpawnBullet.Key] = ReceiveSpawnBullet,
        [Protocol.NOTI_DestroyBullet.Key] = ReceiveDestroyBullet,
        [Protocol.NOTI_ObjectStateChange.Key] = ReceiveNotiObjectStateChange,
        [Protocol.NOTI_SkillHitBox.Key] = ReceiveSkillHitBox,
        [Protocol.NOTI_BuffAdd.Key] = ReceiveBuffAdd,
        [Protocol.NOTI_SKILL_COOL_INIT.Key] = ReceiveSkillCoolTimeInit,
        [Protocol.NOTI_HeroMove.Key] = ReceiveHeroMove,
    };

    /// <summary>
    /// The death entry must stay: it is the one command here that gets through during loading. If
    /// monster 57 spawns and dies before the scene stands, its handler removes 57 from
    /// WaitingMonsters; otherwise EndLoadingRaid would replay the spawn and a dead monster would
    /// appear.
    /// </summary>
    private static readonly (Protocol Command, Action<Response> Handler)[] RaidMonstersChain =
    [
        (Protocol.NOTI_RaidDead, ReceiveNotiRaidDead),
        (Protocol.NOTI_BuffDelete, ReceiveNotiBuffDelete),
        (Protocol.NOTI_StunOff, ReceiveStunOff),
        (Protocol.NOTI_KnockDownOff, ReceiveKnockDownOff),
        (Protocol.NOTI_MoveBlockOff, ReceiveMoveBlockOff),
        (Protocol.NOTI_BUBBLE_HIDE_LOST_TARGET, ReceiveNotiBubbleHideLostTarget),
        (Protocol.NOTI_MoveObject, ReceiveNotiMoveObject),
        (Protocol.NOTI_SkillUse, ReceiveOthersSkillUse),
        (Protocol.NOTI_SUPER_ARMOR_APPLIED, ReceiveSuperArmorEvent),
    ];

    /// <summary>
    /// Holds no death command, so dropping this bundle during loading leaves no held spawn behind.
    /// A death added here would be lost in that time unless the receiver also filtered by key.
    /// </summary>
    private static readonly (Protocol Command, Action<Response> Handler)[] RaidHitBoxesChain =
    [
        (Protocol.NOTI_DestroyBullet, ReceiveDestroyBullet),
        (Protocol.NOTI_HPRegen, ReceiveHpRegen),
        (Protocol.NOTI_ObjectStateChange, ReceiveNotiObjectStateChange),
        (Protocol.NOTI_SPRegen, ReceiveSpRegen),
        (Protocol.NOTI_SkillHitBox, ReceiveSkillHitBox),
        (Protocol.NOTI_BuffAdd, ReceiveBuffAdd),
        (Protocol.NOTI_SUPER_ARMOR_APPLIED, ReceiveSuperArmorEvent),
        (Protocol.NOTI_Hide, ReceiveHide),
        (Protocol.NOTI_SKILL_COOL_INIT, ReceiveSkillCoolTimeInit),
    ];

    /// <summary>
    /// IsSceneLoading is read once, before dispatch, so the entire bundle is judged by one state
    /// even if a handler ends the loading midway. A key without an entry yields null from the
    /// lookup instead of throwing.
    /// </summary>
    public void ReceiveNotiRaidRoomHeroes(Response response) =>
        Dispatch(response, raidKeyActionDictionary.GetValueOrDefault, PassesWhileLoading(IsSceneLoading));

    /// <summary>
    /// HandlerOf turns the array into a lookup by key, the form in which Dispatch also takes the
    /// loading filter.
    /// </summary>
    public void ReceiveNotiRaidRoomMonsters(Response response) =>
        Dispatch(response, key => HandlerOf(RaidMonstersChain, key), PassesWhileLoading(IsSceneLoading));

    public void ReceiveNotiRaidRoomBullets(Response response)
    {
        // Nothing is queued for later, unlike spawns, which wait in WaitingMonsters.
        if (!IsSceneLoading)
            Dispatch(response, PvpBulletsChain);
    }

    public void ReceiveNotiRaidRoomHitBoxes(Response response)
    {
        if (!IsSceneLoading)
            Dispatch(response, RaidHitBoxesChain);
    }

    /// <summary>While the scene loads only deaths pass; afterwards every key does.</summary>
    private static Func<string, bool> PassesWhileLoading(bool isLoading) =>
        key => !isLoading || key == Protocol.NOTI_RaidDead.Key;
}
