namespace Aldmere;

/// <summary>
/// The town's main screen while the town runs. Its first popup is the main panel; feature screens open over that,
/// and the screen the player left the town from is opened again once the entry popups have had their turn.
/// </summary>
public partial class TownUI_Running : TownUI_Base
{
    /// <summary>A view that a derived screen may create; it goes when the town does.</summary>
    public GameObject? StateObj { get; set; }

    /// <summary>The main panel, opened on entering.</summary>
    public TownMainState? TownMainState { get; set; }

    public override void SetNextState(Type type, params object?[]? nextParams)
    {
        base.SetNextState(type, nextParams);
        RecursiveRemovePopup(typeof(FriendExploreState), isActive: false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        TownMainState = SetPopup(typeof(TownMainState)) as TownMainState;
        SwitchOffMultiTouch();
    }

    public override void OnExit()
    {
        if (TownMainState is { } main)
        {
            main.OnCloseSubTownPopup();
            main.SetPossibleClose(true);
        }

        base.OnExit();
        RestoreMultiTouch();
        if (StateObj != null)
            ResManager.Destroy(StateObj);

        StateObj = null;
        TownMainState = null;
        PopupFSM.Clear();
    }
}
