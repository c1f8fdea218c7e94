using static Aldmere.ChatManager;

namespace Aldmere;

/// <summary>One chat line: the marked-up text of a stored entry, whose sender's name can be clicked.</summary>
public class ChatMsg : Behaviour, IClickHandler
{
    public const string OpenFriendExploreChatEvent = "OpenFriendExploreChat";
    public const string CloseFriendExploreEvent = "CloseFriendExplore";

    private static readonly Vector3 ExploreOffset = new(150, 15, 0);

    [Bind]
    private Label labelHeader = null!;

    public CHeroIndex? HeroIndex { get; private set; }
    public CHeroIndex? ToHeroIndex { get; private set; }
    public Label LabelHeader => labelHeader;

    /// <summary>Draws an entry by its kind; a null entry, or a type without a line of its own, changes nothing.</summary>
    public void Init(BaseChatInfo? entry, bool isMini)
    {
        switch (entry)
        {
            case ChatMsgInfo message:
                RenewalMsg(message);
                break;
            case ChatNoticeInfo notice:
                RenewalNotice(notice);
                break;
            case ChatWarningInfo warning:
                RenewalWarning(warning);
                break;
        }
    }

    /// <summary>A player's or the system's line, whose sender's name can be clicked.</summary>
    public void RenewalMsg(ChatMsgInfo message)
    {
        HeroIndex = message.Hero;
        ToHeroIndex = message.ToHero;
        ShowText(message);
    }

    /// <summary>A notice, under the notice's tag; it has no sender.</summary>
    public void RenewalNotice(ChatNoticeInfo notice)
    {
        HeroIndex = null;
        ShowText(notice);
    }

    /// <summary>A warning, its text alone; it has no sender.</summary>
    public void RenewalWarning(ChatWarningInfo warning)
    {
        HeroIndex = null;
        ShowText(warning);
    }

    public void OnClick() => OnNameClick();

    /// <summary>Opens the action menu on the sender whose name was clicked.</summary>
    public void OnNameClick()
    {
        var link = labelHeader.GetUrlAtPosition(UICamera.LastWorldPosition);
        if (
            link is null
            || !link.Contains(ChatLineText.HeroLink, StringComparison.Ordinal)
            || HeroIndex is not { } sender
        )
            return;

        var isOwn = VData.IsValid() && sender.m_heroIndex == VData.Instance.UserData.HeroIndex;
        if (isOwn)
        {
            UIStateManager.SendEventMessage(CloseFriendExploreEvent);
            return;
        }

        if (FriendExplorePopup.FriendExploreInfo.Equals(sender.m_heroIndex, labelHeader.Transform))
            return;

        var info = new FriendExploreInfo(
            sender.m_heroIndex,
            sender.m_name,
            FriendExploreOpenType.Label,
            labelHeader.Transform,
            ExploreOffset
        );
        UIStateManager.SendEventMessage(OpenFriendExploreChatEvent, info);
    }

    private void ShowText(BaseChatInfo entry)
    {
        var own = VData.IsValid() ? VData.Instance.UserData.HeroIndex : 0;
        if (ChatLineText.Of(entry, own) is { } text)
            labelHeader.Text = text;
    }
}
