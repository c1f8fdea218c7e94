using AldNet;

namespace Aldmere;

// Deaths and revivals in a raid, the gold that fallen monsters drop, the bosses' phases and the bubble of a monster
// that lost its target.
public sealed partial class NetworkManager
{
    private const string RaidDeadKey = "2";
    private const string RaidDeadIsMonsterKey = "3";
    private const string RevivalLimitKey = "1";
    private const string RevivedUnitKey = "1";
    private const string RevivedUnitPlaceKey = "2";
    private const string RevivedUnitHpKey = "4";
    private const string RevivedUnitSpKey = "5";
    private const string GoldMonsterKey = "1";
    private const string GoldAmountKey = "2";
    private const string ChangedKindKey = "1";
    private const string ChangedIdKey = "2";
    private const string ChangedHowKey = "3";
    private const string ChangedPlaceKey = "4";
    private const string ChangedTurnKey = "5";
    private const string LostTargetIdKey = "2";
    private const int MonsterObjectKind = 4;
    private const float PhaseGlideSeconds = 0.1f;

    /// <summary>A death: while the scene loads a held spawn of that monster is dropped; the own hero's opens defeat.</summary>
    public static void ReceiveNotiRaidDead(Response response)
    {
        var id = response.GetInt(RaidDeadKey);
        if (IsSceneLoading)
        {
            GameStateManager.Instance.WaitingMonsters.Remove(id);
            return;
        }

        if (response.GetBool(RaidDeadIsMonsterKey))
            return;

        if (GameUnitManager.Instance.FindUnit(id) is CharUnit { IsAvatar: true })
            GameStateManager.SendEventMessage("NOTI_Dead", DefeatType.ReviveWithWait);
    }

    public static void ReceiveNotiDeadAll(Response response) =>
        GameStateManager.SendEventMessage("NOTI_Dead", DefeatType.ReviveWithTimer);

    public void ReceiveNotiRevivalLimit(Response response) =>
        UIStateManager.SendEventMessage("NOTI_RevivalLimit", response.GetInt(RevivalLimitKey));

    /// <summary>The server tells that revival may be asked for; the defeat popup already offers it.</summary>
    public void ReceiveNotiEnableRevive(Response response) { }

    public async Task RequestRevival()
    {
        var reply = await Protocol.REQ_Revival.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
    }

    /// <summary>A hero raised again where the server says: the own one at full strength, another as told.</summary>
    public void ReceiveNotiRevival(Response response)
    {
        var id = response.GetInt(RevivedUnitKey);
        if (!GameUnitManager.IsValid() || GameUnitManager.Instance.FindUnit(id) is not CharUnit unit)
            return;

        var place = ToVector(response.GetFloatArray(RevivedUnitPlaceKey));
        if (unit.IsAvatar)
        {
            (unit as PlayerUnit)?.NtRunSender?.ClearMoveInfos();
            unit.Status?.Reset(unit);
            unit.SetPosition(place);
            unit.AddCtrlState(typeof(CharCtrlState_Revive));
            GameStateManager.SendEventMessage("RES_Revival");
            if (DungeonManager.IsDungeon(DungeonType.Collect))
                UIStateManager.SendEventMessage("RES_Collect_ReviveAvatar");

            return;
        }

        unit.Status?.Reset(unit, response.GetInt(RevivedUnitHpKey), response.GetInt(RevivedUnitSpKey));
        unit.SetPosition(place);
        unit.AddCtrlState(typeof(CharCtrlState_Revive));
    }

    public void ReceiveNotiRaidGoldDrop(Response response) =>
        GameStateManager.SendEventMessage("DropGold", response.GetInt(GoldMonsterKey), response.GetInt(GoldAmountKey));

    /// <summary>A monster enters a phase of its boss's script, and turns and glides to where the server has it.</summary>
    public static void ReceiveNotiObjectStateChange(Response response)
    {
        if (response.GetInt(ChangedKindKey) != MonsterObjectKind)
            return;

        if (
            !GameUnitManager.IsValid()
            || GameUnitManager.Instance.FindUnit(response.GetInt(ChangedIdKey)) is not MonsterUnit monster
        )
            return;

        var change = (RaidObjectStateChange)response.GetInt(ChangedHowKey);
        var phase = change switch
        {
            RaidObjectStateChange.MOB_PHASE_1 => 0,
            RaidObjectStateChange.MOB_PHASE_2 => 1,
            _ => -1,
        };
        var phases = monster.MobStatus.AISetInfo?.phase ?? [];
        if (phase >= 0 && phase < phases.Count)
            monster.AddCtrlState(typeof(CharCtrlState_PhaseChange), phases[phase]);

        monster.SetRotation(Quaternion.Euler(ToVector(response.GetFloatArray(ChangedTurnKey))));
        monster.SetInterpolation(ToVector(response.GetFloatArray(ChangedPlaceKey)), PhaseGlideSeconds, 0, false);
    }

    /// <summary>A monster that lost sight of its target stops and says so, unless it is saying something already.</summary>
    public static void ReceiveNotiBubbleHideLostTarget(Response response)
    {
        if (
            !GameUnitManager.IsValid()
            || GameUnitManager.Instance.FindUnit(response.GetInt(LostTargetIdKey)) is not CharUnit unit
        )
            return;

        if (unit.IsContainEvent(typeof(SpeechBubbleEvent)))
            return;

        if (unit.IsCurrentCtrlState(typeof(CharCtrlState_Run)))
            unit.AddCtrlStateImmediately(typeof(CharCtrlState_Ready));

        unit.RemoveAddEvent(typeof(SpeechBubbleEvent), MonsterCtrlState_Chase.LostTargetText.ToText(eSTRING_TYPE.MOB));
    }
}
