/*
 * Checks linking, unlinking and refusal of partner ids by sending requests as a logged-in account
 * and reading the answers back from the server. Each test gets its own server and player from the
 * constructor, and the second test adds another player on the same server to compete for the id.
 * The private helper rereads the account's own record, so the tests check the stored link and not
 * only the result codes.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>The link between an account and a partner id, against a real local server.</summary>
public sealed class PartnerLinkTests : IDisposable
{
    private const string PartnerId = "wren-4471";
    private readonly ServerFixture server = new();
    private readonly TownPlayer player;

    public PartnerLinkTests()
    {
        // The server field is already built when this body runs; the rows are loaded after it and
        // before the player connects.
        KitRows.Load();
        player = new TownPlayer(server.Address, "device-partner");
    }

    /// <summary>
    /// The player leaves while its server still stands, and the shared rows are cleared only once
    /// that server is gone.
    /// </summary>
    public void Dispose()
    {
        player.Dispose();
        server.Dispose();
        KitRows.Clear();
    }

    [Fact]
    public void ALinkedAccountLogsInReadsItsCoinsAndKeepsItsIdUntilItUnlinks()
    {
        // The same login is asked again after linking, so the later success is owed to the link
        // alone.
        Assert.Equal(ResultCode.PAVO_UID_ACCOUNT_LOGIN_API_FAIL.Key, player.CodeOf(Protocol.REQUEST_PAVO_LOGIN));

        var link = player.Ask(Protocol.REQUEST_PAVO_ACCOUNT_LINK, new() { ["1"] = PartnerId });
        Assert.Equal((ResultCode.SUCCESS.Key, 0), (link.GetInt(Response.ResultCodeKey), link.GetInt("1")));
        Assert.Equal(PartnerId, LinkedId());
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_PAVO_LOGIN));
        Assert.Equal(0, player.Ask(Protocol.REQUEST_PAVO_MY_POINT_INFO).GetInt("1"));

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_PAVO_ACCOUNT_UNLINK));
        Assert.Null(LinkedId());
        Assert.Equal(
            ResultCode.PAVO_UID_ACCOUNT_LOGIN_API_FAIL.Key,
            player.CodeOf(Protocol.REQUEST_PAVO_MY_POINT_INFO)
        );
    }

    [Fact]
    public void AnIdHeldByAnotherAccountOrABlankOneIsRefused()
    {
        using var other = new TownPlayer(server.Address, "device-other");
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            other.CodeOf(Protocol.REQUEST_PAVO_ACCOUNT_LINK, new() { ["1"] = PartnerId })
        );

        Assert.Equal(
            ResultCode.PAVO_UID_ALREADY_IN_USE.Key,
            player.CodeOf(Protocol.REQUEST_PAVO_ACCOUNT_LINK, new() { ["1"] = PartnerId })
        );
        // Two spaces are not an empty text, yet they fail verification, with a different code from
        // an id that is taken.
        Assert.Equal(
            ResultCode.PAVO_UID_VERIFY_CHECK_FAIL.Key,
            player.CodeOf(Protocol.REQUEST_PAVO_ACCOUNT_LINK, new() { ["1"] = "  " })
        );
        Assert.Null(LinkedId());
    }

    /// <summary>
    /// An unlinked account's reply carries no field "4" at all, so a missing key is read as null.
    /// </summary>
    private string? LinkedId()
    {
        var user = player.Ask(Protocol.USER_INFO, new() { ["1"] = (byte)0 });
        return user.ContainsKey("4") ? user.GetUtfString("4") : null;
    }
}
