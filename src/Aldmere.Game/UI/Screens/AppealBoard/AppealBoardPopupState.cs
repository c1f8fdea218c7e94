namespace Aldmere;

/// <summary>
/// The board's popup over the town: the current step's mission, its progress and reward, the way to where it is done,
/// and its claim. The town's window buttons stay hidden while it shows, and its top bar is the town's. A screen that
/// its way to a step opens over it has the back arrow and title as it has from the town, and leaving that screen
/// brings the board back with the town's bar, none of the screen's buttons left over it.
/// </summary>
public sealed class AppealBoardPopupState : UISubState_Base
{
    public const string Template = "/Town/AppealBoard/AppealBoardPopup";
    private const int TitleText = 100200013;
    private const int DescriptionParams = 4;

    public AppealBoardPopup? popup { get; private set; }

    /// <summary>The mission that the opening named; the popup shows the current step whatever it is.</summary>
    public int missionId { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (stateParams is [int mission, ..])
            missionId = mission;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        popup ??= CreateUI<AppealBoardPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        if (popup is null)
            return;

        NetworkManager.Instance.RequestCompleteKnightsToBlobbetTutorial().WrapNetworkErrors();
        ShowTownBar();
        // The town's screen below is covered only after this one has entered, and going to window mode it shows the
        // bar's back button and the title of the screen that was open last; the board keeps them hidden.
        SetStateChangeCallBack(_ => ShowTownBar());
        popup.UpdateAppealBoardCurrentStep();
    }

    public override void OnActive()
    {
        base.OnActive();
        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleText.ToText());
        popup.OrNull()?.GameObject.SetActive(true);
        if (popup is not null)
            ShowTownBar();
    }

    /// <summary>A screen set over the board, as its way to a step sets one, shows the back arrow and its title.</summary>
    public override void OnInactive()
    {
        popup.OrNull()?.GameObject.SetActive(false);
        base.OnInactive();
        if (popup is not null)
            SetTownWindowUI(true);
    }

    public override void OnExit()
    {
        popup = null;
        SetTownWindowUI(true);
        base.OnExit();
    }

    public static void SetTownWindowUI(bool enable)
    {
        if (TownMainManager.IsValid())
            GameUtility.SetActive(TownMainManager.Instance.GoWindowMode, enable);
    }

    /// <summary>The town's top bar, without the back arrow, as the board shows over the town.</summary>
    private static void ShowTownBar()
    {
        SetTownWindowUI(false);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.TOWN);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnGetAppealBoardMissionReward":
                popup.OrNull()?.CheckClosePopup();
                break;
            case "GetRaidChallengeReward" when msg.Params is [var rewards, var box, ..]:
                CloseAddPopup(typeof(BuyItemResultState), typeof(BuyItemResultState), rewards, box);
                break;
            case "AppealBoardPopup":
                UIStateManager.SendEventMessage("CloseThisPopup", this);
                break;
            case "OpenAlertPopupItemDescription" when msg.Params is { Length: >= DescriptionParams } described:
                AddPopup(typeof(AlertPopupItemDescriptionState), described[..DescriptionParams]);
                break;
            case "UpdateAppealBoardCurrentStep":
                popup.OrNull()?.UpdateAppealBoardCurrentStep();
                break;
            case "OpenRewardMailEffect":
                CloseAddPopup(typeof(RewardMailState), typeof(RewardMailState), msg.Params);
                break;
            case "UpdateAppealBoardProgress":
                popup.OrNull()?.UpdateAppealBoardProgress();
                break;
        }
    }
}
