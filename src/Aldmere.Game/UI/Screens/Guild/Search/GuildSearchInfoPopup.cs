/*
 * Shows one guild's header, notice and members, with buttons to join it or withdraw a request.
 * Awake writes the fixed texts and connects the member list, then Init fills in the guild, empties
 * the member list and requests the members from the server. They arrive later, when
 * GuildSearchState_GuildInfo passes them to SetMembers. RequestJoin and CancelRequest act on the
 * guild that Init stored and then ask the owning state to close the view. SetButtons can be called
 * again while the view is open, as the state does after a join or cancel reply.
 */
using AldNet;

namespace Aldmere;

/// <summary>The view of a found guild's information.</summary>
public sealed class GuildSearchInfoPopup : UIBase
{
    private const int TitleText = 100001200;
    private const int LevelText = 100001232;
    private const int MasterTitleText = 100008464;
    private const int MemberTitleText = 100008465;
    private const int DonationTitleText = 100008466;
    private const int JoinText = 100001328;
    private const int CancelText = 100001217;
    private const int WorldTreeText = 100001493;
    private const int NoticeTitleText = 100001209;
    private const int ValhallaText = 100050386;
    private const int HelheimText = 100050387;
    private const int InGuildText = 100001363;
    private const int NotYetText = 100001589;

    [Bind]
    public Label popupTitle = null!;

    [Bind]
    public Label labelCamp = null!;

    [Bind]
    public Sprite emblem = null!;

    [Bind]
    public Label guildLevel = null!;

    [Bind]
    public Label guildName = null!;

    [Bind]
    public Label masterTitle = null!;

    [Bind]
    public Label masterName = null!;

    [Bind]
    public Label memberTitle = null!;

    [Bind]
    public Label memberCount = null!;

    [Bind]
    public Label donationTitle = null!;

    [Bind]
    public Label donationValue = null!;

    [Bind]
    public VButton requestJoin = null!;

    [Bind]
    public GameObject requestJoinDim = null!;

    [Bind]
    public VButton cancelRequest = null!;

    [Bind]
    public VButton worldTree = null!;

    [Bind]
    public ScrollView memberScroll = null!;

    [Bind]
    public WrapList memberContent = null!;

    [Bind]
    public Label noticeTitle = null!;

    [Bind]
    public Label noticeContent = null!;

    public CGuildInfo? guildInfo { get; private set; }

    /// <summary>
    /// The popup's own copy of the members, which the row callback reads by index; SetMembers
    /// replaces its contents, never the list itself.
    /// </summary>
    public List<CGuildHeroInfo> heroes { get; } = [];

    protected override void Awake()
    {
        base.Awake();
        popupTitle.Text = TitleText.ToText();
        masterTitle.Text = MasterTitleText.ToText();
        memberTitle.Text = MemberTitleText.ToText();
        donationTitle.Text = DonationTitleText.ToText();
        noticeTitle.Text = NoticeTitleText.ToText();
        requestJoin.GetComponentInChildren<Label>()?.Text = JoinText.ToText();
        cancelRequest.GetComponentInChildren<Label>()?.Text = CancelText.ToText();
        worldTree.GetComponentInChildren<Label>()?.Text = WorldTreeText.ToText();
        // The callback must be in place before the member list is first refreshed, since it is
        // what fills the rows.
        memberContent.OnInitializeItem = OnInitializeMember;
    }

    public void Init(CGuildInfo info, GuildInfoType buttonFlag)
    {
        guildInfo = info;
        SetCamp(info.m_camp);
        SetButtons(buttonFlag);
        // A guild id of 0 takes emblem 0, whatever emblem the record carries.
        GuildStateManager.SetEmblemImg(emblem, info.m_guildID == 0 ? 0 : info.m_emblemID);
        guildLevel.Text = string.Format(LevelText.ToText(), info.m_guildLevel);
        guildName.Text = info.m_guildName;
        masterName.Text = info.m_guildMasterName;
        memberCount.Text = $"{info.m_memberCount}/{info.m_maxMemberCount}";
        donationValue.Text = GameUtility.GetCommaThreeDigits(DonatedSum(info));
        noticeContent.Text = info.m_guildSetting.m_guildNotice ?? "";
        // Members of a guild shown before are cleared first, so they do not stand under the new
        // guild's name while the reply is awaited.
        heroes.Clear();
        SetMembers(heroes);
        NetworkManager.Instance.RequestGuildMembers((int)info.m_guildID).WrapNetworkErrors();
    }

    /// <summary>The own guild's gold is the fresher one kept for it; another guild's is the one it was found with.</summary>
    private static long DonatedSum(CGuildInfo info)
    {
        // Without a valid manager its Instance is not touched, and the amount the guild was found
        // with is used.
        if (!GuildStateManager.IsValid())
            return info.m_sumDonate;

        // For example, a member of guild 7 who views guild 7 sees the sum in InGuildInfo, but
        // viewing guild 9 shows the sum in the passed record.
        if (GuildStateManager.Instance.InGuildInfo is { } own)
            return own.m_guildID == info.m_guildID ? own.m_sumDonate : info.m_sumDonate;

        return info.m_guildID == 0 ? 0 : info.m_sumDonate;
    }

