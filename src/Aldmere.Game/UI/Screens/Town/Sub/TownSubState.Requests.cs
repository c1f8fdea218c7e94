/*
 * Carries out the actions that depend on the server. The guild war entrance passes its local
 * checks, then sends a request, and RES_GuildWarEntrance connects when the answering message
 * arrives. The wallet and VIP methods await their response, copy it into UserData and open the
 * popup last, so that it finds the new values; a failed response shows its result code and opens
 * nothing.
 */
namespace Aldmere;

// The guild war's entrance, the partner wallet and the VIP popup, each of which asks the server first.
public sealed partial class TownSubState
{
    private void OnClickTownGuildWarEntrance()
    {
        var exhibition = VData.Instance.ExhibitionData;
        if (exhibition.HasMerchantStall())
        {
            exhibition.HavingMerchantStallAlert();
            return;
        }

        REQ_GuildWarEntrance();
    }

    public void REQ_GuildWarEntrance()
    {
        // The weapon check can show a warning, so it comes second and runs only when entry is
        // allowed.
        if (GuildWarsStateManager.Instance.CanEnterGuildWar && GameUtility.CheckWeaponEquippedAndShowWarning())
            NetworkManager.Instance.RequestGuildWarEntrance().WrapNetworkErrors();
    }

    public void RES_GuildWarEntrance() => NetworkManager.Instance.ConnectGuildWar();

    public async Task OpenPavoWallet(object?[]? ps)
    {
        var response = await Protocol.REQUEST_MVP_POINT_INFO.SendAsync();
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        var user = VData.Instance.UserData;
        user.NftDailyPoint = response.GetInt("1");
        user.IsRewardDailyMvp = response.GetBool("2");
        // Keys "3" and "4" are optional; when one is absent, the user's earlier value stands.
        if (response.ContainsKey("3"))
            user.IsRewardDailyPassMvp = response.GetBool("3");

        if (response.ContainsKey("4"))
            user.HasPremiumNFT = response.GetBool("4");

        AddMainParentPopup(typeof(PavoWalletPopupState), ps);
    }

    public async Task OpenVIP(object?[]? ps)
    {
        var response = await Protocol.REQUEST_NFT_VIP_INFO.SendAsync();
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        var user = VData.Instance.UserData;
        user.VipScore = response.GetInt("1");
        user.SetVipInfo(response.GetInt("2"), response.GetLong("3"));
        AddMainParentPopup(typeof(VipPopupState), ps);
    }
}
