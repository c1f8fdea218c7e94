namespace Aldmere;

/// <summary>
/// The tower's screens: the choice of tower first, then a tower's floors. Going back past the choice of tower, or
/// pressing close, leaves the tower altogether.
/// </summary>
public sealed class ChallengeTowerMainState : UISubState_Base
{
    public const int TitleText = 11002;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SetPopup(typeof(ChallengeTowerLevelSelectState));
        SetTitle(TitleText);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        RefreshTickets();
    }

    public override void OnActive()
    {
        base.OnActive();
        RefreshTickets();
    }

    /// <summary>
    /// Closing the choice of tower closes every popup and answers that nothing was left to close, so that the map
    /// closes the tower too with the same press.
    /// </summary>
    public override RemoveType RemovePopup(bool isActive = true)
    {
        var wasChoosing = Popup is ChallengeTowerLevelSelectState;
        var result = base.RemovePopup(isActive);
        var hasRemoved = result.HasFlag(RemoveType.Popup) || result.HasFlag(RemoveType.Child);
        if (!hasRemoved || result.HasFlag(RemoveType.Block) || !wasChoosing || Popup is not null)
            return result;

        RemoveAllPopup();
        return RemoveType.Nothing;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "CloseChallengeTowerPopup")
            SelfRemove(true);
    }

    private static void RefreshTickets()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.MenuChallengeTicket?.OnReflash();
    }
}
