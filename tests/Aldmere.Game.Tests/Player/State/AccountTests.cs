/*
 * Covers the account's side of the player state: action points that recharge over time, currency
 * caps, the index of the account's own characters, the offline resource counter and the model
 * paths of a class. Each test starts from a joined game. Time passes only when a test advances the
 * manual clock, so the countdowns come out exact to the second.
 */
namespace Aldmere.Tests;

public sealed class AccountTests : HeroFixture
{
    public AccountTests() => JoinGame();

    private static ManualClock Clock => (ManualClock)Time.Clock;

    [Fact]
    public void PointsThatCameDueWhileAwayAreAddedInOneTickWithTheirOvershoot()
    {
        // The first point is due in 10 seconds. Of the 610 that pass, the other 600 hold two whole
        // intervals of 300, so 20 becomes 23 and a full 300 remains for the next point.
        User.SetActionPointData(20, 10, true);
        Clock.Advance(610);

        User.ChargeActionPoint();

        Assert.Equal(23, User.ActionPoint);
        Assert.Equal(300, User.ChargeCountdownSeconds);
    }

    [Fact]
    public void AFullAmountKeepsNoCountdownAndAFreshSpendStartsAWholeInterval()
    {
        // 58 is already full at the joined hero's level, so the 100 seconds given are dropped and
        // the remaining time reads 0. The spend down to 50 then starts from a whole 300.
        User.SetActionPointData(58, 100, true);
        var fullRemaining = User.RemainAcPointChargeSec;

        User.ApplyUpdatedActionPoint(50);

        Assert.Equal((0f, 300f), (fullRemaining, User.RemainAcPointChargeSec));
    }

    /// <summary>
    /// The opening plays a ready-made copy of the hero at a higher level, whose maximum stands over the account's full
    /// points for minutes: the server counts none for them, so none is added, and the town shows no more than it holds.
    /// </summary>
    [Fact]
    public void AFullAmountGainsNothingWhileAHigherHerosMaximumStandsOverIt()
    {
        // The points are set before the level is raised, while 58 still counts as full. No
        // countdown is running when the maximum goes up, so the 610 seconds earn nothing.
        User.SetActionPointData(58, 0, true);
        User.GetActor().setLevel(10);
        Clock.Advance(610);

        User.ChargeActionPoint();

        Assert.Equal(58, User.ActionPoint);
    }

    [Fact]
    public void ASpendWhileChargingKeepsTheCountdownRunningFromWhereItStands()
    {
        User.SetActionPointData(50, 100, true);
        Clock.Advance(60);

        // 100 - 60 leaves 40 seconds, and the spend keeps them. After 41 more one point has been
        // added and the next interval is one second old: 41 points, 299 seconds.
        User.ApplyUpdatedActionPoint(40);
        Clock.Advance(41);
        User.ChargeActionPoint();

        Assert.Equal(41, User.ActionPoint);
        Assert.Equal(299, User.ChargeCountdownSeconds);
    }

    [Fact]
    public void ACurrencyAboveItsCapIsCutToIt()
    {
        User.Gold = 1_000_000_000_000;
        User.Ruby = 999_999_999;

        Assert.Equal((UserData.GoldLimit, UserData.GemLimit), (User.Gold, User.Ruby));
    }

    [Fact]
    public void TheAccountsCharactersAreIndexedByIndexAndClass()
    {
        var second = new P_UserData
        {
            m_index = 44,
            m_accountIndex = Account,
            m_templateID = eREQUIREMENT_CLASS.SWORDMAN,
        };
        // The same record under another account. It is registered like the others but must not
        // appear among the account's heroes.
        var visitor = second with { m_index = 45, m_accountIndex = 99 };

        State.ActorMng.SetActor(second, default, false);
        State.ActorMng.SetActor(visitor, default, false);
        // Clearing the actors drops the visitor, while the account's own characters can still be
        // looked up by class.
        State.ActorMng.Clear();

        Assert.Equal(44, User.GetMyHeroIndex(eREQUIREMENT_CLASS.SWORDMAN));
        Assert.Equal([HeroId, 44], User.MyHeroes.Select(hero => hero.index).Order());
        Assert.False(State.ActorMng.ContainActor(45));
        Assert.Equal(-1, User.GetMyHeroIndex(eREQUIREMENT_CLASS.KNIGHT));
        Assert.Equal(0, User.GetPoint(eREWARD_TYPE.PAY_CASH));
    }

    [Fact]
    public void ATreeGrowsOnTheRealClockUpToItsCap()
    {
        Constants(
            (BasisType.ConnectOnOfflineMaxTime, DataUnit.Integer, "100"),
            (BasisType.ConnectOnOfflineGetRewardUnitOfTime, DataUnit.Integer, "30")
        );
        User.RESOURCE_TREE_REALTIEM = 0;
        Clock.Advance(61);
        var grown = User.RESOURCE_TREE_REALTIEM;
        // 1000 more seconds would pass the limit, so the counter stops at 100. With a reward unit
        // of 30 that makes three whole rewards.
        Clock.Advance(1000);

        // The part of a second in which the counter was written does not count.
        Assert.Equal((60, 100, 3), (grown, User.RESOURCE_TREE_REALTIEM, User.GetItemRewardCount()));
    }

    /// <summary>
    /// The avatar and controller paths carry the gender, the preview path does not. Class values 21
    /// and 0 give empty paths instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(1, "Swordman_Female", "Swordman\\Swordman_Female", "Preview\\Preview_Swordman")]
    [InlineData(5, "Knight_Male", "Knight\\Knight_Male", "Preview\\Preview_Knight")]
    [InlineData(21, "", "", "")]
    [InlineData(0, "", "", "")]
    public void AClassNamesItsModelPaths(int heroClass, string avatar, string controller, string preview)
    {
        var cls = (eREQUIREMENT_CLASS)heroClass;

        Assert.Equal(
            (avatar, controller, preview),
            (ActorData.GetAvatarPath(cls), ActorData.GetAniCtrlPath(cls), ActorData.PreviewGetAniCtrlPath(cls))
        );
    }
}
