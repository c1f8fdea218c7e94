/*
 * Switches the chat screen between its tabs and takes what is typed in them. OnClickTab sets
 * TabType before anything else, because CurInput is picked from it and the later steps work on
 * that row. Submitting sends the text on as an event, while a whisper's receiver stays in the
 * row's code and name fields, to be read from there when the message is sent. UserInfo remembers
 * the last target given, so that those fields can be filled again.
 */
namespace Aldmere;

// Switching tabs, the inputs of each, and what a submitted text does.
public sealed partial class ChatPanel
{
    private const int MessagePrompt = 98004;
    private const int GuildWarNormalPrompt = 98005;
    private const int NoPartyPrompt = 98006;
    private const int NoGuildPrompt = 98007;
    private const int NoTargetPrompt = 98008;
    private const int GuildWarWhisperPrompt = 98009;
    private const int HeroCodePrompt = 10103;
    private const string SubmitEvent = "OnSubmitChatMsg";

    /// <summary>Shows a tab: its title, its input and its lines. Choosing the shown tab again does nothing.</summary>
    public void OnClickTab(ChatType type)
    {
        // TabType starts as None, so the first call with a real tab gets past this check.
        if (type == TabType)
            return;

        TabType = type;
        lbl_Title?.Text = TitleOf(type);
        foreach (var (tab, tabType) in Tabs)
            tab?.SetEnable(tabType == type);

        SetRedDot();
        foreach (var input in Inputs)
            input.SetEnable(type);

        // The general prompt goes in before the switch, since a tab that is closed to the player
        // replaces it there with the reason.
        CurInput.SetInputDefaultText(MessagePrompt.ToText(eSTRING_TYPE.UI));
        switch (type)
        {
            case ChatType.Normal:
                Allow(ChatState.IsPossibleNormalChat, GuildWarNormalPrompt);
                break;
            case ChatType.Party:
                Allow(ChatState.IsPossiblePartyChat, NoPartyPrompt);
                RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.Msg_NewParty, false);
                break;
            case ChatType.Whisper:
                ShowWhisperTarget();
                RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.Msg_NewWhisper, false);
                break;
            case ChatType.Guild:
                Allow(ChatState.IsPossibleGuildChat, NoGuildPrompt);
                RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.Msg_NewGuild, false);
                break;
            case ChatType.Channel:
                // Channel chat has no condition to meet, so its field is opened without going
                // through Allow.
                CurInput.SetActiveCollider(true);
                RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.Msg_NewChannel, false);
                break;
        }

        DrawChatMsg();
        ScrollView?.ResetPosition();
    }

    /// <summary>Makes a player the whisper target: the name and hero code fill the target fields.</summary>
    public void SetUserInfo(ChatUserInfo user)
    {
        UserInfo = user;
        InputWhisper.SetNameValue(user.Name ?? "");
        InputWhisper.SetHexCodeValue(MathUtils.CidToHexCode((int)user.HeroIndex));
    }

    /// <summary>A changed code empties the name, unless it is the target's own code.</summary>
    public void OnInputHCID()
    {
        // UserInfo is kept when the code stops matching, so typing the target's code back in
        // restores the name: changing the last character empties it, and changing that character
        // back fills it again.
        InputWhisper.SetNameValue("");
        var isTargetCode =
            UserInfo.IsValid && InputWhisper.GetHexCodeValue() == MathUtils.CidToHexCode((int)UserInfo.HeroIndex);
        if (isTargetCode)
            InputWhisper.SetNameValue(UserInfo.Name ?? "");
    }

    /// <summary>Hands the typed text to the screen and empties the field; an empty field says what to do.</summary>
    public void OnSubmitChatMsg()
    {
        var text = CurInput.GetInputValue();
        // Only an empty text stops here; one made of spaces is sent on with the event, and the
        // field is emptied all the same.
        if (string.IsNullOrEmpty(text))
        {
            UIManager.Instance.AlertPopupState(MessagePrompt.ToText(eSTRING_TYPE.UI));
        }
        else
        {
            UIStateManager.SendEventMessage(SubmitEvent, text);
            CurInput.SetInputValue("");
        }

        ScrollView?.ResetPosition();
    }

    private void Allow(bool isPossible, int refusedPrompt)
    {
        // Relies on OnClickTab having just set the general prompt: an allowed tab keeps it, and a
        // refused one has its field closed and its own reason shown.
        CurInput.SetActiveCollider(isPossible);
        if (!isPossible)
            CurInput.SetInputDefaultText(refusedPrompt.ToText(eSTRING_TYPE.UI));
    }

    private void ShowWhisperTarget()
    {
        InputWhisper.SetHexCodeDefaultText("#" + HeroCodePrompt.ToText(eSTRING_TYPE.UI));
        if (DungeonManager.IsDungeon(DungeonType.GuildWar))
        {
            // In a guild war the method ends here, so the name and code fields keep whatever they
            // held.
            InputWhisper.SetActiveCollider(false);
            InputWhisper.SetInputDefaultText(GuildWarWhisperPrompt.ToText(eSTRING_TYPE.UI));
            return;
        }

        InputWhisper.SetActiveCollider(true);
        if (UserInfo.IsValid)
        {
            InputWhisper.SetNameValue(UserInfo.Name ?? "");
            InputWhisper.SetHexCodeValue(MathUtils.CidToHexCode((int)UserInfo.HeroIndex));
        }
        else
        {
            // The message field stays open without a target, because a hero code can also be typed
            // by hand; just the prompt differs.
            InputWhisper.SetInputDefaultText(NoTargetPrompt.ToText(eSTRING_TYPE.UI));
        }
    }

    /// <summary>The input row of one tab, as the template lays it out.</summary>
    public class ChatInput
    {
        [Bind]
        public GameObject? GoInput;

        [Bind]
        public InputField? Input;

        [Bind]
        public BoxCollider? inputBoxCollider;

        /// <summary>
        /// Awake has to set this before a tab is chosen, since SetEnable shows a row by comparing
        /// it with the chosen type; a row left at None would stay hidden for every real tab.
        /// </summary>
        public ChatType ChatType { get; set; }

        /// <summary>
        /// A row without a field gives null here, which compares as not selected.
        /// </summary>
        public bool IsSelectInput => Input?.IsSelected == true;

        public virtual void SetEnable(ChatType chatType) => GameUtility.SetActive(GoInput, chatType == ChatType);

        public virtual void SetInputDefaultText(string text) => Input?.Placeholder = text;

        public virtual string GetInputValue() => Input?.Value ?? "";

        public virtual void SetInputValue(string text) => Input?.Set(text);

        public virtual void SetOnSelect() => Input?.IsSelected = true;

        /// <summary>Lets the field be touched or not; says whether it has a collider at all.</summary>
        public bool SetActiveCollider(bool active)
        {
            if (inputBoxCollider is null)
                return false;

            inputBoxCollider.Enabled = active;
            return true;
        }

        public void BindSubmit(Action submit)
        {
            if (Input is not null)
                EventDelegate.Add(Input.SubmitHandlers, submit);
        }
    }

    /// <summary>The whisper row: besides the message, the receiver's name and eight-character hero code.</summary>
    public sealed class ChatInputWisper : ChatInput
    {
        [Bind]
        public InputField? TargetName;

        [Bind]
        public InputField? TargetHexCode;

        public string GetNameValue() => TargetName?.Value ?? "";

        public void SetNameValue(string text) => TargetName?.Set(text, notify: false);

        public string GetHexCodeValue() => TargetHexCode?.Value ?? "";

        /// <summary>
        /// Set without notifying, so that OnInputHCID answers the player's edits and not the values
        /// that SetUserInfo and ShowWhisperTarget write.
        /// </summary>
        public void SetHexCodeValue(string text) => TargetHexCode?.Set(text, notify: false);

        public void SetHexCodeDefaultText(string text) => TargetHexCode?.Placeholder = text;

        public void BindCodeChange(Action changed)
        {
            if (TargetHexCode is not null)
                EventDelegate.Add(TargetHexCode.ChangeHandlers, changed);
        }
    }
}
