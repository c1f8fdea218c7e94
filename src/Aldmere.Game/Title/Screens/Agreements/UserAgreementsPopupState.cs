/*
 * Holds the agreements window open until both agreements are confirmed, then records the consent
 * and removes itself. SetParams bars closing, OnEnter loads the window and fills in its text, and
 * OnEvent answers the messages that the window's buttons and the close request send. Only
 * ConfirmAll lifts the bar on closing, after it has saved the accepted flags.
 */
namespace Aldmere;

/// <summary>
/// The agreements that a new player must accept before the patch. The back key cannot close them, as nothing goes on
/// without them: it asks whether to leave the game instead, over them.
/// </summary>
public sealed class UserAgreementsPopupState : HeldViewState
{
    private const string Template = "UI/UserAgreementsPopup";
    /// <summary>
    /// Both page paths begin with a slash, so DocumentRoot trims its own trailing ones to leave a
    /// single slash at the join.
    /// </summary>
    private const string PrivacyPolicyPage = "/doc/PrivacyPolicy.html";
    private const string TermsOfServicePage = "/doc/TermsofService.html";

    public UserAgreementsPopup? PopupMng { get; private set; }

    /// <summary>The web address under which the agreement pages lie.</summary>
    public static string DocumentRoot => FrontWebManager.CDN_BASE.TrimEnd('/');

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SetPossibleClose(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
        {
            StateObj = ResManager.LoadAndInstantiate(
                eResourcePathCategoryTypes.LocalResource,
                Template,
                isLocalLoad: true,
                isManaged: true
            );
            GameUtility.AddChild(StateObj.OrNull()?.Transform, GetParam<Transform>(0));
            PopupMng = StateObj.OrNull()?.GetComponent<UserAgreementsPopup>();
        }

        // Runs on each entry, even when the window already exists, so the text follows the current
        // language and consent flag.
        PopupMng?.Init(ApplicationManager.Instance.LocalInfo.GetLanguage());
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
            case "OnClickPrivacyPolicy":
                LoginManager.Instance.ShowWebView(DocumentRoot + PrivacyPolicyPage);
                break;
            case "OnClickTermsOfService":
                LoginManager.Instance.ShowWebView(DocumentRoot + TermsOfServicePage);
                break;
            case "OnConfirmAllAgreements":
                ConfirmAll();
                break;
            // Answers only while this state is its parent's open popup and has no popup of its own
            // above it; without a parent the request is ignored here.
            case "ClosePopup" when Parent?.Popup == this && Popup is null:
                AskToLeave();
                break;
        }
    }

    private static void AskToLeave() =>
        GlobalPopupManager.Instance.OpenAlertPopup(
            UIManager.QuitQuestionText.ToText(eSTRING_TYPE.APK),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            ApplicationManager.Quit
        );

    /// <summary>
    /// Does not look at the check boxes itself: it relies on UserAgreementsPopup sending the
    /// confirm message only when both are ticked. The flags are set before Init, as the frame
    /// chooses its text by IsAgreements.
    /// </summary>
    private void ConfirmAll()
    {
        var settings = ApplicationManager.Instance.LocalInfo;
        settings.IsAgreements = true;
        settings.IsPrivacyPolicyAgreements = true;
        LocalAppInfo.SaveLocalAppInfo(settings);
        PopupMng?.Init(settings.GetLanguage());
        PushMessagingManager.Instance.RequestEventTracking(eAnalytics.A_INSTALL_AGREE_TERMS);
        SetPossibleClose(true);
        if (Parent is null)
            RemoveStateImmediately();
        else
            SelfRemove(isActive: true);
    }
}
