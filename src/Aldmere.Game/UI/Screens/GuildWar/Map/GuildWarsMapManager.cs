/*
 * Presents the war map and answers questions about its battlefields. Init needs the war room's
 * data and fills the guild titles and the map panels, Update rewrites the countdown every frame,
 * and RefreshBattleFields renews the counts and buttons later. The static look-ups read the shared
 * war data and state manager at each call, and GuildWarsMapInfo draws its name, counts and enter
 * state from them.
 */
using System.Globalization;
using AldNet.GuildWar;

namespace Aldmere;

/// <summary>
/// The war map's view: who attacks and who defends, the countdown to the start or the end, and one panel a
/// battlefield. Its static look-ups give the battlefields' names, heads and how each may be entered.
/// </summary>
public sealed class GuildWarsMapManager : Behaviour
{
    private const int AttackSubTitle = 8193;
    private const int DefenceSubTitle = 8194;
    private const int EndsInText = 101053;
    private const int BeginsInText = 7588;
    private const int OpenText = 7542;
    private const int InProgressText = 797617;
    private const int EndedText = 797618;
    private const string ClockFormat = "{0:D2}:{1:D2}";
    /// <summary>
    /// GuildWarsMapInfo holds its own copies of the first two codes to choose its button, so a
    /// change here must be made there too.
    /// </summary>
    private const int EnterAsPlayer = 1;
    private const int EnterAsObserver = 2;
    private const int Closed = 3;

    [Bind]
    public Sprite SprAttackEmblem = null!;

    [Bind]
    public Label LblAttackName = null!;

    [Bind]
    public Sprite SprDefenceEmblem = null!;

    [Bind]
    public Label LblDefenceName = null!;

    [Bind]
    public Label LblBattleState = null!;

    [Bind]
    public Label LblSubTitle = null!;

    /// <summary>
    /// The order matters: the panel at position 0 becomes battlefield 1, and so on.
    /// </summary>
    [Bind]
    public GuildWarsMapInfo[] MapInfos = [];

    /// <summary>
    /// The room as it was at the last successful Init; the look-ups below read the shared war data
    /// instead.
    /// </summary>
    public RoomInfo? RoomInfo { get; private set; }

    private static GuildWarsStateManager WarState => GuildWarsStateManager.Instance;

    private static GuildWarData War => VData.Instance.GuildWar;

    protected override void Update()
    {
        base.Update();
        var seconds = WarState.CanPlayGuildWar ? WarState.EndRemianSecs : WarState.StartRemainSecs;
        // A negative rest is held at 0. For example 75 seconds show as 01:15 and 7200 as 120:00,
        // since minutes are not turned into hours.
        var left = Math.Max(0, (int)seconds);
        var clock = string.Format(CultureInfo.InvariantCulture, ClockFormat, left / 60, left % 60);
        var text = (WarState.CanPlayGuildWar ? EndsInText : BeginsInText).ToText(eSTRING_TYPE.UI);
        LblBattleState.Text = string.Format(CultureInfo.CurrentCulture, text, clock);
    }

    /// <summary>
    /// Without a room nothing is filled, so this has to be called again once the room's data is
    /// there.
    /// </summary>
    public void Init()
    {
        if (War.GuildWarRoomInfo is not { } room)
            return;

        RoomInfo = room;
        // The own guild counts as the defender whenever it is not the room's attacker.
        var isAttack = room.attack_guild_title.index == OwnGuildIndex;
        setSubTitle(isAttack);
        SetAttackGuildInfo(room.attack_guild_title);
        SetDefenceGuildInfo(room.defence_guild_title);
        SetMapInfos();
    }

    public void setSubTitle(bool isAttack)
    {
        LblSubTitle.Text = (isAttack ? AttackSubTitle : DefenceSubTitle).ToText(eSTRING_TYPE.UI);
        LblSubTitle.EffectColor = GameUtility.GetColor(isAttack ? eUICOLOR.RED : eUICOLOR.HEAVYBLUE);
    }

    public void SetAttackGuildInfo(RoomInfoGuildTitle title)
    {
        GuildStateManager.SetEmblemImg(SprAttackEmblem, title.emblem_index);
        LblAttackName.Text = title.name;
    }

    public void SetDefenceGuildInfo(RoomInfoGuildTitle title)
    {
        GuildStateManager.SetEmblemImg(SprDefenceEmblem, title.emblem_index);
        LblDefenceName.Text = title.name;
    }

    public void SetMapInfos()
    {
        // Battlefields are numbered from 1 while the array starts at 0.
        for (var at = 0; at < MapInfos.Length; at++)
            MapInfos[at].Init(at + 1);
    }

