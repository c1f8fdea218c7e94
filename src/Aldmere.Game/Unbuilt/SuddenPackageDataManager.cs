namespace Aldmere;

public partial class SuddenPackageDataManager : MonoSingletonWithCreateDontDestroy<SuddenPackageDataManager>
{
    public void ClearTownFloatingList() => Unbuilt.Reached();

    /// <summary>Rebuilds the conditional popups and their shop offers from the device's and the server's records.</summary>
    public void ApplyJoinGamePopups(
        long heroIndex,
        ConditionalPopupDataPacket[] popups,
        ConditionalPopupShopDataPacket[] offers
    ) => Unbuilt.Reached();

    public void OnClearScenario() => Unbuilt.Reached();

    public void OnOpenScenario() => Unbuilt.Reached();

    public void OnOpenChapter(StageRecommendStatFrame? frame, int episodeIndex, int chapterIndex) => Unbuilt.Reached();
}
