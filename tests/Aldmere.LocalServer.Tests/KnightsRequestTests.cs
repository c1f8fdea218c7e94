/*
 * Sends the client's own knights requests to a real server and checks both what the client then
 * holds in KnightsData and which interface events it raised. Lockstep.Finish runs each request to
 * its end before the test goes on. Names() gives the watched events heard so far, in order, and
 * Heard.Clear() separates one request's events from the next. Where a test needs a higher level or
 * an errand long under way, it writes that into the server's data beside the client.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>The client's knights requests, against a real local server, without a window.</summary>
public sealed class KnightsRequestTests() : ClientBesideServer("Edda", Watched)
{
    /// <summary>
    /// Tests compare Names() with complete lists, so adding a name here can break one that does not
    /// expect it.
    /// </summary>
    private static readonly string[] Watched =
    [
        "RES_CreateKnights",
        "OpenKnightsPanel",
        "RefreshKnightsPanel",
        "EnableAutoEquip",
        "KnightsInfoListInitSelectMode",
        "RefreshCurInfoFrame",
        "RefreshEquipBuff",
        "OnInitKingdomRequest",
        "OnRewardKingdomRequest",
        "OpenAlertPopup",
    ];

    [Fact]
    public void FoundingOpensTheOrder_AndARuneAloneChangesOnlyTheRune()
    {
        Assert.False(KnightsData.CanEnter);

        Lockstep.Finish(Requests.RequestCreateKnights("Ironvow"));
        Assert.Equal(["RES_CreateKnights"], Names());
        Assert.Equal((1, true), (KnightsData.KnightsRank, KnightsData.CanEnter));
        Assert.Equal(BasisType.DailyKnightsRaidEntrance.GetInt(), KnightsData.RemainRaidEntrance);
        Lockstep.Finish(Requests.RequestKnightsInfo(isRefresh: false));
        Assert.Contains("OpenKnightsPanel", Names());

        Heard.Clear();
        // The request gets a copy of the group, and the rune has to arrive in both: in the group
        // KnightsData holds and in the one passed in.
        var copy = new KnightsData.Group(KnightsData.GetGroup);
        Lockstep.Finish(Requests.RequestModifyKnightsGroup("", Rune.Wind, copy, false, false, null));
        Assert.Equal(["EnableAutoEquip", "RefreshEquipBuff"], Names());
        Assert.Equal((Rune.Wind, Rune.Wind), (KnightsData.GetGroup.Rune, copy.Rune));
    }

    [Fact]
    public void ARefusedGroupIsToldAndEndsTheSelection_AndTheServersGroupComesBack()
    {
        Lockstep.Finish(Requests.RequestCreateKnights("Ironvow"));
        var own = $"{VData.Instance.UserData.AccountIndex}:{VData.Instance.UserData.CID}";
        // The hero stands in the middle slot, so the comparison below also shows that slots keep
        // their places and are not moved up.
        var alone = string.Join(',', "0:0", "0:0", own, "0:0", "0:0");
        Lockstep.Finish(Requests.RequestModifyKnightsGroup(alone, Rune.None, new(), true, false, null));
        Assert.Equal(alone, KnightsData.GetGroup.GetMember().ParseGroupInfoToString());
        Heard.Clear();
        // The server refuses a hero given twice. The client then has to drop this selection and
        // show the last accepted group again.
        var twice = string.Join(',', own, own, "0:0", "0:0", "0:0");

        Lockstep.Finish(Requests.RequestModifyKnightsGroup(twice, Rune.None, new(), true, false, null));

        string[] told = ["EnableAutoEquip", "OpenAlertPopup", "KnightsInfoListInitSelectMode", "RefreshKnightsPanel"];
        Assert.Equal(told, Names());
        Assert.Equal(alone, KnightsData.GetGroup.GetMember().ParseGroupInfoToString());
    }

    [Fact]
    public void AnErrandEndsWhenTheServerSaysSo_AndItsRewardIsToldByClass()
    {
        var user = VData.Instance.UserData;
        BesideTheServer.SetLevel(data.Path, user.CID, BasisType.KingdomRequestUnlockLevel.GetInt());
        Lockstep.Finish(Requests.RequestCreateKnights("Ironvow"));
        var own = $"{user.AccountIndex}:{user.CID}";
        var group = string.Join(',', own, "0:0", "0:0", "0:0", "0:0");
        Lockstep.Finish(Requests.RequestModifyKnightsGroup(group, Rune.None, new(), true, false, null));
        var stage = KingdomRequestInfoDataManager.Instance.Get(1)!;
        Lockstep.Finish(Requests.RequestKingdomRequestStart(stage.Id, 0));
        Assert.Equal(stage.Id, KnightsData.GetGroup.KingdomRequestId);

        Heard.Clear();
        Lockstep.Finish(Requests.RequestKingdomRequestEnd(isCanceled: false, 0));
        // Too early, so the client only shows an alert and keeps the errand; clearing it here
        // would lose a running one.
        Assert.Equal(["OpenAlertPopup"], Names());
        Assert.Equal(stage.Id, KnightsData.GetGroup.KingdomRequestId);

        // Moves the errand's start so far back that its play time is over, with no waiting.
        BesideTheServer.Write(data.Path, tx => tx.Execute("UPDATE knights_groups SET request_start = 0"));
        var points = KnightsData.KnightsPoint;
        Heard.Clear();
        Lockstep.Finish(Requests.RequestKingdomRequestEnd(isCanceled: false, 0));

        Assert.Equal(0, KnightsData.GetGroup.KingdomRequestId);
        // Single also checks that the reward is announced exactly once. Its parameters hold the
        // experience by class at 1 and the points at 2; with one thief in the group, the
        // dictionary has one entry.
        var reward = Heard.Single(entry => entry.Name == "OnRewardKingdomRequest").Params!;
        var expected = new Dictionary<eREQUIREMENT_CLASS, int> { [eREQUIREMENT_CLASS.THIEF] = stage.ClearExp };
        Assert.Equal(expected, reward[1]);
        Assert.Equal(stage.ClearKnightsPoint, reward[2]);
        Assert.Equal(points + stage.ClearKnightsPoint, KnightsData.KnightsPoint);
        Assert.Equal(stage.ClearKnightsPoint, KnightsData.DailyAchievedKnightsPoint);
    }
}
