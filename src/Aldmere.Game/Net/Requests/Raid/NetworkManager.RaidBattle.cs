using AldNet;

namespace Aldmere;

// The raid's fight as the server runs it: the end of loading and the count, the members' units, the monsters that
// the server spawns (held while the scene still loads, and replayed in order once it stands), and the sectors that
// it starts and clears.
public sealed partial class NetworkManager
{
    private const string RaidLoadedClockKey = "st";
    private const string RaidLoadedMonstersKey = "1";
    private const string RaidLoadedBuffsKey = "2";
    private const string RaidLoadedKnightsBuffsKey = "3";
    private const string RaidLoadedClosetBuffsKey = "4";
    private const string RaidCountKey = "1";
    private const string RaidCountBuffsKey = "99";
    private const string RaidCountKnightsBuffsKey = "100";
    private const string RaidCountClosetBuffsKey = "101";
    private const string SpawnIdKey = "1";
    private const string SpawnTemplateKey = "2";
    private const string SpawnPlaceKey = "3";
    private const string SpawnTurnKey = "4";
    private const string SpawnGroupKey = "5";
    private const string SectorNumberKey = "1";
    private const string SectorPlaceKey = "2";
    private const string SectorHeroesKey = "3";
    private const float SectorSettleSeconds = 1;

    public void SendRaidEndLoading()
    {
        if (DungeonManager.IsValid())
            DungeonManager.Instance.SendEndLoading = true;

        Protocol.REQ_RaidEndLoading.SendAsync().WrapNetworkErrors();
    }

    /// <summary>The server's answer to the end of loading: its clock, object monsters, the buffs, and the party.</summary>
    public void ReceiveRaidEndLoading(Response response)
    {
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        if (response.ContainsKey(RaidLoadedClockKey))
            ServerTime.Initialize(response.GetLong(RaidLoadedClockKey));

        if (response.ContainsKey(RaidLoadedMonstersKey))
            GameStateManager.SendEventMessage("SpawnPreMobs", ObjectMonsters(response, RaidLoadedMonstersKey));

        var buffs = response.GetPacketArray<CostumeAndFoodBuffInfoPacket>(RaidLoadedBuffsKey);
        PeriodBuffManager.Instance.Init(buffs, false);
        InitBuffs(VData.Instance.UserData.CID);
        BuffHelper.SetPetBuffs(buffs);
        AddKnightsBuffs(response, RaidLoadedKnightsBuffsKey);
        AddCostumeClosetBuffs(response, RaidLoadedClosetBuffsKey);
        EndLoadingRaid();
    }

    /// <summary>The count before the fight; 0 starts it, and ends the loading if the answer above has not.</summary>
    public void ReceiveNotiRaidStartSync(Response response)
    {
        if (!DungeonManager.IsValid() || !DungeonManager.Instance.SendEndLoading)
            return;

        var count = response.GetInt(RaidCountKey);
        if (GameUIManager.IsValid())
            GameUIManager.Instance.ViewWaitOtherHeroMessage(false);

        GameStateManager.SendEventMessage("NOTI_RaidStartSync", count);
        UIStateManager.SendEventMessage("NOTI_RaidStartSync", count);
        InitBuffs(VData.Instance.UserData.CID);
        if (response.ContainsKey(RaidCountBuffsKey))
        {
            var buffs = response.GetPacketArray<CostumeAndFoodBuffInfoPacket>(RaidCountBuffsKey);
            PeriodBuffManager.Instance.Init(buffs, false);
            BuffHelper.SetPetBuffs(buffs);
        }

        AddKnightsBuffs(response, RaidCountKnightsBuffsKey);
        AddCostumeClosetBuffs(response, RaidCountClosetBuffsKey);
        if (count == 0)
            EndLoadingRaid();
    }

    /// <summary>
    /// Once a battle: the scene counts as loaded, the party's units and panels are made, and the spawns held back
    /// while it loaded come, in the order they came.
    /// </summary>
    public void EndLoadingRaid()
    {
        if (!DungeonManager.IsValid() || DungeonManager.Instance.IsLoadingComplete)
            return;

        DungeonManager.Instance.IsLoadingComplete = true;
        var members = (VData.Instance.Raid.Roomheroes ?? [])
            .OfType<CBattleHeroInfo>()
            .Where(hero => hero.m_index > 0)
            .ToList();
        if (GameUIManager.IsValid())
            GameUIManager.Instance.CreateRaidPlayerInfo(members.Count - 1);

        foreach (var member in members)
        {
            member.m_position = member.raid_scene_pos;
            member.CreateRaidHeroes();
            if (GameUnitManager.Instance.IsAvatar(member.m_index))
                continue;

            if (
                GameUnitManager.Instance.FindUnit(member.m_index) is PlayerUnit unit
                && unit.PcStatus.Actor is { } actor
            )
                BringPet(unit, actor);
        }

        foreach (var held in GameStateManager.Instance.WaitingMonsters.Values.ToList())
            ReceiveNotiSpawnMonster(held);
    }

