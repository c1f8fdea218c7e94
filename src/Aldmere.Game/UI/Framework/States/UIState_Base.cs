namespace Aldmere;

/// <summary>Base of every main screen. It answers the back key by closing one popup.</summary>
public class UIState_Base : UIState
{
    /// <summary>While set, neither the back key nor a close request closes a popup.</summary>
    public bool IsLockClosePopup { get; protected set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsLockClosePopup = false;
    }

    public override void OnExit()
    {
        base.OnExit();
        RemoveAllPopup();
    }

    public override void OnEvent(EventMessage msg)
    {
        // A popup may answer the close itself first, as the camps ask whether to go back to the title: the question
        // it raises is not one that stood on top when the press came, and the same press must not close it.
        var topBefore = TopPopup();
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ClosePopup":
                ClosePopup(topBefore);
                break;
            case "CloseThisPopup" when msg.Params is [UISubState_Base target, ..]:
                CloseThisPopup(target);
                break;
            case "SetLockClosePopupSetting":
                IsLockClosePopup = msg.Param<bool>(0);
                break;
            case "RES_AdvrLevelEventLevelUp":
                ApplyPassProgress(level: msg.Param<int>(0), experience: msg.Param<int>(1));
                break;
        }
    }

    /// <summary>
    /// Closes at most one popup: the deepest one along the top popups. While the screen is locked it closes only a
    /// notice on top: the lock keeps what a reward or a tutorial holds up, not a question that came over it, which one
    /// press always answers.
    /// </summary>
    public void ClosePopup() => ClosePopup(TopPopup());

    private void ClosePopup(UISubState_Base? topBefore)
    {
        var isNoticeOnTop = topBefore is AlertPopupState && ReferenceEquals(topBefore, TopPopup());
        if (IsLockClosePopup && !isNoticeOnTop)
            return;

        if (Popup is null)
            OnNothingPopupToClose();
        else if (Popup.RemovePopup(isActive: true) == RemoveType.Nothing)
            RemovePopup(isActive: true);
    }

    /// <summary>Acts as the back key, provided that this popup is the top one.</summary>
    public void CloseThisPopup(UISubState_Base? target)
    {
        if (target == Popup)
            ClosePopup();
        else if (!IsLockClosePopup)
            OnNothingPopupToClose();
    }

    /// <summary>The back key found no popup; a screen may offer to quit, for example.</summary>
    public virtual void OnNothingPopupToClose() { }

    private static void ApplyPassProgress(int level, int experience)
    {
        var oldLevel = AdventureEventData.CurrAdventureLevel;
        AdventureEventData.CurrAdventureLevel = level;
        AdventureEventData.CurrAdventureExp = experience;
        if (level <= oldLevel)
            return;

        AdjustManager.TrackEventAccountLevelUp(oldLevel, level);
        if (
            AdventureEventData.CurrSchedule is not { } season
            || !RedDotManager.GetAdvrAllRedDots().ContainsKey(season.ShopInfoLicense)
        )
            return;

        RedDotManager.GetAdvrAllRedDots()[season.ShopInfoLicense] = true;
        RedDotManager.RefreshAdvrTabs(eGROW_EVENT_TYPE.Adventure);
        UIStateManager.SendEventMessage("RefreshAdventurePass");
    }
}
