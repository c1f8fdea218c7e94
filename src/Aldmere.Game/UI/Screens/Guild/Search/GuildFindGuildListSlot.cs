/*
 * Shows one guild of the search list and sends the player's actions on it. Set receives the row's
 * data from GuildFindGuildList.SetItem and hands each part of it to a smaller setter. A click does
 * not open anything here: it sends an event that GuildSearchState answers by choosing the row and
 * opening the guild's information. The join and cancel methods send their network requests
 * directly, using the guild that Set stored.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// One found guild: emblem, name, members, whether it admits at once, the level it asks for, its master and whether
/// it keeps a pet.
/// </summary>
public sealed class GuildFindGuildListSlot : Behaviour
{
    private const int LevelText = 100001232;

    [Bind]
    public Sprite Emblem = null!;

    [Bind]
    public Label GuildName = null!;

    [Bind]
    public Label LblGuildMemberCount = null!;

    [Bind]
    public VToggledObjects ConfirmTypes = null!;

    [Bind]
    public Label LblGuildMinLevel = null!;

    [Bind]
    public Sprite PositionImg = null!;

    [Bind]
    public Label Nickname = null!;

    [Bind]
    public GameObject goBuffActive = null!;

    [Bind]
    public GameObject goBuffNone = null!;

    [Bind]
    public GameObject goSelected = null!;

    public int Index { get; private set; } = -1;

    public CGuildInfo? GuildInfo { get; private set; }

    private static Color LvOverColor => GameUtility.GetColor(eUICOLOR.WHITE);

    private static Color LvUnderColor => GameUtility.GetColor(eUICOLOR.RED);

    public void Set(RecvGuildSearchInfo info, int idx, bool isSelected = false)
    {
        // Index and mark are set before the guild is checked, so they are right for a row without
        // guild data too.
        Index = idx;
        goSelected.SetActive(isSelected);
        if (info.RecvInfo?.m_guildInfo is not { } guild)
        {
            Reset();
            return;
        }

        GuildInfo = guild;
        SetEmblem((int)GuildStateManager.GetEmblemID(guild));
        SetGuildInfo(guild.m_guildLevel, guild.m_guildName);
        SetGuildApplyInfo(guild);
        SetConfirmType(guild.m_guildSetting.m_isAutoJoin);
        SetPositionInfo(guild);
        // The two objects are opposites, so exactly one of them is switched on for a guild.
        goBuffActive.SetActive(guild.m_hasGuildPet);
        goBuffNone.SetActive(!guild.m_hasGuildPet);
    }

    /// <summary>
    /// Used for an entry without guild data: the name is blanked, the switch goes to its
    /// automatic-join side and the emblem is set by the id -1.
    /// </summary>
    public void Reset()
    {
        GuildName.Text = "";
        ConfirmTypes.SetSwitch(true);
        SetEmblem(-1);
    }

    public void SetGuildInfo(int level, string guildName) => GuildName.Text = guildName;

    public void SetGuildApplyInfo(CGuildInfo guild)
    {
        LblGuildMemberCount.Text = $"{guild.m_memberCount}/{guild.m_maxMemberCount}";
        var joinLevel = guild.m_guildSetting.m_enableJoinLevel;
        // The level asked for is itself enough: with 30 required, a level 29 hero sees red and a
        // level 30 hero sees white.
        LblGuildMinLevel.Color = VData.Instance.UserData.GetActor().level < joinLevel ? LvUnderColor : LvOverColor;
        LblGuildMinLevel.Text = string.Format(LevelText.ToText(), joinLevel);
    }

    public void SetConfirmType(bool isAuto) => ConfirmTypes.SetSwitch(isAuto);

    public void SetPositionInfo(CGuildInfo guild)
    {
        GuildStateManager.SetPositionImg(PositionImg, GuildMemberPositionType.Master);
        Nickname.Text = guild.m_guildMasterName;
    }

    public void SetEmblem(int EmblemID) => GuildStateManager.SetEmblemImg(Emblem, EmblemID);

    /// <summary>
    /// The order of the parameters matters: GuildSearchState.OpenGuildInfo reads the guild from
    /// position 0 and the row index from position 2.
    /// </summary>
    public void OnClick() =>
        UIStateManager.SendEventMessage("SelectGuildFindSlot", GuildInfo, GuildInfoType.None, Index);

    public void SendReqJoin()
    {
        if (GuildInfo is { } guild)
            NetworkManager.Instance.RequestGuildJoin((int)guild.m_guildID).WrapNetworkErrors();
    }

    public void SendReqCancle()
    {
        if (GuildInfo is not { } guild)
            return;

        // The guild is recorded before the request goes out, so it is already there when the reply
        // is handled.
        GuildStateManager.Instance.CancelGuildInfo = guild;
        NetworkManager.Instance.RequestGuildCancelJoin((int)guild.m_guildID).WrapNetworkErrors();
    }
}
