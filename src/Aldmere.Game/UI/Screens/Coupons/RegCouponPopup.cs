namespace Aldmere;

/// <summary>The coupon number field and its registration button, dimmed while nothing was typed.</summary>
public sealed class RegCouponPopup : UIBase
{
    [Bind]
    public InputField? LblCouPon;

    [Bind]
    public GameObject? RegistrationBtnDim;

    [Bind]
    public GameObject? WidgetPopup;

    [Bind]
    public GameObject? WidgetCouPonLabel;

    /// <summary>The coupon number read at the last registration tap.</summary>
    public string CouponStr { get; private set; } = "";

    /// <summary>Reads the field; an empty one dims the registration button, any text lifts the dim.</summary>
    public void SetCouPonName()
    {
        CouponStr = LblCouPon?.Value ?? "";
        GameUtility.SetActive(RegistrationBtnDim, CouponStr.Length == 0);
    }
}
