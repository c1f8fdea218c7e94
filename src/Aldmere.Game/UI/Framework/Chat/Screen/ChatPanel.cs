using System.Collections;
using static Aldmere.ChatManager;

namespace Aldmere;

/// <summary>The chat screen's view: its tabs, the lines of the shown tab, newest at the bottom, and the inputs.</summary>
public sealed partial class ChatPanel : UIBase
{
    private const float DesignWidth = 1280;
    private const float WidestShape = 0.5625f;
    private const float FillingAlpha = 0.01f;
    private const float LineGap = 2;
    private const float LineInset = 12;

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

    private (Vector3 Head, Vector3 Foot, int Well, float Clip)? designed;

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

    /// <summary>Takes in the lines that the store kept from the last opening, before anything is drawn.</summary>
    public void AdoptKeptLines()
    {
        foreach (var line in ChatManager.Instance.GetComponentsInChildren<ChatMsg>(includeInactive: true))
        {
            PlaceInScroll(line);
            MsgObjList.Add(line);
        }
    }

    /// <summary>Hides the lines and gives them to the store for the next opening.</summary>
    public void KeepMsgObj()
    {
        foreach (var line in MsgObjList)
        {
            line.GameObject.SetActive(false);
            line.Transform.SetParent(ChatManager.Instance.Transform, keepWorldPose: false);
        }

        MsgObjList.Clear();
    }

    /// <summary>The background spans the screen's height in design units, whatever the window's shape.</summary>
#pragma warning disable SA1300, IDE1006 // the name under which the chat screen's views know this step
    public void setBgHeight()
    {
        if (spr_Bg is not null)
        {
            var shape = Math.Max(Screen.Height / (float)Screen.Width, WidestShape);
            spr_Bg.Height = (int)(DesignWidth * shape);
            FitToBackground(spr_Bg.Height - (int)(DesignWidth * WidestShape));
        }

        ScrollView?.ResetPosition();
    }
#pragma warning restore SA1300, IDE1006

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

    /// <summary>Sets the scroll view's clip to its own centre and width, with the given centre and height.</summary>
    public void SetScrollVirtical(float centerY, float height)
    {
        if (ScrollView is null)
            return;

        var panel = ScrollView.Panel;
        panel.SetRect(panel.ClipCenter.X, centerY, panel.ClipSize.X, height);
    }

    /// <summary>Draws the shown tab's entries, the newest on the bottom line, each line above the one before.</summary>
    public void DrawChatMsg()
    {
        if (ChatManager.Instance.GetMsgList(TabType) is not { } entries)
        {
            MsgObjList.ForEach(line => line.GameObject.SetActive(false));
            return;
        }

        for (var i = 0; i < Math.Max(MsgObjList.Count, entries.Count); i++)
        {
            if (i == MsgObjList.Count && MakeLine() is { } made)
                MsgObjList.Add(made);

            if (i >= MsgObjList.Count)
                break;

            var line = MsgObjList[i];
            PlaceInScroll(line);
            line.GameObject.SetActive(i < entries.Count);
            if (i < entries.Count)
                Draw(line, entries[entries.Count - 1 - i], i);
        }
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

    private ChatMsg? MakeLine() =>
        ChatManager.Instance.GetChatMsgObj is { } template && ScrollView is not null
            ? GameUtility.Instantiate(template, ScrollView.Transform)?.GetComponent<ChatMsg>()
            : null;

    private void PlaceInScroll(ChatMsg line)
    {
        if (ScrollView is null)
            return;

        line.Transform.SetParent(ScrollView.Transform, keepWorldPose: false);
        line.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Moves the head up and the foot down by half the added height each, and lets the list take it all.</summary>
    private void FitToBackground(int added)
    {
        if (head is null || foot is null || well is null || ScrollView is null)
            return;

        var panel = ScrollView.Panel;
        designed ??= (head.LocalPosition, foot.LocalPosition, well.Height, panel.ClipSize.Y);
        var (headHome, footHome, wellHome, clipHome) = designed.Value;
        var half = new Vector3(0, added / 2f, 0);
        head.LocalPosition = headHome + half;
        foot.LocalPosition = footHome - half;
        well.Height = wellHome + added;
        SetScrollVirtical(panel.ClipCenter.Y, clipHome + added);
    }

    /// <summary>The bottom line sits in the view's lower left corner, just inside the soft edge.</summary>
    private Vector3 FirstLinePlace()
    {
        var view = ScrollView?.Panel.ViewSize ?? Vector2.Zero;
        return new Vector3((-view.X / 2) + LineInset, (-view.Y / 2) + LineInset, 0);
    }

    // Lines stand on their lower edge, so each rises by the height of the line under it.
    private float HeightBelow(int index) => MsgObjList[index - 1].LabelHeader.PrintedSize.Y;

    private void Draw(ChatMsg line, BaseChatInfo entry, int index)
    {
        var label = line.LabelHeader;
        label.Alpha = FillingAlpha;
        line.Init(entry, isMini: false);
        line.Transform.LocalPosition =
            index == 0
                ? FirstLinePlace()
                : MsgObjList[index - 1].Transform.LocalPosition + new Vector3(0, HeightBelow(index) + LineGap, 0);
        label.Alpha = 1;
    }
}
