namespace Aldmere.Journeys;

/// <summary>
/// The coupon tutorial's hand on the number field, whose tip the tutorial's marks hold on the field, leaves the popup's
/// Register beneath it to be seen: its finger and palm lie on no part of the button, whose face would read as what
/// the hand points at.
/// </summary>
internal sealed class CouponHandBesideRegister : ITutorialPointedSteps
{
    public IEnumerable<PointedStep> Steps => [new(typeof(RegCouponTutorialStatePage11), Fault: HandOverRegister)];

    private static string? HandOverRegister()
    {
        var hand = TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialFocusTouch?.TutorialHand?.SpriteHand;
        if (hand is not { GameObject.ActiveInHierarchy: true, IsVisible: true })
            return "the coupon's number field shows no hand";

        if (Journey.Shown(RegCouponTutorialStatePage13.RegisterButton)?.GetComponent<UIRect>() is not { } register)
            return "the coupon popup shows no Register under its field";

        var covered = TutorialMarks.HandCovers(hand, register);
        return covered == 0
            ? null
            : $"the hand on the number field covers {covered:P0} of Register at "
                + DrawnOver.Text(Journey.ScreenBox(register));
    }
}
