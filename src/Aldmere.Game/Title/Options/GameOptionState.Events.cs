/*
 * Routes the events of the options template to their actions. OnEvent tries the names in a fixed
 * order: the tabs and the inquiry, the language lines, the web pages in WebPageRows, and then a
 * switch that mixes exact names with substring tests. The helpers below it ask before a language
 * change, link or unlink accounts and check the patch. Settings go through LocalInfo and are saved
 * after a change, while SetOptions brings the marks up to date.
 */
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;
using TabType = Aldmere.GameOptionPopup.GameOptionTabType;

namespace Aldmere;

// The buttons of the options template, by the event names that they raise.
public sealed partial class GameOptionState
{
    private const int LanguageNoticeText = 100008331;
    private const int PatchReadyText = 209;

    /// <summary>
    /// Maps an event name to its row in BasisType.Urls. A button that only opens a page needs an
    /// entry here and no case in OnEvent.
    /// </summary>
    private static readonly Dictionary<string, int> WebPageRows = new()
    {
        ["ClickCallCenter"] = 2,
        ["ClickCafe"] = 4,
        ["ClickTerms"] = 6,
        ["ClickPrivacyPolicy"] = 7,
        ["ClickOperatingPolicy"] = 8,
        ["ClickGameHub"] = 9,
        ["ClickTwitter"] = 42,
        ["ClickDiscord"] = 43,
        ["ClickImmutable"] = 44,
        ["ClickTokentrove"] = 45,
    };

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        var name = msg.Msg;
        switch (name)
        {
            case "ClickTabButton1":
                OptionObject?.SetEnable(TabType.GameSetting);
                return;
            case "ClickTabButton2":
                OptionObject?.SetEnable(TabType.PotionSetting);
                return;
            case "ClickTabButton3":
                OptionObject?.SetEnable(TabType.GameInfo);
                return;
            case "ClickTabButton4":
                OptionObject?.SetEnable(TabType.Language);
                return;
            case "ClickTabButton5":
                OptionObject?.SetEnable(TabType.Controls);
                return;
            case InquiryEvent:
                OnClickGameInquiry();
                return;
        }

        if (name.Contains(GameLanguageLine.SelectEventPrefix))
        {
            // Cuts off everything up to the end of the prefix, so OnClickLanguageMenu_en leaves
            // "en".
            SelectLanguage(
                name[
                    (
                        name.IndexOf(GameLanguageLine.SelectEventPrefix, StringComparison.Ordinal)
                        + GameLanguageLine.SelectEventPrefix.Length
                    )..
                ]
            );
            return;
        }

        if (WebPageRows.TryGetValue(name, out var row))
        {
            LoginManager.Instance.ShowWebView(BasisType.Urls.GetString(row));
            return;
        }

