/*
 * Routes the messages a running battle's screen receives, once the base class has handled them, to
 * popups opened or removed on it, to HUD refreshes and to the defeat and pause flows. DefeatState
 * links the last two: opening the defeat popup fills it, both closing messages clear it, and while
 * it is set a pause is refused. The HUD is reached through BasicUIState or GameUIManager, either
 * of which may be absent, so those cases then do nothing.
 */
namespace Aldmere;

// The events of a running battle: pause, defeat, the shared popups and the HUD's red dots.
public partial class DungeonUI_Running
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // Names are matched as exact strings; one that fits no case is dropped here without an
        // error.
        switch (msg.Msg)
        {
            case "OnClickPauseButton":
                OnClickPause(msg);
                break;
            case "ClosePausePopup":
                RecursiveRemovePopup(typeof(PausePopupState));
                break;
            case "OpenDefeatPopup":
                // The HUD's host refuses to close: what lies over it goes, what was opened on it stays.
                RemoveAllPopup();
                // BasicUIState is null on a screen that never sets the host popup, as in the guild
                // war's lobby, hence the null check.
                BasicUIState?.SetEnableBasicUI(false);
                OnOpenDefeatPopup(msg);
                break;
            case "CloseDefeatPopup":
                CloseDefeatPopup();
                break;
            case "CloseDefeatPopupAndContinue":
                // Unlike plain CloseDefeatPopup, which leaves the HUD hidden, this one shows it
                // again for the fight to go on.
                CloseDefeatPopup();
                BasicUIState?.SetEnableBasicUI(true);
                break;
            case "OnActiveEffect":
                DefeatState?.OnActiveEffect();
                break;
            case "OpenGameOption":
                AddPopup(typeof(GameOptionState), msg.Params);
                break;
            case "OpenShop":
                AddSinglePopup(typeof(ShopPanelState), msg.Params);
                UIStateManager.SendEventMessage("OpenCustomTopBar");
                break;
            case "PopAutoBattleGuide":
                AddPopup(typeof(AutoBattleGuideState), msg.Params);
                break;
            case "OpenFriendInformation":
                AddPopup(typeof(FriendInformationState), msg.Params);
                break;
            case "OpenAlertPopup":
                AlertPopupState.Replace(this, msg);
                break;
            case "OpenChattingPanel":
                // An open chat is removed first, so the message reopens it with the new
                // parameters; without a current popup to host it, the chat stays closed.
                RecursiveRemovePopup(typeof(ChatState));
                Popup?.CloseAddPopup(typeof(ChatState), msg.Params);
                break;
            case "CloseChattingPanel":
                RecursiveRemovePopup(typeof(ChatState));
                break;
            case "OpenCommonRewardEffect":
                // The effect is hosted by the battle-time inventory, so without one the message
                // has no result.
                DungeonInvenState?.CloseAddPopup(typeof(CommonRewardEffectState), msg.Param<CommonRewardEffect>(0));
                break;
            case "OpenScenarioBattlingInventory":
                OpenScenarioInventory();
                break;
            case "SetPrecache":
                OnPrecache();
                break;
            case "RefreshFoodBuffFrame":
                if (GameUIManager.IsValid())
                    GameUIManager.Instance.InitFoodBuffFrame();
                break;
            case "UpdateGoodsText":
                if (GameUIManager.IsValid())
                    GameUIManager.Instance.RefreshTopMenu();
                break;
            case "SetRedDotEquip" or "SetRedDotNewEquipItem" or "SetRedDotNewCostumeItem" or "SetRedDotNewCardItem":
                SetEquipRedDot();
                break;
            case "SetRedDotMsg_NewParty"
            or "SetRedDotMsg_NewChannel"
            or "SetRedDotMsg_NewGuild"
            or "SetRedDotMsg_NewWhisper":
                SetChatRedDot();
                break;
            case "StartCutScenePlay":
                SetHudHolderActive(false);
                break;
            case "EndCutScenePlay" or "NextTutorialCutSceneFocus":
                SetHudHolderActive(true);
                break;
        }
    }

    /// <summary>
    /// For example, a first press during a cut scene stops it and returns; a second press while it
    /// is still leaving goes on to the checks below and can open the pause popup.
    /// </summary>
    private void OnClickPause(EventMessage msg)
    {
        // A pause over a cut scene stops it instead; one already on its way out, a talk fading after its skip, is let
        // go, and the fight pauses.
        if (CutsceneManager.IsValid() && CutsceneManager.Instance.IsPlaying())
        {
            if (
                CutsceneManager.Instance.TryGetPlayingId(out var cutscene)
                && !CutsceneManager.Instance.IsLeaving(cutscene)
            )
            {
                CutsceneManager.Instance.StopCutscene(cutscene);
                return;
            }
        }

        // Tested after the cut scene, so in the opening a press can still stop one although it
        // never pauses.
        if (DungeonManager.IsDungeon(DungeonType.Opening) || DefeatState is not null)
            return;

        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        AddSinglePopup(typeof(PausePopupState), msg);
    }

    private void CloseDefeatPopup()
    {
        // Goes first because it permits the popup to close and clears DefeatState; the removal
        // below then finds a popup that may go.
        OnCloseDefeatPopup();
        RecursiveRemovePopup(typeof(DefeatPopupState));
    }

    private static void SetHudHolderActive(bool active)
    {
        // Switches the parent of the HUD manager's object, so the object's own active flag, and
        // whatever set it, survives a cut scene. Anything else under that parent is hidden too.
        if (GameUIManager.IsValid())
            GameUtility.SetActive(GameUIManager.Instance.Transform.Parent?.GameObject, active);
    }
}
