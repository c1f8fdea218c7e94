/*
 * Joins the grand prix with one request, applies the character update that comes back and hands
 * the new pool and number of participants to the screen.
 */
namespace Aldmere;

// Joining the season's grand prix for knights points.
public sealed partial class NetworkManager
{
    private const string JoinedPoolKey = "1";
    private const string JoinedParticipantsKey = "2";

    public async Task RequestRankingGrandPrixJoin()
    {
        var reply = await Protocol.REQUEST_MINT_GRANDPRIX_JOIN.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);

        var pool = reply.GetLong(JoinedPoolKey);
        var participants = reply.GetInt(JoinedParticipantsKey);
        // Set before the event, so a screen that redraws on it already reads the user as joined.
        VData.Instance.UserData.SetJoinedGrandPrix(true);
        UIStateManager.SendEventMessage("UpdateGrandPrix", pool, participants);
    }
}
