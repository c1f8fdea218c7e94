using System.Globalization;

namespace Aldmere;

/// <summary>
/// The bid popup's view: the guild's funds and the week's total bid so far, and the gold to add, typed or moved in
/// steps, between the least bid and the funds.
/// </summary>
public sealed class GuildBiddingWnd : UIBase
{
    public const long minBiddingPrice = 10_000;
    private const long SmallStep = 10_000;
    private const long LargeStep = 100_000;
    private const int TitleText = 1282;
    private const int FundsText = 1279;
    private const int AddedText = 1280;
    private const int TotalText = 1281;
    private const int OkText = 1284;
    private const int CancelText = 1283;

    /// <summary>Typed amounts may carry the thousands' commas that the field shows them with.</summary>
    private const NumberStyles TypedAmount = NumberStyles.AllowLeadingSign | NumberStyles.AllowThousands;

    [Bind]
    public Label popupTitle = null!;

    [Bind]
    public Label fundAfterBiddingTitle = null!;

    [Bind]
    public Label fundAfterBiddingValue = null!;

    [Bind]
    public Label addPriceTitle = null!;

    [Bind]
    public InputField addPriceInputField = null!;

    /// <summary>The steps, in order: less by 100,000 and by 10,000, more by 10,000 and by 100,000.</summary>
    [Bind]
    public VButton[] addPriceInputButtons = [];

    [Bind]
    public Label totalBiddingPriceTitle = null!;

    [Bind]
    public Label totalBiddingPriceValue = null!;

    [Bind]
    public VButton ok = null!;

    [Bind]
    public VButton cancel = null!;

    public long guildGold { get; private set; }

    public long additionalBiddingPrice { get; private set; }

    public override void OnCreate(UIStateManager? owner)
    {
        base.OnCreate(owner);
        popupTitle.Text = TitleText.ToText(eSTRING_TYPE.UI);
        fundAfterBiddingTitle.Text = FundsText.ToText(eSTRING_TYPE.UI);
        addPriceTitle.Text = AddedText.ToText(eSTRING_TYPE.UI);
        totalBiddingPriceTitle.Text = TotalText.ToText(eSTRING_TYPE.UI);
        ok.SetLabelText(OkText);
        cancel.SetLabelText(CancelText);
        addPriceInputField.OnValidate = TakesAmount;
        addPriceInputField.ChangeHandlers = [new EventDelegate(OnAddPriceChanged)];
        addPriceInputField.SubmitHandlers = [new EventDelegate(OnInputNumber)];
    }

    /// <summary>The funds and the week's total as they stand when the popup opens, and no gold added yet.</summary>
    public void Init()
    {
        guildGold = GuildStateManager.Instance.GuildGold;
        var week = GuildStateManager.Instance.GetInfoEmblemType(GuildEmblemWeekType.Now);
        fundAfterBiddingValue.Text = guildGold.ToString("N0", CultureInfo.InvariantCulture);
        totalBiddingPriceValue.Text = (week?.m_total_gold ?? 0).ToString("N0", CultureInfo.InvariantCulture);
        OnAddPriceModified(0, isOnChange: false);
    }

    /// <summary>
    /// The gold to add, within none and the funds. While it is typed any amount stands; a step or a submission that
    /// leaves less than the least bid leaves none.
    /// </summary>
    public void OnAddPriceModified(long modified, bool isOnChange)
    {
        additionalBiddingPrice = isOnChange || modified >= minBiddingPrice ? Math.Clamp(modified, 0, guildGold) : 0;
        addPriceInputField.Set(additionalBiddingPrice.ToString("N0", CultureInfo.InvariantCulture), notify: false);
    }

    public void OnClickSub100K() => OnAddPriceModified(additionalBiddingPrice - LargeStep, isOnChange: false);

    public void OnClickSub10K() => OnAddPriceModified(additionalBiddingPrice - SmallStep, isOnChange: false);

    public void OnClickAdd10K() => OnAddPriceModified(additionalBiddingPrice + SmallStep, isOnChange: false);

    public void OnClickAdd100K() => OnAddPriceModified(additionalBiddingPrice + LargeStep, isOnChange: false);

    /// <summary>The typed amount, once submitted, counts only from the least bid up.</summary>
    public void OnInputNumber()
    {
        if (ParseAmount(addPriceInputField.Value) is { } typed)
            OnAddPriceModified(typed, isOnChange: false);
    }

    /// <summary>Sends the bid from the least bid up; less is not sent, and the amount goes back to none.</summary>
    public void RequestBidding()
    {
        if (additionalBiddingPrice < minBiddingPrice)
        {
            OnAddPriceModified(additionalBiddingPrice, isOnChange: false);
            return;
        }

        NetworkManager.Instance.RequestGuildEmblemAuction(additionalBiddingPrice).WrapNetworkErrors();
    }

    public void ClosePopup() => UIStateManager.SendEventMessage("ClosePopup");

    private void OnAddPriceChanged()
    {
        if (ParseAmount(addPriceInputField.Value) is { } typed)
            OnAddPriceModified(typed, isOnChange: true);
    }

    /// <summary>A whole number of gold, its commas anywhere; null for a text that is none.</summary>
    public static long? ParseAmount(string text) =>
        long.TryParse(text, TypedAmount, CultureInfo.InvariantCulture, out var amount) ? amount : null;

    private static char TakesAmount(string sofar, int place, char offered) =>
        char.IsAsciiDigit(offered) || offered == ',' || (offered == '-' && place == 0) ? offered : '\0';
}
