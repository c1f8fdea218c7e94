namespace Aldmere;

/// <summary>The help of the open event, part of the centre's view: its name and what it is about.</summary>
public sealed class EventMainHelpPopup : Behaviour
{
    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? LblText;

    [Bind]
    public ScrollView? TextScroll;

    public void Init(string title, string str)
    {
        LblTitle?.Text = title;
        LblText?.Text = str;
        TextScroll.OrNull()?.ResetPosition();
    }
}
