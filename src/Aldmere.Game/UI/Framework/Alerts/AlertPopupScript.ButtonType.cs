namespace Aldmere;

public partial class AlertPopupScript
{
    /// <summary>Which buttons an alert shows.</summary>
    public enum BUTTONTYPE
    {
        OK,
        YESORNO,
        OKORCLOSE,
        NONE,
    }
}
