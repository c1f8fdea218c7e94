/*
 * Acts on the local hero for callers that need not know whether one exists. The shortcuts go
 * through LiveAvatar, which needs a valid manager as well as a living hero object;
 * UpdateInfoAvatar runs on the manager itself and checks only the hero. ResetPlayer serves the
 * other heroes: it repeats most of the steps of CreatePlayer on an existing unit, without Add, so
 * the registry is not touched.
 */
using AldNet.Launcher;

namespace Aldmere;

public partial class GameUnitManager
{
    /// <summary>The player's own hero while it lives, or null.</summary>
    public static PlayerUnit? LiveAvatar => IsValid() ? Instance.Avatar.OrNull() : null;

    public static void ResetEquipAvatar() => LiveAvatar?.SetEquipment(false);

    public void UpdateInfoAvatar() => Avatar.OrNull()?.UpdateInfo();

    public static void SetPositionAvatar(Vector3 position) => LiveAvatar?.SetPosition(position);

    public static void SetRotationAvatar(Vector3 euler) => LiveAvatar?.SetRotation(Quaternion.Euler(euler));

    public static void SetRotationAvatar(Quaternion rotation) => LiveAvatar?.SetRotation(rotation);

    /// <summary>Full HP and SP, the revival state, and on the battle server a spell of invincibility.</summary>
    public static void ReviveAvatar()
    {
        if (LiveAvatar is not { } avatar)
            return;

        // Reset refills from the maxima already held by the status; it does not calculate them
        // again.
        avatar.Status?.Reset(avatar);
        avatar.AddCtrlState(typeof(CharCtrlState_Revive));
        if (!NetworkManager.IsValid() || !NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle))
            return;

        var seconds = BasisType.RevivalInvincibleTime.GetInt();
        avatar.RemoveAddEvent(typeof(InvincibleEvent), (float)seconds);
    }

    /// <summary>Dresses an existing unit of another player anew.</summary>
    public static void ResetPlayer(PlayerUnit? unit, ActorData? actorData, bool isNetwork)
    {
        if (unit.OrNull() is null || unit!.IsAvatar || actorData is null)
            return;

        unit.SetStatus();
        unit.SetPlayerInfo(unit.Status?.ID ?? "", actorData);
        unit.PostSetStatus(async: true, isNetwork);
        unit.AddCtrlState(typeof(CharCtrlState_Spawn));
        unit.SetCardEffect(isNetwork);
        // CreatePlayer leaves placing to its caller, while this path takes the position from the
        // actor data.
        unit.SetPosition(actorData.position);
    }
}
