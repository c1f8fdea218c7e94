using AldNet;

namespace Aldmere;

// The challenge tower's state: the level being climbed and the day's entries, free and paid.
public sealed partial class NetworkManager
{
    private const string TowerLevelKey = "1";
    private const string PaidTicketsKey = "2";
    private const string FreeEntriesUsedKey = "3";
    private const string PaidEntriesUsedKey = "4";
    private const string TowerHealthCapKey = "5";

    /// <summary>Fetches the tower's state; the map's busy flag is lifted whatever the answer.</summary>
    public async Task RequestChallengeList()
    {
        var reply = await Protocol.CHALLENGE_LIST.SendAsync();
        UIStateManager.SendEventMessage("OnResEnterChallengeMode");
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        ApplyChallengeList(reply);
        UIStateManager.SendEventMessage("RES_ChallengeList");
    }

    /// <summary>Stores a successful answer: the level's record, the tickets held and what is left of today's entries.</summary>
    public static void ApplyChallengeList(Response reply)
    {
        var tower = VData.Instance.ChallengeTower;
        tower.SetCUserChallenge(new CUserChallenge(reply.GetPacket<UserChallengeInfoPacket>(TowerLevelKey)));
        tower.owningPaidTicketCount = reply.GetInt(PaidTicketsKey);
        tower.RemainFreeCount = BasisType.TowerOfChallengeFree.GetInt() - reply.GetInt(FreeEntriesUsedKey);
        tower.RemainPaidCount = BasisType.TowerOfChallengePaid.GetInt() - reply.GetInt(PaidEntriesUsedKey);
        tower.CheckMaxHp = reply.GetInt(TowerHealthCapKey);
    }
}