    /// <summary>
    /// A camp other than these two gives text id 0, which blanks the label, and an empty colour,
    /// which leaves its effect colour as it was.
    /// </summary>
    public void SetCamp(eCAMP camp)
    {
        var (outline, text) = camp switch
        {
            eCAMP.VALHALLA => ("#71C0E2", ValhallaText),
            eCAMP.HELHEIM => ("#512857", HelheimText),
            _ => ("", 0),
        };
        labelCamp.Text = text == 0 ? "" : text.ToText();
        if (outline.Length > 0)
            labelCamp.EffectColor = Color.Parse(outline);
    }

    /// <summary>
    /// Each button follows its own flag, so several may show together. InvalidJoinBtn shows the
    /// dimmed join object in place of the button, and CancelBtn and WaitJoinBtn both lead to the
    /// cancel button.
    /// </summary>
    public void SetButtons(GuildInfoType flags)
    {
        requestJoin.GameObject.SetActive(flags.HasFlag(GuildInfoType.ReqJoinBtn));
        requestJoinDim.SetActive(flags.HasFlag(GuildInfoType.InvalidJoinBtn));
        cancelRequest.GameObject.SetActive(
            flags.HasFlag(GuildInfoType.CancelBtn) || flags.HasFlag(GuildInfoType.WaitJoinBtn)
        );
        worldTree.GameObject.SetActive(flags.HasFlag(GuildInfoType.WorldTreeBtn));
    }

    public void SetMembers(List<CGuildHeroInfo> members)
    {
        // Init passes the popup's own list, which the Clear below would empty before it could be
        // added back, so that case is copied first.
        var shown = members == heroes ? [.. members] : members;
        heroes.Clear();
        heroes.AddRange(shown);
        memberContent.MinIndex = 0;
        // An empty list still gets the range 0 to 0, and the row callback hides the row at index 0
        // because no hero stands there.
        memberContent.MaxIndex = Math.Max(heroes.Count - 1, 0);
        // The count comes from the members received, not from the guild record's own member count.
        memberCount.Text = $"{heroes.Count}/{guildInfo?.m_maxMemberCount ?? 0}";
        OnInitScroll();
    }

    public void OnInitScroll()
    {
        memberContent.ResetToStart();
        memberScroll.ResetPosition();
        memberContent.Refresh();
    }

    /// <summary>
    /// Rows are reused for different indexes, so each call sets the row active or inactive before
    /// filling it.
    /// </summary>
    private void OnInitializeMember(GameObject row, int wrapIndex, int realIndex)
    {
        var has = realIndex >= 0 && realIndex < heroes.Count;
        row.SetActive(has);
        if (has)
            row.GetComponent<OtherGuildHeroSlot>()?.Init(heroes[realIndex]);
    }

    /// <summary>Asks to join, unless the player is in a guild, has asked already, or must still wait.</summary>
    public void RequestJoin()
    {
        if (guildInfo is not { } guild)
            return;

        var state = GuildStateManager.Instance;
        // The hero's own guild mark is checked first and answers with an alert that leaves the
        // view open; the manager's state is checked next and closes the view without a message.
        if (VData.Instance.UserData.GetActor().IsGuild)
        {
            UIManager.Instance.AlertPopupState(InGuildText.ToText());
            return;
        }

        if (state.IsJoined || state.WaitJoinGuildInfo.Exists(entry => entry.m_guildInfo.m_guildID == guild.m_guildID))
        {
            CloseInfo();
            return;
        }

        // The guild the player last left has its own waiting time: with OutGuildID 7, guild 7 is
        // held by RemainReJoinTime and guild 9 by RemainNewJoinTime.
        var gate = state.OutGuildID == (int)guild.m_guildID ? state.RemainReJoinTime : state.RemainNewJoinTime;
        // Both values are points in time, not durations, and the wait is over only once the
        // server's time has passed them; an equal time still refuses.
        if (gate >= ServerTime.UtcNow)
        {
            UIManager.Instance.AlertPopupState(NotYetText.ToText());
            return;
        }

        NetworkManager.Instance.RequestGuildJoin((int)guild.m_guildID).WrapNetworkErrors();
        CloseInfo();
    }

    public void CancelRequest()
    {
        if (guildInfo is not { } guild)
            return;

        // Recorded before the request, so the reply's handling can tell which guild was withdrawn
        // from.
        GuildStateManager.Instance.CancelGuildInfo = guild;
        NetworkManager.Instance.RequestGuildCancelJoin((int)guild.m_guildID).WrapNetworkErrors();
        CloseInfo();
    }

    /// <summary>
    /// The view does not remove itself: the message carries this instance, and the owning state
    /// handles it under "SafeSelfRemove".
    /// </summary>
    private void CloseInfo() => UIStateManager.SendSafeSelfRemoveMessage(this);
}
