/*
 * Leads the title from a ready state, which only passes on, to the running screen, which answers
 * event messages by name with popups or a refresh of the server name. On exit the running screen
 * removes its popups and destroys the TitleMain object, so code that uses TitleMain.Instance
 * afterwards must expect it to be gone.
 */
namespace Aldmere;

/// <summary>Base of the title's screens.</summary>
public abstract class TitleUI_Base : UIState_Base;

/// <summary>Hands over to the running title screen at once.</summary>
public sealed class TitleUI_Ready : TitleUI_Base
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // Requested as soon as the parameters are set, without waiting for OnEnter.
        SetNextState(typeof(TitleUI_Running));
    }
}

/// <summary>
/// The title screen: opens its alerts, the server list, the credits and the languages, and asks before quitting on the
/// back key.
/// </summary>
public sealed class TitleUI_Running : TitleUI_Base
{
    private const string ScreenName = "Title";
    private const int BackSound = 141;
    private const float BackVolume = 0.8f;

    public override void OnEnter()
    {
        base.OnEnter();
        ApplicationManager.Instance.LogScreen(ScreenName);
    }

    public override void OnExit()
    {
        base.OnExit();
        RemoveAllPopup();
        // The title object may already be gone here, so it is tested before its GameObject is
        // read.
        if (TitleMain.Instance is { } title && title != null)
            EngineObject.Destroy(title.GameObject);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OpenAlertPopup":
                AlertPopupState.Replace(this, msg);
                break;
            // Two message names lead to the same list, so a change to one applies to both.
            case "OpenServerSelectPopup":
            case "ClickServerChange":
                CloseAddPopup(typeof(ServerSelectState), typeof(ServerSelectState));
                break;
            case "OpenCredits":
                CloseAddPopup(typeof(CreditState), typeof(CreditState));
                break;
            case "OpenLanguageSelectPopup":
                // The panel becomes parameter 0 of the new state, which LanguageSelectPopupState
                // reads as the parent for its view; without it the view would have no parent to go
                // under.
                CloseAddPopup(
                    typeof(LanguageSelectPopupState),
                    typeof(LanguageSelectPopupState),
                    UIManager.Instance.PanelVell2
                );
                break;
            case "RenewalServerName":
                TitleMain.Instance?.RenewalServerName();
                break;
        }
    }

    /// <summary>
    /// Only asks: the screen stays as it is, and leaving the game is up to the quit popup.
    /// </summary>
    public override void OnNothingPopupToClose()
    {
        SoundManager.Instance.PlaySFX(BackSound, BackVolume);
        UIManager.Instance.ShowGameQuitPopup();
    }
}
