/*
 * Opens the rewards popup on its weekly tab and translates tab messages into
 * PvPLobbyRankRewardPopup.OnEnter calls. The popup is created once per stay, hidden and shown with
 * the state, and forgotten in OnExit.
 */
namespace Aldmere;

/// <summary>The lobby's help of the weekly rank rewards and the season's reset; it opens on the weekly tab.</summary>
public sealed class PvPLobbyRankRewardState : UISubState_Base
{
    public const string Template = "Town/PvP/Windows/PvPLobbyRankRewardPopup";
    private const int DescriptionParams = 4;

    public PvPLobbyRankRewardPopup? PopupMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        // Entering again reuses the popup but still returns it to the weekly tab.
        PopupMng ??= CreateUI<PvPLobbyRankRewardPopup>(Template, UIManager.Instance.PanelVell2);
        PopupMng?.OnEnter(PvPLobbyRankRewardTab.Weekly);
    }

    public override void OnActive()
    {
        base.OnActive();
        PopupMng?.GameObject.SetActive(true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        PopupMng?.GameObject.SetActive(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnRankRewardWeekTabClick":
                PopupMng?.OnEnter(PvPLobbyRankRewardTab.Weekly);
                break;
            case "OnRankRewardResetTabClick":
                PopupMng?.OnEnter(PvPLobbyRankRewardTab.Reset);
                break;
            case "OpenAlertPopupItemDescription":
                // A message without parameters opens the description with an empty list, and a
                // longer one is cut: of 6 parameters only the first 4 are passed on.
                AddPopup(typeof(AlertPopupItemDescriptionState), [.. (msg.Params ?? []).Take(DescriptionParams)]);
                break;
        }
    }
}
