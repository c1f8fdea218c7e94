namespace Aldmere;

/// <summary>The body of an alert that shows a plain text.</summary>
public class BasicPopupExpress : Behaviour
{
    [Bind]
    public Label LabelText = null!;

    /// <param name="isCenter">Whether the alert has no buttons, so that the text takes the middle of the box.</param>
    public void OnEnter(BasicPopupParam param, bool isCenter)
    {
        LabelText.Text = param.Text;
        if (isCenter)
            LabelText.Transform.LocalPosition = Vector3.Zero;
    }
}
