namespace Aldmere;

/// <summary>
/// The town's main panel: the top bar and the profile. It never closes while the town runs; it keeps the sub panel as
/// its popup, and opens the screens that the town's events ask for on the main screen one level up.
/// </summary>
public sealed partial class TownMainState : UISubState_Base
{
    public const string Template = "/Town/Main/TownMainPanel";
    private const int QuitSound = 141;
    private const float QuitSoundVolume = 0.8f;

    private Dictionary<TownMainButton.ButtonType, TownMainButton>? mainButtonDic;
    private GameObject? buttonsOf;

    public GameObject? TownMainPanelObj { get; private set; }

    public TownMainManager? TownMainManager { get; private set; }

    public UISubState_Base? TownSubState { get; private set; }

    /// <summary>The panel's main buttons by type, gathered once for each panel; none when it has no such button.</summary>
    public Dictionary<TownMainButton.ButtonType, TownMainButton>? MainButtonDic
    {
        get
        {
            if (TownMainPanelObj == null)
                return null;

            if (mainButtonDic is not null && buttonsOf == TownMainPanelObj)
                return mainButtonDic;

            var buttons = TownMainPanelObj.GetComponentsInChildren<TownMainButton>(true);
            buttonsOf = TownMainPanelObj;
            mainButtonDic =
                buttons.Length == 0
                    ? null
                    : buttons.GroupBy(b => b.buttonType).ToDictionary(g => g.Key, g => g.First());
            return mainButtonDic;
        }
    }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SetPossibleClose(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        TownSubState = SetPopup(typeof(TownSubState));
        if (TownMainPanelObj == null)
        {
            TownMainPanelObj = ResManager.LoadAndInstantiate(
                eResourcePathCategoryTypes.UI,
                Template,
                isLocalLoad: false,
                isManaged: true
            );
            GameUtility.AddChild(TownMainPanelObj?.Transform, UIManager.Instance.PanelVell1);
            TownMainManager = TownMainPanelObj?.GetComponent<TownMainManager>();
            TownMainManager?.ChangeMode(false);
            if (global::Aldmere.TownMainManager.IsValid())
                TownMainManager?.SetTopMenu(eSUB_MENU_TYPE.TOWN);
        }

        RefreshActionPoint();
    }

    public override void OnActive()
    {
        base.OnActive();
        if (TownMainManager != null)
        {
            TownMainManager.ChangeMode(false);
            TownMainManager.SetTopMenu(eSUB_MENU_TYPE.TOWN);
        }

        var isStallWorking = VData.Instance.ExhibitionData.State.HasFlag(ExhibitionState.WorkingMerchant);
        if (TouchInputManager.IsValid() && !isStallWorking)
            TouchInputManager.Instance.SetUpdate(true);

        UIStateManager.SendEventMessage(
            "NotiAttributeTownMainMenu",
            TownMainButton.ButtonType.EQUIP,
            VData.Instance.AvatarInvenMng.IsInvenFull()
        );
    }

    // Another screen covers the panel, but events still have to reach it and it must still open screens.
    public override void OnInactive()
    {
        base.OnInactive();
        StayActive();
        TownMainManager?.ChangeMode(true);
        if (TouchInputManager.IsValid())
            TouchInputManager.Instance.SetUpdate(false);
    }

    public override void OnBlockClosePopup()
    {
        base.OnBlockClosePopup();
        SoundManager.Instance.PlaySFX(QuitSound, QuitSoundVolume);
        UIManager.Instance.ShowGameQuitPopup();
    }

    public override void OnExit()
    {
        base.OnExit();
        ResManager.Destroy(TownMainPanelObj);
        TownMainPanelObj = null;
        TownMainManager = null;
        TownSubState = null;
        mainButtonDic = null;
        buttonsOf = null;
    }

    /// <summary>Lets the sub panel close, for the town's main screen as it leaves.</summary>
    public void OnCloseSubTownPopup() => TownSubState?.SetPossibleClose(true);

    private void RefreshActionPoint() => TownMainManager?.MenuActionPoint?.OnReflash();
}