        // The cases are tried from the top, so the substring tests can take a name before a later
        // case sees it. A new exact name that contains ClickOn, ClickOff or Push belongs above
        // them.
        switch (name)
        {
            case "OnClickChangeLanguage":
                AskLanguageChange();
                break;
            case "ClickLogOut":
                AskLogOut();
                break;
            case "ClickDeleteAccount":
                AskWithdrawal(isTest: false);
                break;
            case "ClickDeleteAccountTest":
                AskWithdrawal(isTest: true);
                break;
            case "RefreshOption" or "RefreshGameOptionCheck":
                SetOptions();
                break;
            case "ClickCopyClipBoard":
                // This is the hero's code that GameInfoFrame.SetCharacterID stored; the next two
                // cases copy the platform's member id and the account's HexUID.
                Copy(ApplicationManager.Instance.LocalInfo.UserEncryptionID);
                break;
            case "ClickCopyClipBoard2":
                Copy(ApplicationManager.Instance.LocalInfo.MemberID);
                break;
            case "ClickCopyClipBoard3":
                Copy(VData.Instance.UserData.HexUID);
                break;
            case "ClickHelp":
                break;
            case "ClickLanguage":
                UIManager.Instance.AlertPopupState(LanguageNoticeText.ToText());
                break;
            case "ClickCoupon":
                AddPopup(typeof(CouponPopupState));
                break;
            case "ClickIntro":
                // Opens the intro only if it is not already the current popup, so repeated clicks
                // do not stack it.
                if (GetCurrentPopup() is not OpeningState)
                    AddPopup(typeof(OpeningState), msg);
                break;
            case var _ when IsSettingEvent(name):
                // The marks are refreshed and the settings saved only when ClickOnOff returns
                // true.
                if (ClickOnOff(name))
                {
                    SetOptions();
                    LocalAppInfo.SaveLocalAppInfo(LocalInfo);
                }
                break;
            // Reached only by push names without ClickOn or ClickOff in them, since the case above
            // takes those first.
            case var _ when name.Contains("Push"):
                ClickPushOnOff(name);
                break;
            case "SetPotionValue":
                // Takes the potion frame's pending value into the settings and saves it; with
                // either of the two missing, nothing is stored.
                if (LocalInfo is { } settings && OptionObject?.PotionFrame is { } potions)
                {
                    settings.UsePotionValue = potions.LocalPotionValue;
                    LocalAppInfo.SaveLocalAppInfo(settings);
                }
                break;
            case "ClickServerSelect":
                Application.Quit();
                break;
            case "ClickServerChange":
                CloseAddPopup(typeof(ServerSelectState), typeof(ServerSelectState));
                break;
            case "ClickAddPatch":
                // The routine runs on ResManager and not on this state, as CheckPatch is static
                // and needs nothing from the screen.
                ResManager.Instance.StartRoutine(CheckPatch());
                break;
            case "ClickRemovePatch":
                ResManager.Instance.AssetBundleMgr.RemoveCacheAddPatch();
                break;
            case "ClickGoogle":
                ToggleLink(LoginType.GOOGLE);
                break;
            case "ClickApple":
                ToggleLink(LoginType.APPLE);
                break;
            case "ClickFacebook":
                ToggleLink(LoginType.FACEBOOK);
                break;
            case "ClickPavoLink":
                OpenPartnerLink();
                break;
            case "ClickSyncPavoPoint":
                NetworkManager.Instance.RequestPavoMyPoint().WrapNetworkErrors();
                break;
            case "ClickAghanim":
                // Opens the same page as ClickGameHub by sharing its row, and then reports the
                // click as an event of its own.
                LoginManager.Instance.ShowWebView(BasisType.Urls.GetString(WebPageRows["ClickGameHub"]));
                PushMessagingManager.Instance.RequestEventTracking(eAnalytics.A_COIN_CLICK_AGHANIM);
                break;
        }
    }

    /// <summary>
    /// Looks for the words anywhere in the name, so one handler serves every setting's buttons and
    /// ClickOnOff is left to tell them apart.
    /// </summary>
    private static bool IsSettingEvent(string name) =>
        name.Contains("ClickOn")
        || name.Contains("ClickOff")
        || name.Contains("ClickTargetFrame")
        || name.Contains("ClickTownCameraFov");

    private void SelectLanguage(string memberName)
    {
        // Compares with the member names, ignoring case, so "EN" finds en. A number is not taken,
        // as Enum.Parse alone would do, and an unknown name leaves the choice as it was.
        var match = Enum.GetNames<eLANGUAGE_TYPE>()
            .FirstOrDefault(member => string.Equals(member, memberName, StringComparison.OrdinalIgnoreCase));
        if (match is not null)
            OptionObject?.LanguageFrame?.OnSelectLanguage(Enum.Parse<eLANGUAGE_TYPE>(match));
    }

    private void AskLanguageChange()
    {
        const int QuestionText = 8519;
        const int TitleText = 7010;
        // With no line marked there is nothing to ask about. ChangeLanguage reads the marked line
        // again when the player says yes, and does nothing if that is the stored language.
        if (OptionObject?.LanguageFrame is not { } frame || frame.GetSelectLine() is null)
            return;

        UIManager.Instance.AlertPopupState(
            QuestionText.ToText(eSTRING_TYPE.UI),
            BUTTONTYPE.YESORNO,
            frame.ChangeLanguage,
            title: TitleText.ToText(eSTRING_TYPE.APK)
        );
    }

    private static void Copy(string text)
    {
        const int CopiedText = 8814;
        Input.Clipboard = text;
        UIManager.Instance.SetToast(CopiedText.ToText(eSTRING_TYPE.UI));
    }

    private void ToggleLink(LoginType type)
    {
        var login = LoginManager.Instance;
        // The link's state at the time of the click decides the direction. RefreshUI goes along as
        // the callback either way, so that the screen can show the outcome.
        if (login.IsLinked(type))
            login.RemoveMapping(type, RefreshUI);
        else
            login.AddMapping(type, RefreshUI);
    }

    private void OpenPartnerLink()
    {
        const int PetWornText = 9211;
        var user = VData.Instance.UserData;
        // Three outcomes, tested in order: an unlinked account is offered the link, a linked one
        // whose hero wears a pet gets only a notice, and otherwise the unlinking popup opens. A
        // hero without an EquipMng counts as wearing no pet.
        if (!user.IsPavoLinked())
            AddPopup(typeof(PavoLinkPopupState));
        else if (user.GetActor().EquipMng?.GetEquip(eEQUIP_SLOT.PET) is not null)
            UIManager.Instance.AlertPopupState(PetWornText.ToText(eSTRING_TYPE.UI));
        else
            AddPopup(typeof(PavoUnlinkPopupState));
    }

    private static IEnumerator CheckPatch()
    {
        // An iterator can hand back no result of its own, so the check reports through the
        // callback into this local. It stays false unless the callback says otherwise, and then no
        // alert is shown.
        var canPlay = false;
        yield return ResManager.Instance.CheckPatch(eAssetBundleLoadSceneType.ALL, result => canPlay = result);
        if (canPlay)
            UIManager.Instance.AlertPopupState(PatchReadyText.ToText(eSTRING_TYPE.UI));
    }
}
