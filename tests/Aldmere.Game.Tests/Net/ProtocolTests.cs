/*
 * Checks the command table, the result codes and the queue that pairs replies with their waiters.
 * The table tests walk the lists from GetBaseValues, so a new command or code is covered as soon
 * as it is declared, and a code also needs its row in the message file. Some tests change shared
 * objects, such as Platform.Credentials or a ResultCode's message, and put them back before they
 * end.
 */
namespace Aldmere.Tests;

public class ProtocolTests
{
    [Fact]
    public void EveryCommandHasItsOwnNumericKeyAndIsFoundByIt()
    {
        var commands = Protocol.GetBaseValues();

        // Lists the keys used more than once, so a failure names the clashing ones.
        Assert.Empty(commands.GroupBy(command => command.Key).Where(same => same.Count() > 1).Select(same => same.Key));
        Assert.All(commands, command => Assert.True(int.TryParse(command.Key, out var key) && key > 0, command.Key));
        Assert.All(commands, command => Assert.Same(command, Protocol.GetByKey(command.Key)));
        Assert.Same(Protocol.MAIL_LIST, Protocol.GetByKey("22"));
        // Keys are matched as text and not as numbers, so a leading zero finds nothing.
        Assert.Null(Protocol.GetByKey("01"));
    }

    [Fact]
    public void TheTableListsItsCommandsInTheOrderOfTheirKeys()
    {
        // Parsed first, because as text "10" would sort before "2".
        var keys = Protocol.GetBaseValues().Select(command => int.Parse(command.Key)).ToList();

        Assert.Equal(keys.Order(), keys);
    }

    [Fact]
    public void ACommandSaysHowItIsSentAndWhetherTheOverlayWaitsForIt()
    {
        var commands = Protocol.GetBaseValues();

        // Fails when a second command is marked for UDP as well as when none is.
        Assert.Same(Protocol.SEND_UDP_PING, Assert.Single(commands, command => command.useUDP));
        Assert.Equal(
            (true, false, 1f, false),
            (
                Protocol.USER_INFO.isIndicator,
                Protocol.REQUEST_NFT_MINT_STATUS_CHECK.isIndicator,
                Protocol.REQUEST_SEND_EMOTICION.delayIndicator,
                Protocol.REQUEST_PING.isIndicator
            )
        );
        Assert.Equal(Protocol.ProtocolType.SendOnly, Protocol.REQUEST_LOBBY_ROOM_TRANSFORM.protocolType);
        Assert.False(Protocol.REQUEST_LOBBY_ROOM_TRANSFORM.isLog);
    }

    [Fact]
    public void EveryResultCodeHasAMessage()
    {
        // The first line is the header. Both sides are sorted and compared whole, so a code
        // without a row, a row without a code and a doubled row would fail alike.
        var rows = File.ReadLines(Checkout.PathOf("content/texts/result-codes.csv")).Skip(1);

        Assert.Equal(
            ResultCode.GetBaseValues().Select(code => code.Value).Order(),
            rows.Select(row => int.Parse(row.Split(',')[0])).Order()
        );
    }

    /// <summary>A refusal is told in whole sentences, the busy server's among them.</summary>
    [Fact]
    public void EveryResultCodesMessageEndsItsSentence()
    {
        // The closing quote of a quoted cell is trimmed before its last character is looked at.
        var unended = File.ReadLines(Checkout.PathOf("content/texts/result-codes.csv"))
            .Skip(1)
            .Where(row => !row.StartsWith('#'))
            .Where(row => !row.TrimEnd('"').EndsWith('.') && !row.TrimEnd('"').EndsWith('!') && !row.EndsWith('?'));

        Assert.Empty(unended);
    }

