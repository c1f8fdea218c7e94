/*
 * Sends the request for a new hero and, on success, makes that hero the account's current one and
 * its actor. The way back to the hero selection unhooks the town events, asks the server, and only
 * then tears down the inventory, chat and episode state. In both methods a refusal returns before
 * local hero state is changed.
 */
namespace Aldmere;

// Creating a hero from the creation screen, and leaving the joined hero for the hero selection.
public sealed partial class NetworkManager
{
    private const string CreatedKey = "1";

    /// <summary>The stored step of the first approach at which a first hero has just been created.</summary>
    private const float ApproachBeforeFirstHero = 5000f;

    private const float ApproachAfterFirstHero = 10000f;

    public async Task RequestCharacterCreate(string name, int classId, int faceId)
    {
        var request = Protocol.NewInstance();
        request.PutUtfString("1", name);
        request.PutInt("2", classId);
        request.PutInt("3", faceId);
        var reply = await Protocol.CREATE_CHARACTER.SendAsync(request);
        // Sent for every reply, before the result is looked at, so it signals an answer and not a
        // success.
        UIStateManager.SendEventMessage("ReqSend");
        // A taken name and a name rule refusal have answers of their own, so both are tested
        // before the general failure branch, which would otherwise show them as plain result
        // codes.
        if (reply.resultCode == ResultCode.ALREADY_EXISTS)
        {
            UIStateManager.SendEventMessage("RES_HeroCreate_Reduplication");
            return;
        }

        if (HeroNameCheck.IsRuleRefusal(reply.resultCode))
        {
            UIManager.Instance.AlertPopupState(HeroNameCheck.RuleText, AlertPopupScript.BUTTONTYPE.OK);
            return;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        AdjustManager.TrackEvent(AdjustEventType.ADJUST_CHARACTER_CREATE);
        var hero = new CHeroInfo(reply.GetPacket<CharacterCreatePacket>(CreatedKey));
        var account = VData.Instance.UserData;
        // An account index below 1 means none is set yet, so it is taken from the new hero.
        if (account.AccountIndex < 1)
            account.SetAccountAuth(hero.m_accountIndex);

        account.HeroIndex = hero.m_index;
        VData.Instance.ActorMng.SetActor(GetUserData(hero, default), GetPozData(hero), false);
        UIStateManager.SendEventMessage("RES_HeroCreate");

        var settings = ApplicationManager.Instance.LocalInfo;
        // Only the exact stored value 5000 moves on to 10000; a progress of 6000, for example, is
        // left alone and nothing is saved.
        if (settings.ApproachProgress == ApproachBeforeFirstHero)
        {
            settings.ApproachProgress = ApproachAfterFirstHero;
            LocalAppInfo.SaveLocalAppInfo(settings);
        }
    }

    public async Task RequestCharacterChange()
    {
        var hasConnection = ConnectionManager.IsValid();
        if (hasConnection)
            ConnectionManager.Instance.RemoveTownEvents();

        var reply = await Protocol.CHAR_CHANGE.SendAsync();
        if (!reply.isSuccess)
        {
            // Puts back the events removed above, since the hero stays in the town. The connection
            // is tested again because it may have changed during the await.
            if (ConnectionManager.IsValid())
                ConnectionManager.Instance.AddTownEvents();

            reply.ShowResultCode();
            return;
        }

        LocalAppInfo.SaveLocalAppInfo(ApplicationManager.Instance.LocalInfo);
        VData.Instance.AvatarInvenMng.RemoveInventory();
        ChatManager.Instance.OnExitCharacter();
        // RequestJoinGame waits for this flag, so clearing it makes the next join wait until the
        // episodes are loaded again.
        VData.Instance.EpisodeMng.IsLoadComplete = false;
        GameStateManager.SendEventMessage("GoChacterSelectScene");
    }
}
