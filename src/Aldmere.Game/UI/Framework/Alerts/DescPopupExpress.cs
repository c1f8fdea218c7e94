namespace Aldmere;

/// <summary>The body of an alert with a second, smaller text.</summary>
public class DescPopupExpress : Behaviour
{
    [Bind]
    public Label LabelText = null!;

    [Bind]
    public Label LabelSubText = null!;

    public void OnEnter(DescPopupParam param)
    {
        LabelText.Text = param.Text;
        LabelSubText.Text = param.SubDesc;
    }
}
