namespace Aldmere;

/// <summary>
/// The guild panel: its tab strip, the upper frames with the guild's header, and the list frames. The guild pages
/// choose which of them show and fill them.
/// </summary>
public sealed class GuildMainWnd : Behaviour
{
    [Bind]
    public GuildTabs Tabs = null!;

    [Bind]
    public GuildInfoFrames InfoFrames = null!;

    [Bind]
    public GuildListFrames ListFrames = null!;

    /// <summary>The second header, for a guild that a page looks at; none in this panel.</summary>
    public GuildCommonInfo? SearchGuildInfoWnd;

    /// <summary>A hidden panel forgets when the emblem list was asked for, so that it is asked again.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (NetworkManager.IsValid())
            NetworkManager.Instance.EmblemListReqTime = Config.UnixEpoch;
    }
}

/// <summary>The upper frames: the header and the one frame of the open page.</summary>
public sealed class GuildInfoFrames : Behaviour
{
    [Bind]
    public GuildCommonInfo CommonInfo = null!;

    [Bind]
    public GuildInfoFrame infoFrame = null!;

    [Bind]
    public GuildContentsFrame contentsFrame = null!;

    [Bind]
    public GuildSearchFrame searchFrame = null!;

    [Bind]
    public GameObject historyFrame = null!;

    [Bind]
    public GuildSkillFrame skillFrame = null!;

    [Bind]
    public GuildEmblemAuctionFrame emblemFrame = null!;

    public void SetType(GuildInfoFrameType type)
    {
        CommonInfo.GameObject.SetActive(
            type
                is GuildInfoFrameType.Info
                    or GuildInfoFrameType.Contents
                    or GuildInfoFrameType.EmblemCur
                    or GuildInfoFrameType.GuildSkill
                    or GuildInfoFrameType.Shop
        );
        infoFrame.GameObject.SetActive(type == GuildInfoFrameType.Info);
        if (type == GuildInfoFrameType.Info)
            infoFrame.guildPetInfo?.Init();

        contentsFrame.GameObject.SetActive(type == GuildInfoFrameType.Contents);
        searchFrame.GameObject.SetActive(type == GuildInfoFrameType.Search);
        historyFrame.SetActive(type == GuildInfoFrameType.History);
        skillFrame.GameObject.SetActive(type == GuildInfoFrameType.GuildSkill);
        emblemFrame.GameObject.SetActive(type == GuildInfoFrameType.EmblemCur);
    }
}

/// <summary>The frame of the guild skills page, which holds its panel.</summary>
public sealed class GuildSkillFrame : Behaviour
{
    [Bind]
    public GuildSkillWnd guildSkillPanel = null!;
}

/// <summary>The lists under the frames, and the left buttons beside them.</summary>
public sealed class GuildListFrames : Behaviour
{
    [Bind]
    public GuildListFrame ListFrame = null!;
}

/// <summary>
/// The member page's frame: the sort box, the toggles between the members and those who asked, the button that opens
/// the donations, and the guild pet panel.
/// </summary>
public sealed class GuildInfoFrame : Behaviour
{
    [Bind]
    public BoxBasedComboBoxLabel SortBox = null!;

    /// <summary>The word beside the sort box, which comes and goes with it.</summary>
    [Bind]
    public Label SortCaption = null!;

    [Bind]
    public VToggledObjects MemberInfoBtn = null!;

    [Bind]
    public VToggledObjects ReqListBtn = null!;

    [Bind]
    public VToggledObjects? DonationBtn;

    [Bind]
    public GuildPetInfo? guildPetInfo;

    private static readonly GuildSortBoxType[] SortEntries =
    [
        GuildSortBoxType.Recent,
        GuildSortBoxType.CurGold,
        GuildSortBoxType.Level,
        GuildSortBoxType.Position,
    ];

    protected override void Awake()
    {
        base.Awake();
        SortBox.SetComboBoxList([
            .. SortEntries.Select(type => new BoxBasedComboBoxLabel.CopyLabelData(
                $"{type}",
                new GuildMemberSorter(type).getSortType()
            )),
        ]);
    }

    public void SetToggle(GuildLeftBtnType type, bool state)
    {
        MemberInfoBtn.SetSwitch(state && type.HasFlag(GuildLeftBtnType.MemberInfoBtn));
        ReqListBtn.SetSwitch(state && type.HasFlag(GuildLeftBtnType.ReqListBtn));
        DonationBtn?.SetSwitch(state && type.HasFlag(GuildLeftBtnType.DonationBtn));
        SortBox.GameObject.SetActive(type.HasFlag(GuildLeftBtnType.MemberInfoBtn));
        SortCaption.GameObject.SetActive(type.HasFlag(GuildLeftBtnType.MemberInfoBtn));
    }

    /// <summary>The sorter takes the box's choice, and the box shows the sorter's order.</summary>
    public void SetSortType()
    {
        var guild = GuildStateManager.Instance;
        if (Enum.TryParse<GuildSortBoxType>(SortBox.SelectName, out var chosen))
            guild.MemberSorter = new GuildMemberSorter(chosen);

        SortBox.SetSelect($"{guild.MemberSorter.SortType}", guild.MemberSorter.getSortType());
    }
}

/// <summary>The search page's frame: the name field, the search and refresh buttons and the filter highlights.</summary>
public sealed class GuildSearchFrame : Behaviour
{
    [Bind]
    public Sprite SearchBtn = null!;

    [Bind]
    public Sprite SearchRefeshBtn = null!;

    [Bind]
    public InputField SearchInput = null!;

    [Bind]
    public GameObject go_SelectAll = null!;

    [Bind]
    public GameObject go_SelectFree = null!;

    [Bind]
    public GameObject go_SelectConfirm = null!;

    protected override void Awake()
    {
        base.Awake();
        SearchInput.CharacterLimit = BasisType.GUILD_NAME_MAX_CHARACTERS.GetInt();
    }
}

public enum GuildInfoFrameType
{
    None = 0,
    Info = 1,
    Contents = 2,
    Search = 3,
    EmblemCur = 4,
    GuildSkill = 5,
    History = 6,
    Shop = 7,
}

/// <summary>The header's buttons that a page asks for.</summary>
[Flags]
public enum GuildInfoType
{
    None = 0,
    CreateBtn = 1,
    InquiryMemberBtn = 2,
    InquiryGuildBtn = 4,
    EditMemberBtn = 8,
    CancelBtn = 16,
    BreakBtn = 32,
    DisbandBtn = 64,
    InfoBtn = 128,
    ReqJoinBtn = 256,
    WaitJoinBtn = 512,
    InvalidJoinBtn = 1024,
    EditBtn = 2048,
    WorldTreeBtn = 4096,
    CloseBtn = 8192,
    Emblum = 16384,
}

/// <summary>The left-hand buttons that a page asks for.</summary>
[Flags]
public enum GuildLeftBtnType
{
    None = 0,
    SortBox = 1,
    InfoBtn = 2,
    DonationBtn = 4,
    EditBtn = 8,
    MemberInfoBtn = 16,
    ReqListBtn = 32,
    CurBtn = 64,
    LastBtn = 128,
    Reflash = 256,
    Search = 512,
    WorldTree = 1024,
    ReqWaitingGuildBtn = 2048,
    GuildWarBtn = 4096,
    GuildSkillBtn = 8192,
    GuildDungeonBtn = 16384,
}
