namespace Aldmere;

// The offers that a reply names: each rolled row goes where its popup type says.
public sealed partial class NetworkManager
{
    /// <summary>Opens the offer of a row that the server named and whose dice already passed.</summary>
    public static void SetConditionalPopup(PopupInfoData row, ePOPUP_TYPE type)
    {
        var packages = SuddenPackageDataManager.Instance;
        switch (type)
        {
            case ePOPUP_TYPE.NEXT_NOTICE:
                packages.InnerOnTownFloating(row);
                break;
            case ePOPUP_TYPE.NEXT_LEVEL_UP
            or ePOPUP_TYPE.CHAPTER_CLEAR_POPUP
            or ePOPUP_TYPE.TOWER_CLEAR_POPUP
            or ePOPUP_TYPE.RAID_CLEAR_POPUP:
                if (!TutorialManager.IsValid() || !TutorialManager.Instance.IsPlaying())
                    packages.AddTownFloatingPackage(packages.GetValidSuddenPackageData(row));
                break;
            case >= ePOPUP_TYPE.SHOP_POPUP and <= ePOPUP_TYPE.SCENARIO_POPUP or ePOPUP_TYPE.CHAPTER_PROPERTIES_POPUP:
                packages.ShowServerOffer(row);
                break;
            case >= ePOPUP_TYPE.DEFEAT_ADVENTURE and <= ePOPUP_TYPE.DEFEAT_DAILY_DUNGEON:
                GlowStrongPopupManager.Instance.DefeatType = type;
                break;
        }
    }
}
