namespace Aldmere;

// The account's link to the partner point service, its login there and its coin balance.
public sealed partial class NetworkManager
{
    private const string LinkPartnerIdKey = "1";
    private const string PartnerCoinKey = "1";
    private const string PartnerCredentialsKey = "cer";

    /// <summary>Links the account to a partner id, takes the balance and credentials that come with it, then closes the link popup.</summary>
    public async Task RequestPavoAccountLink(string uid)
    {
        var request = Protocol.NewInstance();
        request.PutUtfString(LinkPartnerIdKey, uid);
        var reply = await Protocol.REQUEST_PAVO_ACCOUNT_LINK.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        ApplyPavoAccountLink(uid, reply);
        UIStateManager.SendEventMessage("ClosePavoLinkPopup");
    }

    /// <summary>Stores a successful link: the id, the login, the balance, the credentials and the partner pets' scores.</summary>
    public static void ApplyPavoAccountLink(string uid, Response reply)
    {
        var user = VData.Instance.UserData;
        user.PavoUID = uid;
        user.IsPavoLogin = true;
        user.NftPavoCoin = reply.GetInt(PartnerCoinKey);
        if (reply.GetData(PartnerCredentialsKey)?.Data is long[] credentials)
            VData.Instance.EpisodeMng.MergeCredentials(credentials);

        if (!reply.ContainsKey(Response.CharacterUpdateKey))
            return;

        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, true, false);
        foreach (var item in update.items ?? [])
            CMyBattleHeroInfo.CountPetScore(item.char_item);
    }

    /// <summary>Removes the link: the id, login, balance, credentials and pet score go, then the unlink popup closes.</summary>
    public async Task RequestPavoAccountUnLink()
    {
        var reply = await Protocol.REQUEST_PAVO_ACCOUNT_UNLINK.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        ApplyPavoAccountUnLink(reply);
        UIStateManager.SendEventMessage("ClosePavoUnlinkPopup");
    }

    public static void ApplyPavoAccountUnLink(Response reply)
    {
        var user = VData.Instance.UserData;
        user.PavoUID = "";
        user.IsPavoLogin = false;
        user.NftPavoCoin = 0;
        VData.Instance.EpisodeMng.ResetCredential();
        VData.Instance.CostumeCloset.petScore = 0;
        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);
    }

    /// <summary>Logs in to the partner service; an account without a link has nothing to log in with.</summary>
    public async Task<bool> RequestPavoLogin()
    {
        var user = VData.Instance.UserData;
        if (!user.IsPavoLinked())
            return false;

        var reply = await Protocol.REQUEST_PAVO_LOGIN.SendAsync();
        user.IsPavoLogin = reply.isSuccess;
        if (!reply.isSuccess)
            reply.ShowResultCode();

        return reply.isSuccess;
    }

    /// <summary>Reads the partner coin balance, logging in first when the account has not yet.</summary>
    public async Task<bool> RequestPavoMyPoint()
    {
        if (!VData.Instance.UserData.IsPavoLogin && !await RequestPavoLogin())
            return false;

        var reply = await Protocol.REQUEST_PAVO_MY_POINT_INFO.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return false;
        }

        VData.Instance.UserData.NftPavoCoin = reply.GetInt(PartnerCoinKey);
        UIStateManager.SendEventMessage("RefreshPavoWallet");
        return true;
    }
}
