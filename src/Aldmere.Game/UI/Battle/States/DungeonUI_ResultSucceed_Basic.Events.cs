using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

// What the host popup answers: the popups that follow a victory, and the notices of what a clear opened.
public sealed partial class DungeonUI_ResultSucceed_Basic
{
    private const int CreateUnlockText = 50388;
    private const int FirstCampText = 50386;
    private const int SecondCampText = 50387;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ClosePopup":
                VictoryStateManager.SetNextContinue(true);
                break;
            case "NotiChargeActionPoint":
                if (GameUIManager.IsValid())
                    GameUIManager.Instance.AutoPlayFrame?.SetActionPoint();

                TownMainManager?.MenuActionPoint?.OnReflash();
                break;
            case "UpdateUserInfo":
                TownMainManager?.UpdateUser();
                break;
            case "UpdateGoodsText":
                TownMainManager?.UpdateGoods();
                break;
            case "SetTownModeTitleText":
                if (msg.Param<string>(0) is { } title)
                    TownMainManager?.UpdateTitle(title);

                break;
            case "OpenLevelUpPopup":
                OpenOverResult(typeof(LevelUpPopupState), msg);
                break;
            case "OpenFirstChapterRewardEffect":
                OpenOverResult(typeof(RewardFirstChapterState), msg);
                break;
            case "OpenMvpRewardEffect":
                OpenOverResult(typeof(MvpRewardEffectState), msg);
                break;
            case "OpenNewMode":
                OpenNewModeNotice(msg.Param<string>(0) ?? "", msg.Param<bool>(1));
                break;
            case "OpenNewWorld":
                OpenNotice(msg.Param<string>(0) ?? "", CloseOpenNewWorldPopup);
                break;
            case "CreateUnlock":
                if (!IsEasyClear())
                    OpenNotice(CreateUnlockNotice(), () => VictoryStateManager.SetNextContinue(true));

                break;
            case "AutoPlayEnd":
                OpenAutoPlayEndPopup(msg.Param<string>(0) ?? "");
                break;
        }
    }

    // The slot of a new hero opens with the first clear of the hero's camp.
    private static bool IsEasyClear() =>
        VData.Instance.UserData.GetActor().Class.IsGroup1()
            ? EpisodeManager.EasyClearGroup1
            : EpisodeManager.EasyClearGroup2;

    private static string CreateUnlockNotice()
    {
        var camp = VData.Instance.UserData.GetActor().Class.IsGroup1() ? FirstCampText : SecondCampText;
        return string.Format(CreateUnlockText.ToText(eSTRING_TYPE.UI), camp.ToText(eSTRING_TYPE.UI));
    }

    // A popup added over the result leaves it active, so the result is held here; the chain lets it go on again. A
    // card that comes while another stands over the result waits for its turn rather than stand on it: each is seen
    // whole, one after another, in the order they came.
    private void OpenOverResult(Type popup, EventMessage msg)
    {
        VictoryStateManager.SetNextContinue(false);
        object?[] ps = [.. msg.Params ?? []];
        if (Popup is not null || waitingCards.Count > 0 || AddPopup(popup, ps) is null)
            waitingCards.Enqueue((popup, ps));
    }

    /// <summary>The cards that came while another stood over the result, each to be shown as the one before closes.</summary>
    private readonly Queue<(Type Card, object?[] Params)> waitingCards = new();

    /// <summary>Whether a card waits for the one over the result to close.</summary>
    public bool IsCardWaiting => waitingCards.Count > 0;

    /// <summary>Whether a level-up stands over the result, is about to, or waits for its turn there.</summary>
    public bool IsLevelUpHeld =>
        waitingCards.Any(card => card.Card == typeof(LevelUpPopupState))
        || PopupFSM.NextStates.Any(state => state is LevelUpPopupState)
        || PopupFSM.CurrentStates.Except(PopupFSM.RemoveStates).Any(state => state is LevelUpPopupState);

    // The result is uncovered: the next card that waited comes.
    private void OpenWaitingCard()
    {
        if (Popup is not null || !IsActive || !waitingCards.TryPeek(out var next))
            return;

        if (AddPopup(next.Card, next.Params) is null)
            return;

        waitingCards.Dequeue();
        VictoryStateManager.SetNextContinue(false);
    }

    // A notice covers the result, so the count to the next chapter waits until it is read, even when the popup that
    // raised it closes and gives the result back its turn; reading it lets the count go on. A double click on its OK
    // is the OK's alone: the second press does not fall on the result's buttons under it.
    private void OpenNotice(string text, Method.FunctionVoid onRead)
    {
        isNoticeOpen = true;
        VictoryStateManager.SetNextContinue(false);
        UIManager.Instance.AlertPopupState(
            text,
            BUTTONTYPE.OK,
            () =>
            {
                isNoticeOpen = false;
                onRead();
            }
        );
    }

    private void OpenNewModeNotice(string text, bool isCreateUnlock)
    {
        if (isCreateUnlock && !IsEasyClear())
            text += "\n\n" + CreateUnlockNotice();

        OpenNotice(text, CloseOpenNewModePopup);
    }
}
