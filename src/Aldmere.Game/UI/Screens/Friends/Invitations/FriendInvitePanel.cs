/*
 * Shows the invitation programme as FriendDataManager holds it and passes the player's choices on
 * as messages. OnCreateView reads the reward keys and sets up the list, the fixed texts and the
 * buttons; it has to run before Refresh, which writes the changing parts and has the list redraw
 * its rows through OnInitialize. Registering and taking rewards make no request here:
 * FriendInviteState receives their messages and calls the network. Both dim their button after
 * sending, and Refresh sets the dims anew.
 */
namespace Aldmere;

/// <summary>
/// The invitation popup's view: the count of invited players at the goal, one row for each reward milestone, the
/// registration of one's inviter or the inviter's code, and the buttons that take the rewards and share an invitation.
/// </summary>
public sealed class FriendInvitePanel : UIBase
{
    private const int MilestoneLabelText = 100012083;
    private const int NoticeText = 100012086;
    private const int PlaceholderText = 100012089;
    private const int DescriptionText = 100012091;
    private const int RegisterQuestionText = 100012092;
    private const int ShareText = 140000214;
    /// <summary>
    /// This and the next are positions in BasisType.Urls; OnClickInvite picks between them by
    /// NativeShare.IsPhone.
    /// </summary>
    private const int SharedAddress = 10;
    private const int SharedAddressOnPhones = 11;

    [Bind]
    public ScrollView? scrollView;

    [Bind]
    public WrapList? wrapContent;

    [Bind]
    public Label? lblCount;

    [Bind]
    public InputField? inputCode;

    [Bind]
    public Label? lblInviterCode;

    [Bind]
    public Label? lblRewardNotice;

    [Bind]
    public Label? lblRewardDesc;

    [Bind]
    public VButton? btnRegist;

    [Bind]
    public GameObject? go_registBase;

    [Bind]
    public GameObject? go_inviterBase;

    [Bind]
    public VButton? btnReward;

    [Bind]
    public VButton? btnInvite;

    /// <summary>
    /// Entry i belongs to row i and to reward item i, and its value is the number shown in the
    /// row's label. The last entry has no row.
    /// </summary>
    public List<int> rewardKeys { get; private set; } = [];

    private static FriendDataManager Friends => FriendDataManager.Instance;

    /// <summary>The milestones listed: every reward of the programme but the last, which the description names.</summary>
    private int Milestones => Math.Max(rewardKeys.Count - 1, 0);

    public void OnCreateView()
    {
        rewardKeys = Friends.GetInviteRewardKeys();
        if (wrapContent is not null)
        {
            // The handler and the range are set before ResetToStart, so the list starts with both
            // in place.
            wrapContent.OnInitializeItem = OnInitialize;
            wrapContent.MinIndex = 0;
            // MaxIndex is the last row's index: five keys give four milestones and a MaxIndex of
            // 3. With one key or none it stays at 0, and OnInitialize hides that row.
            wrapContent.MaxIndex = Math.Max(Milestones - 1, 0);
            wrapContent.ResetToStart();
        }

        inputCode?.Placeholder = PlaceholderText.ToText();
        var level = BasisType.EntryLevel.GetInt();
        // The last reward, which has no row, is named in the description; without any rewards the
        // name is left blank.
        var topReward = rewardKeys.Count > 0 ? Friends.GetInviteRewardItem(rewardKeys.Count - 1).Name : "";
        lblRewardDesc?.Text = string.Format(DescriptionText.ToText(), topReward, level);
        lblRewardNotice?.Text = string.Format(NoticeText.ToText(), level);
        btnRegist?.SetCallback(OnClickRegister);
        btnReward?.SetCallback(OnClickReward);
        btnInvite?.SetCallback(OnClickInvite);
    }

    public override void Refresh()
    {
        lblCount?.Text = string.Format("{0} / {1}", Friends.ClearCount, Friends.InviteCount);
        var inviter = Friends.inviterCode ?? "";
        lblInviterCode?.Text = inviter;
        // One of the two parts shows at a time: the registration while no inviter is recorded, the
        // code once there is one.
        GameUtility.SetActive(go_registBase, inviter.Length == 0);
        GameUtility.SetActive(go_inviterBase, inviter.Length > 0);
        // Lifts the dim that a click left behind. The register button always comes back, the
        // reward button only while a reward can be taken.
        btnRegist?.SetActiveDim(false);
        btnReward?.SetActiveDim(!Friends.CanReceiveReward);
        scrollView?.ResetPosition();
        wrapContent?.Refresh();
    }

    /// <summary>Fills milestone row i; a row past the last milestone is hidden.</summary>
    public void OnInitialize(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<FriendInviteSlot>() is not { } slot)
            return;

        // The last milestone's index is Count - 2: with five keys, rows 0 to 3 show and row 4 is
        // hidden.
        if (realIndex < 0 || realIndex > rewardKeys.Count - 2)
        {
            row.SetActive(false);
            return;
        }

        // The same row object may have been hidden for another index, so it has to be switched on
        // again.
        row.SetActive(true);
        var received = Friends.receivedIdxInviteReward;
        // Rows below the received count are taken, those from there up to ClearCount are ready,
        // and the rest are neither. With 2 received and a ClearCount of 4, rows 0 and 1 are taken,
        // 2 and 3 are ready, and 4 is still to be earned.
        slot.Init(
            rewardKeys[realIndex],
            new CRewardData(Friends.GetInviteRewardItem(realIndex)),
            isReceived: realIndex < received,
            isReady: received <= realIndex && realIndex < Friends.ClearCount
        );
    }

    /// <summary>Asks before a typed code is registered, since an inviter is named once.</summary>
    private void OnClickRegister()
    {
        var code = inputCode?.Value ?? "";
        // A dimmed button means that a code was sent and no Refresh has followed yet, so a second
        // click does nothing.
        if (code.Length == 0 || btnRegist is { IsDimActive: true })
            return;

        UIManager.Instance.AlertPopupState(
            RegisterQuestionText.ToText(),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () =>
            {
                // Sends the code as it was read before the question opened, whatever the field
                // holds by now. The button is dimmed only here, so turning the question down
                // leaves it usable.
                UIStateManager.SendEventMessage("RegistInviter", code);
                btnRegist?.SetActiveDim(true);
            }
        );
    }

    /// <summary>Takes every ready reward in one request.</summary>
    private void OnClickReward()
    {
        if (!Friends.CanReceiveReward || btnReward is { IsDimActive: true })
            return;

        // The message carries the ClearCount, up to which the rewards are ready, and the dim then
        // blocks a repeat until the next Refresh.
        UIStateManager.SendEventMessage("ReceiveReward", Friends.ClearCount);
        btnReward?.SetActiveDim(true);
    }

    private static void OnClickInvite()
    {
        var address = BasisType.Urls.GetString(NativeShare.IsPhone ? SharedAddressOnPhones : SharedAddress);
        NativeShare.Share(ShareText.ToText(), address);
    }

    /// <summary>
    /// FriendInviteSlot calls this for its label, with the reward key as the number.
    /// </summary>
    public static string MilestoneLabel(int detailNumber) => string.Format(MilestoneLabelText.ToText(), detailNumber);
}
