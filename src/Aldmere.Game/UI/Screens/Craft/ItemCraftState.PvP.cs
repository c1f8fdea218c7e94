using AldNet.Launcher;

namespace Aldmere;

// The top bar's PvP rank point button, pressed over the crafting screen: once the hero's standing has come, the PvP
// lobby takes the crafting screen's place.
public sealed partial class ItemCraftState
{
    private const int PvPInfoRow = 1;
    private const int PvPLevelText = 34002;

    public void ReqPvPRankingInfo()
    {
        if (IsRequsting)
            return;

        var need = PvpInfoDataManager.Instance.Get(PvPInfoRow)?.enter_Need_Lv ?? 0;
        if (VData.Instance.UserData.GetActor().level < need)
        {
            UIManager.Instance.AlertPopupState(string.Format(PvPLevelText.ToText(eSTRING_TYPE.UI), need));
            return;
        }

        var pvp = VData.Instance.PvP;
        pvp.SetTownAvatarTransformInfo();
        if (NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle))
            NetworkManager.Instance.RequestPvpMyRankingInfo(pvp.curSeasenType).WrapNetworkErrors();
    }

    private void OnPvPStandingCame()
    {
        IsRequsting = false;
        SetParentPopup(typeof(PvPLobbyState));
    }
}
