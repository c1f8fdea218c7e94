/*
 * Covers two places where outside results enter the client: the token balance picked out of a JSON
 * reply, and a failed task whose exception must end up in the fault log.
 */
namespace Aldmere.Tests;

public class NetworkBoundaryTests : SceneTest
{
    private const string Contract = "0x7A1D000000000000000000000000000000A1D3E2";

    /// <summary>
    /// The reply spells the address in a third mix of cases, so neither of the first two rows
    /// matches it letter for letter.
    /// </summary>
    [Theory]
    [InlineData(Contract, "5000")]
    [InlineData("0x7a1d000000000000000000000000000000a1d3e2", "5000")]
    [InlineData("0x9999000000000000000000000000000000000000", "7")]
    [InlineData("", "7")]
    public void TheBalanceOfTheGamesTokenIsFoundWhateverTheCaseOfItsAddress(string contract, string balance)
    {
        const string Balances = """
            [{"token": {"address_hash": "0x1111000000000000000000000000000000000000", "decimals": "6"}, "value": "1"},
             {"token": {"address_hash": "0x7a1D000000000000000000000000000000A1d3E2", "decimals": "18"}, "value": "5000"}]
            """;
        // A preset of 7 shows that an unknown or empty address leaves the balance alone.
        ImmutableManager.TokenWei = 7;

        ImmutableManager.ApplyBalances(Balances, contract);

        Assert.Equal(BigInteger.Parse(balance), ImmutableManager.TokenWei);
    }

    [Fact]
    public void AnOrdinaryFailureAtTheBoundaryIsLoggedAndGoesNoFurther()
    {
        Faults.Clear();

        // The task isn't awaited; the frame that follows gives the wrapper time to log the fault.
        Task.FromException(new InvalidOperationException("The mail list was read wrongly.")).WrapNetworkErrors();
        Frames(1);

        Assert.Contains(Faults.All, fault => fault.Exception?.Message == "The mail list was read wrongly.");
    }
}
