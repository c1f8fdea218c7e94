/*
 * Puts a hero record into the battle scene for guild wars, PvP and raids. The Set methods enter
 * the hero in the side's list or team, then send an event with the unit that the matching Create
 * method returns. Creating a unit reuses the player's avatar if the hero is the player; otherwise
 * it makes actor data available first and spawns a network unit from it. Sides are worked out by
 * comparing the record's guild, faction or camp with the current player's.
 */
namespace AldNet;

// Turning the record into a unit of the battle scene.
public sealed partial class CBattleHeroInfo
{
    private const int PvpTeamSize = 3;
    private const float FullGauge = 1f;

    /// <summary>
    /// A missing guild counts as id 0 on both sides, so a hero and a player who both have no guild
    /// compare as equal.
    /// </summary>
    private bool IsGuildMate =>
        (m_shortGuildInfo?.m_guildID ?? 0) == (VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0);

    private bool IsSameFaction => m_faction == VData.Instance.PvP.Faction;

    /// <summary>
    /// Sides are decided by faction when the hero has no camp, and by camp when the hero's faction
    /// is 0. For example, a hero with camp NONE and faction 2 is an ally if the player's faction is
    /// 2.
    /// </summary>
    private bool IsPvpAlly =>
        (m_camp == eCAMP.NONE && IsSameFaction) || (m_faction == 0 && m_camp == VData.Instance.UserData.Camp);

    public static void SetRaidPlayerInfo(CBattleHeroInfo hero, ActorData ad) =>
        GameUIManager.Instance?.InitRaidPlayerInfo($"{hero.m_index}", ad.Class, hero.m_level, hero.m_name, FullGauge);

    /// <summary>The hero's unit in a guild war, registered with its side.</summary>
    public PlayerUnit? CreateHeroes()
    {
        var unit = AvatarOrNewUnit(isAlly: IsGuildMate);
        if (unit is not null)
            VData.Instance.GuildWar.AddUnit(unit, IsGuildMate);

        return unit;
    }

    /// <summary>The hero's unit in a PvP match or the collection dungeon.</summary>
    public PlayerUnit? CreatePvpHeroes() => AvatarOrNewUnit(IsPvpAlly);

    /// <summary>The hero's unit in a raid, placed and at full strength.</summary>
    public PlayerUnit? CreateRaidHeroes()
    {
        // The player's own avatar is reused and skips SpawnRaidMember, so no raid player panel is
        // set up for it here.
        var unit = GameUnitManager.Instance.IsAvatar(m_index) ? GameUnitManager.Instance.Avatar : SpawnRaidMember();
        if (unit is null)
            return null;

        unit.PcStatus.SetPassive();
        unit.Transform.Position = m_position;
        // m_dir holds Euler angles and not a direction vector.
        unit.Transform.Rotation = Quaternion.Euler(m_dir);
        unit.PcStatus.Reset(unit);
        return unit;
    }

    /// <summary>
    /// Call it when a hero enters the war. The list is written back at the end because it may be a
    /// new one, made when the war had none yet.
    /// </summary>
    public void SetGuildWarHero()
    {
        // Records without a real account and hero id are ignored.
        if (m_accountIndex < 1 || m_index < 1)
            return;

        var war = VData.Instance.GuildWar;
        var side = (IsGuildMate ? war.AllyHeroes : war.EnemyHeroes) ?? [];
        // A hero already listed is not added twice, and the older record stays in the list. The
        // event below is sent in either case, with this record.
        if (!side.Exists(hero => hero.m_index == m_index))
            side.Add(this);

        GameStateManager.SendEventMessage("InGuildWarHero", CreateHeroes(), this);
        if (!IsGuildMate)
        {
            war.SetEnemyHeroes(side);
            return;
        }

        war.SetAllyHeroes(side);
        // Once the allied side has reached the configured number of heroes, the intrude button is
        // switched off.
        if (side.Count >= BasisType.GuildWarGallery.GetInt())
            GameUIManager.Instance?.ActiveIntrudeButton(false);
    }

    public void SetPvPHero()
    {
        var match = VData.Instance.PvP;
        var team = (IsSameFaction ? match.AllyHeroes : match.EnemyHeroes) ?? new CBattleHeroInfo?[PvpTeamSize];
        // Finds the first slot that is empty or already holds this hero. With [A, empty, empty], B
        // goes to slot 1 and a second A replaces slot 0. If three other heroes fill the team, the
        // result is -1 and no unit or event is made.
        var slot = Array.FindIndex(team, hero => hero is null || hero.m_index == m_index);
        if (slot >= 0)
        {
            team[slot] = this;
            GameStateManager.SendEventMessage("InPvPHero", CreatePvpHeroes(), this);
        }

        // Written back even when no slot was found, which also stores a newly made team array.
        if (IsSameFaction)
            match.SetAllyHeroes(team);
        else
            match.SetEnemyHeroes(team);
    }

    /// <summary>
    /// The avatar is returned whatever isAlly says; the flag decides the type of a new unit.
    /// </summary>
    private PlayerUnit? AvatarOrNewUnit(bool isAlly)
    {
        var units = GameUnitManager.Instance;
        if (units.IsAvatar(m_index))
            return units.Avatar;

        // While there is no avatar, an ally is spawned as Player, and after that as AllyPlayer.
        // This is read before spawning, since that could change the avatar.
        var allyType = units.Avatar is null ? GameUnitType.Player : GameUnitType.AllyPlayer;
        return RegisterActor() is { } actor ? Spawn(actor, isAlly ? allyType : GameUnitType.EnemyPlayer) : null;
    }

    private PlayerUnit? SpawnRaidMember()
    {
        // Actor data that already exists is used again; it is registered from this record when
        // missing. If there is still none, no unit is made.
        if ((VData.Instance.ActorMng.GetActor(m_index) ?? RegisterActor()) is not { } actor)
            return null;

        SetRaidPlayerInfo(this, actor);
        return Spawn(actor, GameUnitType.None);
    }

    /// <summary>
    /// Stores the actor data built from this record, then reads it back by hero id, so the result
    /// is null if the registry has no such entry.
    /// </summary>
    private ActorData? RegisterActor()
    {
        VData.Instance.ActorMng.SetActor(
            NetworkManager.GetUserData(this),
            NetworkManager.GetPozData(this),
            isNetwork: true
        );
        return VData.Instance.ActorMng.GetActor(m_index);
    }

    private PlayerUnit? Spawn(ActorData actor, GameUnitType type)
    {
        // Created synchronously because the callers use the returned unit straight away. It may be
        // null, and then no guest event is attached.
        var unit = GameUnitManager.Instance.CreatePlayer(m_index, actor, isNetwork: true, async: false, type);
        unit?.AddNetworkGuestEvent();
        return unit;
    }
}
