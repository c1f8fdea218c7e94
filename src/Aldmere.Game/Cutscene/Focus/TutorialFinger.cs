namespace Aldmere;

/// <summary>
/// The pointing hand's finger and palm, from just below its tip, laid under the widgets that the focus lifted: a press
/// on the hand where it lies over the cover is a press where the tip stands, so that a player who taps the finger,
/// not its very tip, reaches what the hand points at. It passes the press, its release and its click to what lay under
/// the tip as the press went down.
/// </summary>
public sealed class TutorialFinger : Behaviour, IPressHandler, IClickHandler
{
    /// <summary>The hand whose tip the finger answers for; set as the finger is made.</summary>
    [NotCloned]
    public TutorialHand? Hand { get; set; }

    /// <summary>What lay under the tip as the press went down, which takes its release and its click.</summary>
    private GameObject? pressed;

    /// <summary>What a tap at the hand's tip reaches now; none without a hand or a camera that draws it.</summary>
    public GameObject? UnderTheTip()
    {
        if (Hand == null || Hand.Fingertip is not { } tip || UICamera.FindCameraFor(GameObject) is not { } camera)
            return null;

        var target = UICamera.Raycast(camera.WorldToScreenPoint(tip).AsVector2()).Target;
        return target == GameObject ? null : target;
    }

    public void OnPress(bool isPressed)
    {
        if (isPressed)
            pressed = UnderTheTip();

        UICamera.Notify<IPressHandler>(pressed, handler => handler.OnPress(isPressed));
    }

    public void OnClick()
    {
        var target = pressed;
        pressed = null;
        if (target != null && target.GetComponent<BoxCollider>() is { Enabled: true })
            UICamera.Notify<IClickHandler>(target, static handler => handler.OnClick());
    }
}
