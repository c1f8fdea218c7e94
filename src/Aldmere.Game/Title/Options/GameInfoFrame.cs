/*
 * Fills the account tab with its codes, version and captions in Awake, and hides the buttons that
 * do not suit the connected server. The platform links and the server name can change later, so
 * they are left to SetPlatformButtonState and SetConnectServer, which GameOptionPopup passes on.
 * SetCharacterID also writes the hero's code into the local settings, from which GameOptionState
 * copies it to the clipboard.
 */
namespace Aldmere;

/// <summary>The account tab: the codes of the hero and the account, the version, the server and the account links.</summary>
public sealed class GameInfoFrame : Behaviour
{
    private const string StageServer = "stage";
    private const string TestServerMark = "203";
    private const int LinkedPartnerText = 10160;
    private const int UnlinkedPartnerText = 10150;

    /// <summary>Shown for the platform id of an account that is linked to no platform, such as a guest's.</summary>
    private const string NoMemberId = "-";

    /// <summary>
    /// GameInfoPlatformButton turns these into login types; GameCenter has no case there and counts
    /// as LoginType.NONE.
    /// </summary>
    public enum PlatformType
    {
        Google = 0,
        Facebook = 1,
        Apple = 2,
        GameCenter = 3,
    }

    [Bind]
    public Label? UserText;

    [Bind]
    public Label? CharacterID;

    [Bind]
    public Label? UserID;

    [Bind]
    public Label? VersionText;

    [Bind]
    public Label? Version;

    [Bind]
    public Label? TermsText;

    [Bind]
    public Label? QuitText;

    [Bind]
    public Label? PlatformMemberID;

    [Bind]
    public GameObject? SprCouponBtn;

    [Bind]
    public GameInfoPlatformButton? GoogleBtn;

    [Bind]
    public GameInfoPlatformButton? FacebookBtn;

    [Bind]
    public GameInfoPlatformButton? AppleBtn;

    [Bind]
    public Label? LblConnectText;

    [Bind]
    public Label? LblConnect;

    [Bind]
    public Label? LblSeverSelectText;

    [Bind]
    public GameObject? GoDeleteAccountTest;

    [Bind]
    public GameObject? GoPointBag;

    [Bind]
    public GameObject? GoPointSync;

    [Bind]
    public Label? LblPavoLink;

    [Bind]
    public GameObject? GoGameHubLink;

    private static LocalAppInfo Settings => ApplicationManager.Instance.LocalInfo;

    protected override void Awake()
    {
        base.Awake();
        UserText?.Text = 10103.ToText(eSTRING_TYPE.UI);
        SetCharacterID();
        SetUserID();
        VersionText?.Text = 10104.ToText(eSTRING_TYPE.UI);
        Version?.Text = ApplicationManager.Instance.BuildInfo?.GetDisplayVersionString() ?? "";
        LblConnectText?.Text = 10144.ToText(eSTRING_TYPE.UI);
        LblSeverSelectText?.Text = 5101.ToText(eSTRING_TYPE.UI);
        TermsText?.Text = 7771.ToText(eSTRING_TYPE.UI);
        QuitText?.Text = 7772.ToText(eSTRING_TYPE.UI);
        SetPlatformMemberID();

        // Without a connection manager the position is empty and so is not the stage server: the
        // coupon button is left as it is, and the hub link is hidden only when GameHubLock is 1.
        var position = ConnectionManager.IsValid() ? ConnectionManager.Instance.GetServerPosition() : "";
        if (position == StageServer)
            GameUtility.SetActive(SprCouponBtn, false);
        if (position == StageServer || BasisType.GameHubLock.GetInt() == 1)
            GameUtility.SetActive(GoGameHubLink, false);

        // The mark may stand anywhere in the address, as this is a plain substring test; without
        // it the button for immediate deletion is hidden.
        GameUtility.SetActive(GoDeleteAccountTest, ServerSettings.Instance.ConnectIP.Contains(TestServerMark));
        GameUtility.SetActive(GoPointBag, false);
    }

    public void Init(bool isMobile, bool isAccountLink) { }

    public void SetCharacterID()
    {
        // The code is worked out from the CID and saved as well as shown, because the
        // ClickCopyClipBoard event copies the saved UserEncryptionID and not the label's text.
        var code = MathUtils.CidToHexCode(VData.Instance.UserData.CID);
        Settings.UserEncryptionID = code;
        LocalAppInfo.SaveLocalAppInfo(Settings);
        CharacterID?.Text = code;
    }

    public void SetUserID() => UserID?.Text = VData.Instance.UserData.HexUID;

    public void SetPlatformMemberID() =>
        PlatformMemberID?.Text = string.IsNullOrEmpty(Settings.MemberID) ? NoMemberId : Settings.MemberID;

    /// <summary>
    /// Works everything out from the links of the moment, so it has to be called again after a link
    /// is added or removed; the captions do not follow by themselves.
    /// </summary>
    public void SetPlatformButtonState()
    {
        GoogleBtn?.SetState();
        FacebookBtn?.SetState();
        AppleBtn?.SetState();
        var isLinked = VData.Instance.UserData.IsPavoLinked();
        GameUtility.SetActive(GoPointSync, isLinked);
        LblPavoLink?.Text = (isLinked ? LinkedPartnerText : UnlinkedPartnerText).ToText(eSTRING_TYPE.UI);
    }

    public void SetConnectServer()
    {
        // With no connection manager the group is 0, and the label takes the name that
        // ToServerName gives for 0.
        var group = ConnectionManager.IsValid() ? ConnectionManager.Instance.GetSelectServerGroupId() : 0;
        LblConnect?.Text = group.ToServerName();
    }

    public void OnClickServerChange() => NetworkManager.Instance.RequestAllServerInfo().WrapNetworkErrors();
}