    /// <summary>
    /// A reply without a code counts as success with code 1, while a sent 0 is a failure; an
    /// unknown number such as 999999 falls back to code -1.
    /// </summary>
    [Theory]
    [InlineData(null, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(-2, -2, false)]
    [InlineData(999999, -1, false)]
    public void AReplyDecidesItsOutcomeFromItsCode(int? sent, int code, bool isSuccess)
    {
        var response = new Response(sent is { } number ? new WireObject { ["0"] = number } : new WireObject());

        Assert.Equal((code, isSuccess), (response.resultCode.Key, response.isSuccess));
    }

    [Fact]
    public void TheServersOwnMessageReplacesTheTableText()
    {
        new Response(new WireObject { ["0"] = ResultCode.RCODE_MSG.Key, ["1"] = "Back at noon." }).ShowResultCode();

        Assert.Equal("Back at noon.", ResultCode.RCODE_MSG.GetDescription());
        // The message is kept on the shared ResultCode and not on the reply, so it is set again
        // here to keep it out of later tests.
        ResultCode.RCODE_MSG.SetSeverMessage("");
    }

    [Fact]
    public void AWrongPasswordForgetsTheSavedSignInButNotTheServer()
    {
        // Both the credential store and the preferences outlive the test, hence the restore in the
        // finally block.
        var realStore = Platform.Credentials;
        var store = new MemoryCredentials { ["AccountKey"] = "wren", ["Password"] = "secret" };
        Platform.Credentials = store;
        Preferences.SetInt("Select_Server", 2);
        try
        {
            // Execute tells whether the code had an action of its own: FAIL has none, while
            // BAD_PASS_ACCOUNT clears the saved sign-in.
            Assert.False(ResultCode.FAIL.Execute());
            Assert.True(ResultCode.BAD_PASS_ACCOUNT.Execute());
            Assert.Null(store.Get("AccountKey"));
            Assert.Null(store.Get("Password"));
            Assert.True(Preferences.HasKey("Select_Server"));
        }
        finally
        {
            Platform.Credentials = realStore;
            Preferences.DeleteKey("Select_Server");
        }
    }

    [Fact]
    public void RepliesGoToTheOldestWaiterOfTheirCommand()
    {
        var queue = new ResponseAwaiterQueue();
        ResponseAwaiter first = new(new WireObject()),
            second = new(new WireObject());
        queue.Enqueue("22", first);
        queue.Enqueue("22", second);
        var resumed = false;
        first.OnCompleted(() => resumed = true);
        var reply = new Response(new WireObject());

        // Takes the first waiter, as it was queued before the second, and completes it, which runs
        // its continuation at once.
        queue.Dequeue("22")!.Complete(reply, null);
        // Completing it again, this time with an error, must change nothing: GetResult below still
        // returns the reply.
        first.Complete(new EmptyNetworkException());
        // Drops the second waiter without completing it, so whoever awaits it is not resumed,
        // unlike with Clear in the next test.
        queue.ClearQueue("22");

        Assert.True(resumed);
        Assert.Same(reply, first.GetResult());
        Assert.False(second.IsCompleted);
        Assert.Null(queue.Dequeue("22"));
    }

    [Fact]
    public void ClearingFailsEveryWaiterEvenWhenOneSendsAgain()
    {
        var queue = new ResponseAwaiterQueue();
        var login = new TaskAwaiter();
        ResponseAwaiter retrying = new(new WireObject()),
            other = new(new WireObject());
        queue.Enqueue(login);
        queue.Enqueue("3", retrying);
        queue.Enqueue("4", other);
        // The continuation runs while Clear is failing the waiters and queues a new one, as a
        // retry would. It must neither break the loop nor be failed along with the old ones, so
        // key 5 is the one left.
        retrying.OnCompleted(() => queue.Enqueue("5", new ResponseAwaiter(new WireObject())));

        queue.Clear();

        Assert.Throws<EmptyNetworkException>(login.GetResult);
        Assert.Throws<EmptyNetworkException>(retrying.GetResult);
        Assert.Throws<EmptyNetworkException>(other.GetResult);
        Assert.Equal(["5"], queue.PendingKeys);
    }

    /// <summary>
    /// Stands in for the platform's store: a missing name reads as null, and setting null or an
    /// empty secret removes the entry.
    /// </summary>
    private sealed class MemoryCredentials : Dictionary<string, string?>, ICredentialStore
    {
        public string? Get(string name) => this.GetValueOrDefault(name);

        public void Set(string name, string? secret)
        {
            if (string.IsNullOrEmpty(secret))
                Remove(name);
            else
                this[name] = secret;
        }
    }
}
