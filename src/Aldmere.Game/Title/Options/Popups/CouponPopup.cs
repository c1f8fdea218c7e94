/*
 * Takes a typed coupon code through to its reply. OnRedeemCoupon copies the field into code and
 * refuses an empty one without a request; SendRedeemCounpon then sends code, not the field, so
 * code must be set first.
 */
namespace Aldmere;

/// <summary>Where a coupon code is typed and sent to be redeemed.</summary>
public sealed class CouponPopup : Behaviour
{
    private const int PlaceholderText = 89006;
    private const int EmptyCodeText = 89009;
    private const int RedeemedText = 100001;
    private const string CodeKey = "1";

    [Bind]
    public InputField? couponCode;

    public string code { get; private set; } = "";

    protected override void Awake()
    {
        base.Awake();
        couponCode?.Placeholder = PlaceholderText.ToText(eSTRING_TYPE.UI);
    }

    public void OnRedeemCoupon()
    {
        code = couponCode?.Value ?? "";
        if (code.Length == 0)
        {
            UIManager.Instance.AlertPopupState(EmptyCodeText.ToText(eSTRING_TYPE.UI));
            return;
        }

        SendRedeemCounpon().WrapNetworkErrors();
    }

    public async Task SendRedeemCounpon()
    {
        var request = Protocol.NewInstance();
        request.PutUtfString(CodeKey, code);
        var reply = await Protocol.USE_COUPON.SendAsync(request);
        // A refused code stays in the field, where the player can correct it; only success clears
        // it.
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        couponCode?.Set("");
        UIManager.Instance.AlertPopupState(RedeemedText.ToText(eSTRING_TYPE.UI));
    }
}
