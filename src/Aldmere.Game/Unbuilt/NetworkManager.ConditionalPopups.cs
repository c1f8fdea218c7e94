/*
 * Static call pairing a popup table row with a popup type; neither is kept here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public static void SetConditionalPopup(PopupInfoData row, ePOPUP_TYPE type) => Unbuilt.Reached();
}
