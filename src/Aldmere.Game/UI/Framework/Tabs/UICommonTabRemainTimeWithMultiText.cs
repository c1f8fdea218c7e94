/*
 * Each frame, works out the time left until the offer expires and shows it on the label of
 * whichever look is active, hiding the other label.
 */
namespace Aldmere;

/// <summary>A tab that counts down to the end of an offer.</summary>
public class UICommonTabRemainTimeWithMultiText : UICommonTabWithMultiText
{
    private const TimeFlag ShownUnits = TimeFlag.Hour | TimeFlag.Minute | TimeFlag.Second;

    [Bind]
    public Label? activatedRemainTime;

    [Bind]
    public Label? deactivatedRemainTime;

    private ConditionalPopupData? packageData;

    public void SetRemainTime(ConditionalPopupData? data) => packageData = data;

    protected override void LateUpdate()
    {
        // Without data the expiry falls back to 1970, which makes the remainder negative, so both
        // labels hide just as they do for an expired offer.
        var remaining = (packageData?.PopupExpireTime ?? DateTime.UnixEpoch) - ServerTime.UtcNow;
        Show(activatedRemainTime, GetEnable() ? remaining : TimeSpan.Zero);
        Show(deactivatedRemainTime, GetEnable() ? TimeSpan.Zero : remaining);
    }

    private static void Show(Label? label, TimeSpan remaining)
    {
        GameUtility.SetActive(label, remaining > TimeSpan.Zero);
        if (remaining > TimeSpan.Zero)
            label.OrNull()?.Text = remaining.ToRemainTimeString(ShownUnits);
    }
}
