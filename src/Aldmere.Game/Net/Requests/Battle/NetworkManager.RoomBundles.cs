namespace Aldmere;

// The room bundles: a push whose fields are other commands' keys, each an array of those commands' messages. Each
// message goes to its command's handler at once, in the order the bundle stores them; a key with no handler is
// passed over.
public sealed partial class NetworkManager
{
    private static readonly (Protocol Command, Action<Response> Handler)[] PvpHeroesChain =
    [
        (Protocol.NOTI_Hide, ReceiveHide),
        (Protocol.NOTI_HPRegen, ReceiveHpRegen),
        (Protocol.NOTI_SPRegen, ReceiveSpRegen),
        (Protocol.NOTI_KnockDownOff, ReceiveKnockDownOff),
        (Protocol.NOTI_StunOff, ReceiveStunOff),
        (Protocol.NOTI_MoveBlockOff, ReceiveMoveBlockOff),
        (Protocol.NOTI_PvP3_Revival, ReceiveNotiPvp3Revival),
        (Protocol.NOTI_BuffDelete, ReceiveNotiBuffDelete),
        (Protocol.NOTI_HeroMove, ReceiveHeroMove),
        (Protocol.NOTI_MoveObject, ReceiveNotiMoveObject),
        (Protocol.REQUEST_PVP1_SKILL_USE, ReceiveMySkillUse),
        (Protocol.NOTI_SkillUse, ReceiveOthersSkillUse),
        (Protocol.NOTI_SKILL_COOL_DECREASE, ReceiveSkillCoolTimeDecrease),
        (Protocol.NOTI_SUPER_ARMOR_APPLIED, ReceiveSuperArmorEvent),
        (Protocol.NOTI_OverDriveSkillPoint, ReceiveOverDriveSkillPoint),
        (Protocol.NOTI_SpawnBullet, ReceiveSpawnBullet),
        (Protocol.NOTI_DestroyBullet, ReceiveDestroyBullet),
        (Protocol.RECEIVE_NOTI_PvP3_BattlePoint, ReceivePvpBattlePoint),
        (Protocol.RECEIVE_NOTI_Dead, ReceiveDead),
        (Protocol.NOTI_SkillHitBox, ReceiveSkillHitBox),
        (Protocol.NOTI_BuffAdd, ReceiveBuffAdd),
        (Protocol.NOTI_SKILL_COOL_INIT, ReceiveSkillCoolTimeInit),
    ];

    private static readonly (Protocol Command, Action<Response> Handler)[] PvpBulletsChain =
    [
        (Protocol.NOTI_SpawnBullet, ReceiveSpawnBullet),
        (Protocol.NOTI_DestroyBullet, ReceiveDestroyBullet),
    ];

    private static readonly (Protocol Command, Action<Response> Handler)[] PvpHitBoxesChain =
    [
        (Protocol.NOTI_SPRegen, ReceiveSpRegen),
        (Protocol.RECEIVE_NOTI_PvP3_BattlePoint, ReceivePvpBattlePoint),
        (Protocol.RECEIVE_NOTI_Dead, ReceiveDead),
        (Protocol.NOTI_HPRegen, ReceiveHpRegen),
        (Protocol.NOTI_SkillHitBox, ReceiveSkillHitBox),
        (Protocol.NOTI_DestroyBullet, ReceiveDestroyBullet),
        (Protocol.NOTI_BuffAdd, ReceiveBuffAdd),
        (Protocol.NOTI_Hide, ReceiveHide),
        (Protocol.NOTI_SKILL_COOL_INIT, ReceiveSkillCoolTimeInit),
        (Protocol.NOTI_SUPER_ARMOR_APPLIED, ReceiveSuperArmorEvent),
    ];

    public void ReceiveNotiPvpRoomHeroes(Response response) => Dispatch(response, PvpHeroesChain);

    public void ReceiveNotiPvpRoomBullets(Response response) => Dispatch(response, PvpBulletsChain);

    public void ReceiveNotiPvpRoomHitBoxes(Response response) => Dispatch(response, PvpHitBoxesChain);

    /// <summary>Hands each message of a bundle to the first handler of the chain that takes its command.</summary>
    public static void Dispatch(Response bundle, IReadOnlyList<(Protocol Command, Action<Response> Handler)> chain) =>
        Dispatch(bundle, key => HandlerOf(chain, key));

    /// <summary>
    /// Takes a bundle apart: each message under a key that passes goes to the handler found for that key, in the
    /// order the bundle stores them; a key with no handler, or one that does not pass, is passed over.
    /// </summary>
    public static void Dispatch(
        Response bundle,
        Func<string, Action<Response>?> handlerOf,
        Func<string, bool>? passes = null
    )
    {
        foreach (var key in bundle.GetKeys())
        {
            if (passes?.Invoke(key) == false || handlerOf(key) is not { } handler)
                continue;

            if (bundle.received.GetSFSArray(key) is not { } messages)
                continue;

            foreach (var message in messages)
            {
                if (message.Data is ISFSObject body)
                    handler(new Response(body));
            }
        }
    }

    private static Action<Response>? HandlerOf(
        IReadOnlyList<(Protocol Command, Action<Response> Handler)> chain,
        string key
    ) => chain.FirstOrDefault(link => link.Command.Key == key).Handler;
}
