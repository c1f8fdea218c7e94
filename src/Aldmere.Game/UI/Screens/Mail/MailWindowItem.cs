/*
 * Shows one mail and starts the requests its buttons ask for. Init stores the mail and draws it,
 * and the click handlers then work on that stored mail, doing nothing while there is none.
 * Receiving first raises IsAlreadyClicked and then picks a request by item type and mail type,
 * with a bag check or a question in between where needed. Each path that ends without a request
 * must lower the flag again, or the row would stop answering. Deletion only asks and sends an
 * event, which MailState turns into the request.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// One row of the mailbox: a mail's title, what it carries, how long it stays, and its buttons to receive it, look at
/// its goods, copy a coupon's title or delete a coupon mail.
/// </summary>
public sealed partial class MailWindowItem : Behaviour
{
    /// <summary>
    /// 24 × 60 × 60 seconds, one day. The comparison in SetLabels includes the limit, so exactly
    /// 86,400 already counts as short.
    /// </summary>
    private const double RedTimeSeconds = 86_400;
    private const int StallPurchaseTimeText = 1243;
    private const int ShopMailQuestionText = 161000022;
    private const int EndedLicenceText = 8561;
    private const int DeleteQuestionText = 100060049;
    private const int CopiedText = 8814;
    private const int CopiedFontSize = 20;
    private const float CopiedSeconds = 1;
    private const float CopiedFadeSeconds = 0.5f;
    /// <summary>
    /// Colour channels run from 0 to 1, so 230 becomes about 0.90. The f suffix matters:
    /// whole-number division would give 0.
    /// </summary>
    private static readonly Color ShortTimeColor = new(230 / 255f, 69 / 255f, 95 / 255f);

    [Bind]
    public GameObject IconSlotButton = null!;

    [Bind]
    public IconSlot IconSlotComponent = null!;

    [Bind]
    public CardSlot CardSlotComponent = null!;

    [Bind]
    public Label TitleLabel = null!;

    [Bind]
    public Label DescLabel = null!;

    [Bind]
    public Label TimeLabel = null!;

    [Bind]
    public GameObject GetMailBtn = null!;

    [Bind]
    public GameObject goCopyTitleMsg = null!;

    [Bind]
    public GameObject? go_btnDelete;

    [NotCloned]
    public CMailListInfo? Info { get; private set; }

    /// <summary>A request for this row is under way, so taps wait for it.</summary>
    public bool IsAlreadyClicked { get; set; }

    public void Init(CMailListInfo info)
    {
        Info = info;
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);

        SetLabels(info);
        RenewalSlot(info);
        // The receive button is for normal mails alone, while copying and deleting are for
        // coupons; a notice mail gets none of the three.
        var isNormal = info.mailGeneralType == MailGeneralType.NORMAL;
        SetActiveGetMailBtn(isNormal);
        var isCoupon = info.mailGeneralType == MailGeneralType.COUPON_MAIL;
        goCopyTitleMsg.SetActive(isCoupon);
        go_btnDelete?.SetActive(isCoupon);
    }

    public void SetActiveGetMailBtn(bool isActive) => GetMailBtn.SetActive(isActive);

    public void OnClickReceive()
    {
        if (IsAlreadyClicked || Info is not { } mail)
            return;

        // Raised before any check or popup, so a second tap cannot start another request while the
        // first is still being decided.
        IsAlreadyClicked = true;
        // The row may go before a double click's second press comes, and the next row would take it in its place.
        UICamera.SpendSecondPressOfClick();
        var network = NetworkManager.Instance;
        // Stall purchases branch off before the bag check below, so their request is sent without
        // a look at the free room.
        if (mail.m_itemtype == (short)ePRODUCT_TYPE.STALL_BUY_ITEM)
        {
            network.RequestTradeMailGet(mail, this).WrapNetworkErrors();
            return;
        }

        if (MailInventoryCheck.FullKind(mail) is { } full)
        {
            UIManager.Instance.AlertPopupInvenState(full);
            // No request was sent, so the row is freed for another try once there is room.
            IsAlreadyClicked = false;
            return;
        }

        switch (mail.MailType)
        {
            case eMAIL_TYPE.NFT_MAIL:
                network.RequestNFTMailGet(mail, this).WrapNetworkErrors();
                break;
            case eMAIL_TYPE.SHOP_MAIL:
                // The flag stays up while the question is open. Cancelling lowers it; yes leads to
                // ReceiveShopMail, which lowers it only if the licence has ended.
                UIManager.Instance.AlertPopupState(
                    ShopMailQuestionText.ToText(),
                    AlertPopupScript.BUTTONTYPE.YESORNO,
                    () => ReceiveShopMail(mail),
                    CancelCallback: () => IsAlreadyClicked = false
                );
                break;
            default:
                network.RequestMailGet(mail, this).WrapNetworkErrors();
                break;
        }
    }

    public void OnClickIconSlot()
    {
        if (Info is { } mail)
            MailGoodsView.Describe(mail, IconSlotComponent);
    }

    public void OnClickCopyTitleMsg()
    {
        if (Info is null)
            return;

        Input.Clipboard = Info.m_title;
        UIManager.Instance.NotificationPopup(
            CopiedText.ToText(eSTRING_TYPE.UI),
            fontSize: CopiedFontSize,
            duration: CopiedSeconds,
            fadeInTime: CopiedFadeSeconds,
            fadeOutTime: CopiedFadeSeconds
        );
    }

    public void OnClickBtnDelete()
    {
        if (Info is not { } mail)
            return;

        // The mail is captured at the tap, so a later Init of this row does not change what is
        // deleted. MailState reads the parameters by position: mail first, row second.
        UIManager.Instance.AlertPopupState(
            DeleteQuestionText.ToText(),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () => UIStateManager.SendEventMessage("DeleteMail", mail, this)
        );
    }

    /// <summary>A bought pass licence is received only while its season runs.</summary>
    private void ReceiveShopMail(CMailListInfo mail)
    {
        var network = NetworkManager.Instance;
        // Without a reward option there is no shop row to check, so the mail is received by the
        // ordinary request.
        if (mail.m_reward_option < 1)
        {
            network.RequestMailGet(mail, this).WrapNetworkErrors();
            return;
        }

        // Only a row that was found and fails the check stops the mail; an option with no shop row
        // still goes on to the request.
        if (ShopInfoDataManager.Instance.Get(mail.m_reward_option) is { } row && !IsLicenceOfRunningPass(row))
        {
            UIManager.Instance.AlertPopupState(EndedLicenceText.ToText(eSTRING_TYPE.UI));
            IsAlreadyClicked = false;
            return;
        }

        network.RequestShopMailGet(mail, this).WrapNetworkErrors();
    }

    private static bool IsLicenceOfRunningPass(ShopInfoData row)
    {
        // Only these two licences are tied to a season; other products pass at once.
        if (row.product_Type is not (ePRODUCT_TYPE.ADVR_NFT_LICENSE or ePRODUCT_TYPE.ADVR_LV_EVENT_LICENSE))
            return true;

        // A match with either schedule is enough. A schedule that is absent gives null, which
        // equals no id, so with none running the licence counts as ended.
        return AdventureEventData.CurrSchedule?.ShopInfoLicense == row.Id
            || AdventureEventData.CurrScheduleNFT?.shop_info_license_codename == row.Id;
    }

    private void SetLabels(CMailListInfo mail)
    {
        TitleLabel.Text = mail.m_title;
        // A stall purchase shows a fixed text in place of the time left and is never coloured as
        // short.
        if (mail.m_itemtype == (short)ePRODUCT_TYPE.STALL_BUY_ITEM)
        {
            SetTime(StallPurchaseTimeText.ToText(eSTRING_TYPE.UI), isShort: false);
            return;
        }

        var left = UIUtility.GetTimeName((int)mail.m_expireRemainSec, TimeFlag.Day | TimeFlag.Hour | TimeFlag.Minute);
        SetTime(left, isShort: mail.m_regRemainSec <= RedTimeSeconds);
    }

    private void SetTime(string text, bool isShort)
    {
        // Colour and gradient are set on both outcomes, so a row filled again does not keep the
        // look of its former mail.
        TimeLabel.Text = text;
        TimeLabel.Color = isShort ? ShortTimeColor : Color.White;
        TimeLabel.ApplyGradient = !isShort;
    }
}
