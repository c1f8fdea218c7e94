namespace Aldmere;

// The guild war's parts of the HUD: the hero's own panel of the war, the panel of both guilds' heroes, the war's map,
// the switch between playing and watching with its join button, a notice line that shows for a moment, and the
// banner that opens the fight.
public sealed partial class GameUIManager
{
    private const float GuildWarNoticeSeconds = 2;
    private const int AttackStartText = 8143;
    private const int DefenceStartText = 8144;

    /// <summary>The hero's own panel in a guild war, in place of the ordinary one.</summary>
    [Bind]
    public PlayerInfo? GuildWarPlayerInfo;

    [Bind]
    public GuildWarsMiniMapManager? GuildWarsMiniMapMng;

    [Bind]
    public Label? LblGuildWarNoti;

    [Bind]
    public GameObject? GoGuildWarStart;

    [Bind]
    public Label? LblGuildWarStart;

    public Routine? NotiRoutine { get; private set; }

    /// <summary>Sets the HUD up for a battlefield, for a player who fights or one who only watches.</summary>
    public void InitGuildWar(bool isPlaying)
    {
        if (!Is(DungeonType.GuildWar))
            return;

        if (GuildWarPlayerInfo != null)
        {
            GameUtility.SetActive(playerInfo, false);
            GameUtility.SetActive(GuildWarPlayerInfo, true);
            playerInfo = GuildWarPlayerInfo;
            playerInfo.Init();
        }

        if (GuildWarPlayerInfoMng != null)
        {
            GameUtility.SetActive(GuildWarPlayerInfoMng, true);
            GuildWarPlayerInfoMng.Init();
        }

        if (GuildWarsMiniMapMng != null)
        {
            GameUtility.SetActive(GuildWarsMiniMapMng, true);
            GuildWarsMiniMapMng.Init();
        }

        IsTime = true;
        RefreshGuilWarInGameUI(isPlaying);
    }

    /// <summary>A player sees the pad, the own panel and the skills; a watcher sees the join button instead.</summary>
    public void RefreshGuilWarInGameUI(bool isPlaying)
    {
        GameUtility.SetActive(GoPad, isPlaying);
        GameUtility.SetActive(GuildWarPlayerInfo, isPlaying);
        if (GoJoinBtn != null)
        {
            GameUtility.SetActive(GoJoinBtn, !isPlaying);
            if (!isPlaying)
                ActiveIntrudeButton(false);
        }

        GuildWarInitSkillBtn(isPlaying);
    }

    /// <summary>The join button is dimmed exactly while it may not be pressed.</summary>
    public void ActiveIntrudeButton(bool isEnable) => GameUtility.SetActive(go_JoinBtnDim, !isEnable);

    /// <summary>The skill slots, the control mode and the attack show only for a player; potions never do in a war.</summary>
    public void GuildWarInitSkillBtn(bool isPlaying)
    {
        foreach (var button in SkillButtons)
        {
            var isShown = isPlaying && (!button.IsOverDriveSkill || button.SkillPack is not null);
            GameUtility.SetActive(button.GameObject, isShown);
        }

        GameUtility.SetActive(SpriteAutoButton, isPlaying);
        GameUtility.SetActive(TextureAttack.OrNull()?.Transform.Parent?.GameObject, isPlaying);
        GameUtility.SetActive(expandBtn1, false);
        GameUtility.SetActive(expandBtn2, false);
    }

    /// <summary>Shows a notice of the war for a moment; a new one replaces the one shown and starts its moment again.</summary>
    public void SetGuildWarNoti(string noti)
    {
        StopRoutine(NotiRoutine);
        LblGuildWarNoti?.Text = noti;
        NotiRoutine = StartRoutine(ShowGuildWarNoti());
    }

    public void SetGuildWarStartNoti() => StartRoutine(GuildWarStartNoti());

    /// <summary>The banner that opens the fight: the attack's words for the attacking guild, the defence's for the other.</summary>
    public IEnumerator GuildWarStartNoti()
    {
        GameUtility.SetActive(GoGuildWarStart, true);
        var room = VData.Instance.GuildWar.GuildWarRoomInfo;
        var ownGuild = VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0;
        var text = room?.attack_guild_title.index == ownGuild ? AttackStartText : DefenceStartText;
        LblGuildWarStart?.Text = text.ToText(eSTRING_TYPE.UI);
        yield return new WaitForSeconds(GuildWarNoticeSeconds);
        GameUtility.SetActive(GoGuildWarStart, false);
    }

    private IEnumerator ShowGuildWarNoti()
    {
        GameUtility.SetActive(LblGuildWarNoti, true);
        yield return new WaitForSeconds(GuildWarNoticeSeconds);
        GameUtility.SetActive(LblGuildWarNoti, false);
        NotiRoutine = null;
    }
}
