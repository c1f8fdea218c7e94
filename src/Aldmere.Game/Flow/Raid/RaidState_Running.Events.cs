/*
 * Turns the messages that reach the running raid into changes to the own hero, the other units,
 * the camera and the screen. OnEvent lets the base class act first, then hands each message's
 * parameters to one handler. The fight can start by the count or by a play-time message, and
 * startRaid, shared by both, keeps the second from starting it again. After a death the popup
 * leads to watching another hero, which sets IsBystander for the per-frame camera update, or to a
 * revival, which clears it.
 */
using AldNet;

namespace Aldmere;

// What the raid's server tells the running raid, and the defeat popup's ways on: revive, watch or leave.
public sealed partial class RaidState_Running
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "SpawnPreMobs":
                OnGameStart(msg.Param<List<CRaidSpawnObjectMobs>>(0));
                break;
            case "ReconnectSpawnPreMobs":
                OnReconnectGameStart(msg.Param<List<CRaidReconnInfoMobs>>(0));
                break;
            case "NOTI_RaidStartSync":
                OnStartSync(msg.Param<int>(0));
                break;
            case "NOTI_PlayTimeSync":
                OnPlayTimeSync(msg.Param<uint>(0));
                break;
            case "NOTI_Dead":
                OnDead(msg.Param<DefeatType>(0));
                break;
            case "GoWait":
                OnGoWait();
                break;
            case "EndDefeatReviveTimer":
                OnBystander();
                break;
            case "RES_Revival":
                OnRevived();
                break;
            case "NOTI_OutHero":
                OnOutHero(msg.Param<CBattleHeroInfo>(0));
                break;
            case "DropGold":
                OnDropGold(msg);
                break;
            case "EndBattleConnectProcessing":
                Owner.SetNextState(typeof(TownState_Ready));
                break;
        }
    }

    /// <summary>The count applies each time it comes; at 0 the fight starts and the hero heads for the last door.</summary>
    private void OnStartSync(int remaining)
    {
        if (GameUnitManager.LiveAvatar is not { } avatar)
            return;

        // Input stays off while the count runs: 3 locks the hero, 0 or less frees him and goes on
        // to the start below.
        avatar.SetInput(remaining < 1);
        if (remaining > 0)
            return;

        startRaid = true;
        avatar.SetDestination(GetLastSectorEndBoxPosition());
        avatar.SetAuto(Raid.IsAutoBeforePause);
    }

    /// <summary>The play time is kept; it starts the fight only if the count has not.</summary>
    private void OnPlayTimeSync(uint seconds)
    {
        // Stored before any check, because SetDungeon reads a value of 0 or more as a fight
        // already begun, even if no hero stood when it came. A count above int.MaxValue wraps to a
        // negative one and stops at the next test.
        PlayTimeSec = unchecked((int)seconds);
        if (PlayTimeSec < 0 || !GameMain.IsValid() || GameMain.Instance.IsBossSpawning)
            return;

        // A hero who already has input, or a start already made, is left alone, so repeated
        // messages don't reset automatic battle.
        if (GameUnitManager.LiveAvatar is not { } avatar || avatar.IsInput || startRaid)
            return;

        startRaid = true;
        avatar.SetInput(true);
        avatar.SetAuto(Raid.IsAutoBeforePause);
    }

    private static void OnDead(DefeatType defeat)
    {
        if (GameUnitManager.LiveAvatar is { } avatar)
            avatar.Status?.SetHp(0);

        // In the raid tutorial the revival is requested at once and the defeat popup never opens.
        if (TutorialManager.IsValid() && TutorialManager.Instance.IsPlaying(eTUTORIAL_TYPE.RAID))
        {
            NetworkManager.Instance.RequestRevival().WrapNetworkErrors();
            return;
        }

        UIStateManager.SendEventMessage("OpenDefeatPopup", defeat);
    }

    private void OnGoWait()
    {
        // Checked before the switch, so with no living hero to watch IsBystander and the popup
        // stay as they are and only the alert shows.
        if (GetBystander() is not null)
        {
            OnBystander();
            return;
        }

        UIManager.Instance.AlertPopupState(NobodyToWatchText.ToText(eSTRING_TYPE.UI));
    }

    private void OnRevived()
    {
        if (ScreenEffect.IsValid())
            ScreenEffect.Instance.RemoveGrayscale();

        if (BloodEffectManager.IsValid())
            BloodEffectManager.Instance.RemoveBloodEffect();

        if (GameUnitManager.LiveAvatar is not { } avatar || !GameMain.IsValid())
            return;

        // Must be cleared along with the camera change, or the next UpdateBystander would turn the
        // camera back to the watched hero.
        IsBystander = false;
        GameMain.Instance.CameraMng?.SetTarget(avatar.Transform);
    }

    /// <summary>The monsters that the server had before the scene stood, made at once where it says.</summary>
    private void OnGameStart(List<CRaidSpawnObjectMobs>? monsters)
    {
        if (monsters is not null && GameMain.IsValid() && GameUnitManager.IsValid())
        {
            foreach (var mob in monsters)
                PlaceNetworkMonster(mob.m_index, mob.m_template_id, mob.m_position, mob.m_rotation);
        }

        // Runs even when the list is null or a manager is missing, so the loading screen is not
        // left standing.
        RemoveLoading();
    }

    private void OnReconnectGameStart(List<CRaidReconnInfoMobs>? monsters)
    {
        if (monsters is not null && GameMain.IsValid() && GameUnitManager.IsValid())
        {
            foreach (var mob in monsters)
                PlaceNetworkMonster(mob.m_index, mob.m_template_id, mob.m_pos, mob.m_rot);
        }

        RemoveLoading();
    }

    private static void PlaceNetworkMonster(long id, int template, Vector3 position, Vector3 degrees)
    {
        // A monster that could not be created is skipped, and the rest of the list still gets
        // placed.
        if (GameUnitManager.Instance.CreateMonster(id, template, true, false) is not { } monster)
            return;

        monster.Transform.Position = position;
        monster.Transform.Rotation = Quaternion.Euler(degrees);
        monster.AddNetworkEvent();
    }

    private static void OnDropGold(EventMessage msg)
    {
        // Parameter 1 is read further down, so a message without it is dropped here.
        if (
            msg is not EventMessageEx pooled
            || !pooled.IsInParam(1)
            || !GameMain.IsValid()
            || !GameUnitManager.IsValid()
        )
            return;

        if (GameUnitManager.Instance.FindUnit(msg.Param<int>(0)) is { } unit)
            GameMain.Instance.CreateGoldEffect(unit.Transform.Position, msg.Param<int>(1));
    }

    private static void OnOutHero(CBattleHeroInfo? hero)
    {
        if (hero is not null)
            GameUnitManager.Instance.Remove(hero.m_index);
    }
}
