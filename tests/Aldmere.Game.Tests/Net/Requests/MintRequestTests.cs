using System.Numerics;

namespace Aldmere.Tests;

/// <summary>The web3 requests on the client: the checks before an exchange, and overlays that never outlive them.</summary>
public sealed class MintRequestTests : PlayerStateTest
{
    public MintRequestTests()
    {
        var root = Add<UIManager>();
        root.NetBlockObject = Add<NetworkBlock>();
        root.NetBlockCollider = root.NetBlockObject.GameObject.AddComponent<BoxCollider>();
        root.ClearNetworkBlockStackable();
        Details((BasisType.MintExchangeInfo, 1, "10"), (BasisType.MintExchangeInfo, 2, "100"));
    }

    /// <summary>Whatever ends a wait for the wallet or a mint, a failed connection included, its overlay comes down.</summary>
    [Fact]
    public async Task AWaitsOverlayComesDownWhenItsRequestFails()
    {
        (string Overlay, Func<Task> Request)[] waits =
        [
            (
                NetworkManager.MintingOverlay,
                () => NetworkManager.Instance.RequestCheckMintingStatus(("", "job"), false)
            ),
            (NetworkManager.MintingOverlay, () => NetworkManager.Instance.RequestCheckMintingStatusOnce(new())),
            (
                NetworkManager.TokenVerifyOverlay,
                () => NetworkManager.Instance.RequestTransferVerify(7, 1, BigInteger.One, "0xpaid", "", false)
            ),
            (NetworkManager.TokenExchangeOverlay, () => NetworkManager.Instance.RequestTokenExchangeVerify("0x1", "1")),
        ];

        foreach (var (overlay, request) in waits)
        {
            await Assert.ThrowsAnyAsync<Exception>(request);
            Assert.DoesNotContain(overlay, UIManager.Instance.NetworkBlockHolders);
        }
    }

    /// <summary>
    /// A transfer or mint that the wallet never settles is asked after every two seconds for about two minutes; then
    /// the asking stops and the player is told to try later. One that settles stops the asking at once.
    /// </summary>
    [Theory]
    [InlineData(0, MintPolls.MostPolls, false)]
    [InlineData(3, 3, true)]
    public async Task AnUnsettledWaitGivesUpAfterAboutTwoMinutes(int settlingAsk, int asksMade, bool isSettled)
    {
        const float FrameSeconds = 0.5f;
        const int MostFrames = 1000;
        var asks = 0;
        var start = Time.Unscaled;
        var wait = MintPolls.UntilSettled(() => Task.FromResult(++asks == settlingAsk));
        for (var frame = 0; frame < MostFrames && !wait.IsCompleted; frame++)
            EngineLoop.Step(FrameSeconds);

        Assert.True(wait.IsCompleted, "the asking never stopped");
        Assert.Equal(isSettled, await wait);
        Assert.Equal(asksMade, asks);
        var expectedSeconds = (asksMade - 1) * MintPolls.PollSeconds;
        Assert.InRange(Time.Unscaled - start, expectedSeconds, expectedSeconds + 1);
        Assert.Equal(!isSettled, Heard.Contains("OpenAlertPopup"));
    }

    /// <summary>No connection stands behind the tests, so a request that sent anything would fail.</summary>
    [Fact]
    public async Task AStakingActionBelowOneSendsNothing() => await NetworkManager.Instance.RequestStakingAction(0, 7);

    [Theory]
    [InlineData(2, 1, 100, 100, 1000, false)]
    [InlineData(0, 5, 3, 0, 0, false)]
    [InlineData(0, 5, 10, 4, 1000, false)]
    [InlineData(0, 5, 10, 10, 49, false)]
    [InlineData(0, 5, 10, 10, 50, true)]
    [InlineData(1, 2, 10, 10, 199, false)]
    [InlineData(1, 2, 10, 10, 200, true)]
    public void AnExchangeIsCheckedForItsKindItsMonthItsDayAndItsPriceInThatOrder(
        int type,
        int count,
        int month,
        int day,
        int balance,
        bool isAllowed
    )
    {
        var user = State.UserData;
        user.SetExchangeRemain(type == 1 ? 1 : 0, day, month);
        KnightsData.KnightsPoint = balance;
        user.MintPoint = balance;

        Assert.Equal(isAllowed, NetworkManager.Instance.ValidateExchange(type, count));
    }
}
