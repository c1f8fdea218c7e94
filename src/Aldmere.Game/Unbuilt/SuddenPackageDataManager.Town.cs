/*
 * Finds no packages to offer in town, yet keeps the popup queue moving when one is to be shown.
 */
namespace Aldmere;

public partial class SuddenPackageDataManager
{
    public List<PopupInfoData>? GetTownSellingSuddenPackageList() => Unbuilt.Reached<List<PopupInfoData>?>(null);

    public PopupInfoData? GetSuddenPackageDataByType(ePOPUP_TYPE type, int value1, int value2) =>
        Unbuilt.Reached<PopupInfoData?>(null);

    public void InnerOnTownFloating(PopupInfoData? popup)
    {
        Unbuilt.Reached();
        // Without this message, popups queued behind this one would wait for a close that does not
        // come.
        UIStateManager.SendEventMessage("OpenReserveState");
    }
}
