namespace Aldmere;

public sealed partial class TownFloatingPopupManager
{
    /// <summary>
    /// Opens the event centre on the lounge's page, once a launch. Until the lounge's page is there the opening is
    /// left out without a word, and the queue goes on.
    /// </summary>
    private static void OpenLoungeEvents()
    {
        Unbuilt.Reached();
        Reserve();
    }
}
