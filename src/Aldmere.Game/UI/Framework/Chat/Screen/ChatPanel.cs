using System.Collections;

namespace Aldmere;

/// <summary>The chat screen's view: its tabs, the lines of the shown tab, newest at the bottom, and the inputs.</summary>
public sealed partial class ChatPanel : UIBase
{
    private const int NormalTitle = 98001;
    private const int PartyTitle = 98003;
    private const int WhisperTitle = 12062;
    private const int GuildTitle = 98002;
    private const int ChannelTitle = 100098011;

    [Bind]
    public Sprite? spr_Bg;

    [Bind]
    public Label? lbl_Title;

    [Bind]
    public UICommonTabNewWithMultiText? TabNormal;

    [Bind]
    public UICommonTabNewWithMultiText? TabWhisper;

    [Bind]
    public UICommonTabNewWithMultiText? TabParty;

    [Bind]
    public UICommonTabNewWithMultiText? TabChannel;

    [Bind]
    public UICommonTabNewWithMultiText? TabGuild;

    [Bind]
    public ChatInput InputNormal = new();

    [Bind]
    public ChatInputWisper InputWhisper = new();

    [Bind]
    public ChatInput InputParty = new();

    [Bind]
    public ChatInput InputChannel = new();

    [Bind]
    public ChatInput InputGuild = new();

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public Label? lbl_FixNoti;

    /// <summary>The title, tabs and notice, which keep to the top of a taller panel.</summary>
    [Bind]
    public Transform? head;

    /// <summary>The input rows, which keep to the bottom of a taller panel.</summary>
    [Bind]
    public Transform? foot;

    /// <summary>The well round the lines, which takes the room that a taller panel adds.</summary>
    [Bind]
    public Sprite? well;

    /// <summary>The note that nobody has said anything yet in the shown tab, in place of lines.</summary>
    [Bind]
    public GameObject? GoNoChat;

    public List<ChatMsg> MsgObjList { get; } = [];

    public ChatType TabType { get; private set; }

    public ChatUserInfo UserInfo { get; private set; }

    /// <summary>The input of the shown tab.</summary>
    public ChatInput CurInput =>
        TabType switch
        {
            ChatType.Party => InputParty,
            ChatType.Whisper => InputWhisper,
            ChatType.Guild => InputGuild,
            ChatType.Channel => InputChannel,
            _ => InputNormal,
        };

    public bool IsSelectInput => CurInput.IsSelectInput;

    private IEnumerable<ChatInput> Inputs => [InputNormal, InputWhisper, InputParty, InputChannel, InputGuild];

    private IEnumerable<(UICommonTabNewWithMultiText? Tab, ChatType Type)> Tabs =>
        [
            (TabNormal, ChatType.Normal),
            (TabWhisper, ChatType.Whisper),
            (TabParty, ChatType.Party),
            (TabChannel, ChatType.Channel),
            (TabGuild, ChatType.Guild),
        ];

    public ChatType GetTabType() => TabType;

    public ChatUserInfo GetUserInfo() => UserInfo;

    /// <summary>Chooses the first tab from where the screen was opened, and the whisper target when one is given.</summary>
    public void InitPopup(ChatAppear appear, ChatUserInfo user)
    {
        ChatManager.Instance.Appear = appear;
        var first = appear switch
        {
            ChatAppear.RaidRoom or ChatAppear.PvPRoom => ChatType.Party,
            ChatAppear.Wisper => ChatType.Whisper,
            _ => ChatState.GetDefaultType(),
        };
        if (user.IsValid)
            SetUserInfo(user);

        OnClickTab(first);
    }

    public void OnClickTab(ChatType type, ChatUserInfo user)
    {
        SetUserInfo(user);
        OnClickTab(type);
    }

    public void SetRedDot()
    {
        TabWhisper?.SetEnableNew(RedDotManager.GetActiveRedDot(LocalRedDotType.Msg_NewWhisper));
        TabParty?.SetEnableNew(RedDotManager.GetActiveRedDot(LocalRedDotType.Msg_NewParty));
        TabChannel?.SetEnableNew(RedDotManager.GetActiveRedDot(LocalRedDotType.Msg_NewChannel));
        TabGuild?.SetEnableNew(RedDotManager.GetActiveRedDot(LocalRedDotType.Msg_NewGuild));
    }

    /// <summary>Shows the fixed notice, or the town's greeting while the server has none.</summary>
    public void ShowFixNoti()
    {
        var notice = ChatManager.Instance.FIXNOTI.Msg;
        lbl_FixNoti?.Text = string.IsNullOrEmpty(notice)
            ? TownSubManager.DefaultNoticeText.ToText(eSTRING_TYPE.UI)
            : notice;
    }

    protected override void Awake()
    {
        base.Awake();
        InputNormal.ChatType = ChatType.Normal;
        InputWhisper.ChatType = ChatType.Whisper;
        InputParty.ChatType = ChatType.Party;
        InputChannel.ChatType = ChatType.Channel;
        InputGuild.ChatType = ChatType.Guild;
        foreach (var input in Inputs)
            input.BindSubmit(OnSubmitChatMsg);

        InputWhisper.BindCodeChange(OnInputHCID);
        setBgHeight();
    }

    protected override void Start()
    {
        base.Start();
        StartRoutine(FirstFrame());
    }

    private static string TitleOf(ChatType type) =>
        type switch
        {
            ChatType.Normal => NormalTitle.ToText(eSTRING_TYPE.UI),
            ChatType.Party => PartyTitle.ToText(eSTRING_TYPE.UI),
            ChatType.Whisper => WhisperTitle.ToText(eSTRING_TYPE.UI),
            ChatType.Guild => GuildTitle.ToText(eSTRING_TYPE.UI),
            ChatType.Channel => ChannelTitle.ToText(),
            _ => "",
        };

    /// <summary>One frame after it starts, the captions, marks and notice are set and the list goes to its start.</summary>
    private IEnumerator FirstFrame()
    {
        yield return null;
        foreach (var (tab, _) in Tabs)
            tab?.SetEnableNew(false);

        TabNormal?.SetString(NormalTitle);
        TabWhisper?.SetString(WhisperTitle);
        TabParty?.SetString(PartyTitle);
        TabChannel?.SetString(ChannelTitle.ToText());
        TabGuild?.SetString(GuildTitle);
        SetRedDot();
        ShowFixNoti();
        ScrollView?.ResetPosition();
    }
}
