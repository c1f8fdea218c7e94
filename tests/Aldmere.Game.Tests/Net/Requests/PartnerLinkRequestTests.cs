/*
 * Feeds hand-built answers to the static link and unlink handlers and reads what they leave in
 * State: the user's link fields, and the credentials both as the raw array and as a dictionary
 * keyed by the value modulo 100. The link tests build their answer with the same helper, so only
 * credentials and coins vary. The last test calls the requests themselves with an empty id and
 * expects false from both.
 */
namespace Aldmere.Tests;

/// <summary>The account's side of a partner link: what a link and an unlink store, and the login that needs a link.</summary>
public sealed class PartnerLinkRequestTests : PlayerStateTest
{
    /// <summary>
    /// 105 and 205 both fall on key 5, where 205 wins. The other rows put the largest value first
    /// or in the middle, so keeping merely the last one read would fail.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 105, 205 }, 5, 205)]
    [InlineData(new long[] { 305, 5 }, 5, 305)]
    [InlineData(new long[] { 17, 1117, 417 }, 17, 1117)]
    public void ALinkKeepsUnderEachCredentialsLastTwoDigitsTheLargestValue(long[] credentials, long kind, long kept)
    {
        NetworkManager.ApplyPavoAccountLink("wren-4471", Answer(credentials, coins: 12));

        var user = State.UserData;
        Assert.Equal(("wren-4471", true, 12), (user.PavoUID, user.IsPavoLogin, user.NftPavoCoin));
        Assert.Equal(kept, State.EpisodeMng.dic_Credential[kind]);
        Assert.Equal(credentials, State.EpisodeMng.arr_Credential);
    }

    [Fact]
    public void ALinkAddsToTheCredentialsThatTheAccountHasAlready()
    {
        NetworkManager.ApplyPavoAccountLink("wren-4471", Answer([305], coins: 0));

        NetworkManager.ApplyPavoAccountLink("wren-4471", Answer([205, 12], coins: 0));

        // The second link offers 205 for key 5, which loses to the stored 305, while 12 opens a
        // key of its own.
        Assert.Equal((305, 12), (State.EpisodeMng.dic_Credential[5], State.EpisodeMng.dic_Credential[12]));
    }

    [Fact]
    public void AnUnlinkForgetsTheIdTheLoginTheCoinsTheCredentialsAndThePetScore()
    {
        NetworkManager.ApplyPavoAccountLink("wren-4471", Answer([105], coins: 30));
        State.CostumeCloset.petScore = 40;

        NetworkManager.ApplyPavoAccountUnLink(new Response(new WireObject()));

        var user = State.UserData;
        Assert.Equal(
            ("", false, 0, 0),
            (user.PavoUID, user.IsPavoLogin, user.NftPavoCoin, State.CostumeCloset.petScore)
        );
        Assert.Empty(State.EpisodeMng.dic_Credential);
        Assert.Null(State.EpisodeMng.arr_Credential);
    }

    [Fact]
    public async Task AnAccountWithoutALinkNeitherLogsInNorReadsItsCoins()
    {
        State.UserData.PavoUID = "";

        Assert.False(await NetworkManager.Instance.RequestPavoLogin());
        Assert.False(await NetworkManager.Instance.RequestPavoMyPoint());
        Assert.False(State.UserData.IsPavoLogin);
    }

    private static Response Answer(long[] credentials, int coins)
    {
        var answer = new WireObject { ["1"] = coins };
        answer.PutLongArray("cer", credentials);
        return new Response(answer);
    }
}
