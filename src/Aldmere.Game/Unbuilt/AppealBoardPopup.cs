/*
 * Hands null to Unbuilt.Reached for the widget, so callers must check it.
 */
namespace Aldmere;

public partial class AppealBoardPopup : Behaviour
{
    public Widget? widget_tuto_Bg => Unbuilt.Reached<Widget?>(null);
}