    /// <summary>
    /// Relies on the Index that Init gave each panel; pictures and names are not loaded again.
    /// </summary>
    public void RefreshBattleFields()
    {
        foreach (var info in MapInfos)
        {
            var (attack, defence) = GetPlayerCount(info.Index);
            info.RefreshInfo(attack, defence, GetEnterState(info.Index));
        }
    }

    /// <summary>
    /// Says where the war stands in the countdown's label until the next frame writes the countdown again: our own
    /// texts for a war in progress and an ended one.
    /// </summary>
    public void SetBattleStateComment(RoomState state) =>
        LblBattleState.Text = state switch
        {
            RoomState.ACCESSIBLE => OpenText.ToText(eSTRING_TYPE.UI),
            RoomState.PROGRESSION => InProgressText.ToText(eSTRING_TYPE.UI),
            RoomState.END => EndedText.ToText(eSTRING_TYPE.UI),
            _ => "",
        };

    /// <summary>
    /// The index is clamped on the way, so a value below 1 gives the first battlefield's name and
    /// one above 3 the third's.
    /// </summary>
    public static string GetCurrentBattleFieldName() => GetBattleFieldName(War.GuildWarEnterIndex);

    /// <summary>The name of battlefield 1, 2 or 3; any other number counts as the third.</summary>
    public static string GetBattleFieldName(int index) =>
        GetMapName(BasisType.GuildWarMap.GetInt(BasisType.GuildWarMap.GetKeyList()[Math.Clamp(index, 1, 3) - 1]));

    /// <summary>
    /// An id below 1 or one without a data row gives an empty name.
    /// </summary>
    public static string GetMapName(int id) =>
        id >= 1 && GuildwarMapDataManager.Instance.Get(id) is { } row ? row.map_name.ToText(eSTRING_TYPE.NONE) : "";

    /// <summary>The players of each camp on a battlefield; (-1, -1) without a room or for another number.</summary>
    public static (int Attack, int Defence) GetPlayerCount(int index) =>
        FieldOf(index) is { } field ? (field.attack_camp.players, field.defensive_camp.players) : (-1, -1);

    /// <summary>
    /// The observer counterpart of GetPlayerCount, with the same (-1, -1) when there is no room or
    /// battlefield.
    /// </summary>
    public static (int Attack, int Defence) GetObserverPlayerCount(int index) =>
        FieldOf(index) is { } field ? (field.attack_camp.observers, field.defensive_camp.observers) : (-1, -1);

    /// <summary>1 to enter as a player, 2 as an observer, 3 closed.</summary>
    public static int GetEnterState(int index)
    {
        // An ended war or a missing declaration closes every battlefield, before any count is
        // looked at.
        if (WarState.GuildWarRoomState == RoomState.END || WarState.DeclarationInfo is not { } declared)
            return Closed;

        var attack = declared.camp == Camp.ATTACK;
        var (attackPlayers, defencePlayers) = GetPlayerCount(index);
        var (attackObservers, defenceObservers) = GetObserverPlayerCount(index);
        // A free player's place wins over an observer's, and only the own camp's counts matter.
        // With limits of 10 players and 5 observers, 9 players give 1, 10 players with 3 observers
        // give 2, and 10 with 5 give 3.
        if ((attack ? attackPlayers : defencePlayers) < BasisType.GuildWarMember.GetInt())
            return EnterAsPlayer;

        return (attack ? attackObservers : defenceObservers) >= BasisType.GuildWarGallery.GetInt()
            ? Closed
            : EnterAsObserver;
    }

    /// <summary>The own camp's players or observers on a battlefield; 0 without a declaration or a camp.</summary>
    public static int GetBattleFieldPlayerCount(int index, GuildWarData.Play play)
    {
        // The pattern rejects both a missing declaration and one whose camp is NONE.
        if (WarState.DeclarationInfo is not { camp: not Camp.NONE } declared)
            return 0;

        var attack = declared.camp == Camp.ATTACK;
        // With a declared camp, a missing room or an unknown battlefield passes on the look-ups'
        // -1, not 0.
        return play switch
        {
            GuildWarData.Play.PLAYER => attack ? GetPlayerCount(index).Attack : GetPlayerCount(index).Defence,
            GuildWarData.Play.OBSERVER => attack
                ? GetObserverPlayerCount(index).Attack
                : GetObserverPlayerCount(index).Defence,
            _ => 0,
        };
    }

    /// <summary>
    /// Null stands for both a missing room and a number outside 1 to 3, which the count look-ups
    /// turn into (-1, -1).
    /// </summary>
    private static RoomInfoBattleField? FieldOf(int index) =>
        War.GuildWarRoomInfo is not { } room
            ? null
            : index switch
            {
                1 => room.battlefield_1,
                2 => room.battlefield_2,
                3 => room.battlefield_3,
                _ => null,
            };

    /// <summary>
    /// Falls back to 0 when the player has no guild.
    /// </summary>
    private static long OwnGuildIndex => VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0;
}