    /// <summary>A monster the server spawned; while the scene loads it waits for the end of loading.</summary>
    public void ReceiveNotiSpawnMonster(Response response)
    {
        var id = response.GetInt(SpawnIdKey);
        var waiting = GameStateManager.Instance.WaitingMonsters;
        if (IsSceneLoading)
        {
            waiting.TryAdd(id, response);
            return;
        }

        waiting.Remove(id);
        CreateMonster(
            id,
            response.GetInt(SpawnTemplateKey),
            ToVector(response.GetFloatArray(SpawnPlaceKey)),
            ToVector(response.GetFloatArray(SpawnTurnKey)),
            response.ContainsKey(SpawnGroupKey) ? response.GetInt(SpawnGroupKey) : NoSpawnGroup,
            false
        );
    }

    public void ReceiveNotiRaidSpawnObjectMobs(Response response) =>
        GameStateManager.SendEventMessage("SpawnPreMobs", ObjectMonsters(response, RaidLoadedMonstersKey));

    /// <summary>Makes a monster that the server drives, where and as the server says, and starts the clock.</summary>
    public static void CreateMonster(
        long index,
        int template_id,
        Vector3 position,
        Vector3 rotation,
        int spawn_group_index,
        bool isNetwork
    )
    {
        if (GameUnitManager.Instance.CreateMonster(index, template_id, isNetwork, false) is not { } monster)
            return;

        monster.Transform.Position = position;
        monster.Transform.Rotation = Quaternion.Euler(rotation);
        monster.AddNetworkEvent();
        monster.AddCtrlStateImmediately(typeof(CharCtrlState_Spawn));
        if (
            spawn_group_index != NoSpawnGroup
            && MapSpawnGroupDataManager.Instance.Get(spawn_group_index) is { spawn_boss_camera_bool: true } group
            && monster.MobStatus.IsBossObject()
        )
            UIManager.Instance.bossSpawnCameraStart(group, monster, null);

        if (monster.MobStatus.TableInfo is { } row && row.grade != UntimedGrade && GameUIManager.IsValid())
            GameUIManager.Instance.StartGameTimer(0);
    }

    /// <summary>A sector starts: the own hero stops at once, and after a settling second it stands where it begins.</summary>
    public async Task ReceiveNotiRaidSectorStart(Response response)
    {
        if (GameUnitManager.IsValid() && GameUnitManager.LiveAvatar is { } avatar)
        {
            avatar.RemoveInterpolation();
            avatar.ResetMove();
            avatar.NtRunSender?.NetworkRunSendInfoList.Clear();
            avatar.NtRunSender?.EndMove(true);
            avatar.NtRunSender?.ClearMoveInfos();
        }

        await Await.ScaledDelay(SectorSettleSeconds);
        await Await.Until(() => !IsSceneLoading);
        var sector = response.GetInt(SectorNumberKey);
        var place = ToVector(response.GetFloatArray(SectorPlaceKey));
        var heroes = (response.received.GetIntArray(SectorHeroesKey) ?? []).Select(id => (long)id).ToList();
        if (GameUnitManager.LiveAvatar is { } hero)
            hero.SetPosition(place);

        GameStateManager.SendEventMessage("StartSector", sector, place, heroes);
    }

    public async Task ReceiveNotiRaidSectorClear(Response response)
    {
        await Await.Until(() => !IsSceneLoading);
        GameStateManager.SendEventMessage("ClearSector", response.GetInt(SectorNumberKey));
    }

    private static List<CRaidSpawnObjectMobs> ObjectMonsters(Response response, string key) =>
        [
            .. (response.GetPacketArray<RaidSpawnObjectMobPacket>(key) ?? []).Select(mob => new CRaidSpawnObjectMobs(
                mob
            )),
        ];

    private const int NoSpawnGroup = -1;

    /// <summary>The grade of monsters that do not start the battle's clock.</summary>
    private const int UntimedGrade = 99;
}
