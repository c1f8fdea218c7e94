namespace Aldmere.LocalServer;

/// <summary>
/// Closing an account: the player asks from the options (<c>USER_DELETE</c>), the account waits for the delay of
/// <see cref="ClosingRules"/> on the server's clock, and a timer then closes it (<see cref="AccountErasure"/>). A
/// sign-in during the wait is told the time left, and one that asks to keep the account ends the wait
/// (<see cref="AuthZone"/>). A request speaks only for the account of its own session; a guest's account, which no
/// other sign-in could bring back, is not closed, and a second request leaves the first one's wait as it stands.
/// </summary>
public sealed class AccountClosing : IFeature
{
    private ServerSetup? setup;
    private ClosingRules rules = ClosingRules.Default;

    public IEnumerable<string> Schema => ClosingRecords.Schema;

    public void Register(ServerSetup setup)
    {
        this.setup = setup;
        rules = ClosingRules.Read(setup.Options.ContentFolder);
        setup.CommandsOf(ConnectionManager.GameZone).Add(Protocol.USER_DELETE, Ask);
        setup.Database.Run(data => ClosingRecords.KeepWithin(data, setup.Clock.GetUtcNow(), rules.Delay));
        foreach (var (account, due) in setup.Database.Run(ClosingRecords.All))
            Schedule(account, due);
    }

    private ServerSetup Setup => setup ?? throw new InvalidOperationException("The feature is not registered.");

    private void Ask(CommandContext context)
    {
        var account = context.Session.AccountId;
        if (RefusalOf(context, account) is { } refusal)
        {
            Setup.Log.Write($"Account {account} asked to be closed and was refused: {refusal}.");
            return;
        }

        var now = Setup.Clock.GetUtcNow();
        // Kept to the millisecond, as it is stored, so that its timer finds it standing.
        var due = DateTimeOffset.FromUnixTimeMilliseconds((now + rules.Delay).ToUnixTimeMilliseconds());
        ClosingRecords.Begin(context.Data, account, now, due);
        // The session that asked plays on until its client goes; neither it nor anyone else comes back with its keys.
        Accounts.Revoke(context.Data, account);
        Setup.Log.Write($"Account {account} asked to be closed; it closes at {due:O}.");
        Schedule(account, due);
    }

    private static string? RefusalOf(CommandContext context, long account)
    {
        var kind = Accounts.KindOf(context.Data, account);
        if (kind is null or Accounts.ComputerHeldKind || kind == (int)AuthLoginType.GUEST_LOGIN)
            return "a guest's account is not closed";

        return ClosingRecords.DueOf(context.Data, account) is { } due
            ? $"it waits to be closed already, at {due:O}"
            : null;
    }

    /// <summary>The timer finds the wait still standing, or finds it ended by a sign-in that kept the account.</summary>
    private void Schedule(long account, DateTimeOffset due) => Setup.Timers.At(due, () => CloseIfDue(account, due));

    private void CloseIfDue(long account, DateTimeOffset due) =>
        // A closing that meets the database held by another program says so in one line and runs once the file is free.
        Setup.HeldWrites.Run($"The closing of account {account}", () => CloseDue(account, due));

    /// <summary>The closing's work, done whole again should it have waited for the file: a closed account waits no more.</summary>
    private void CloseDue(long account, DateTimeOffset due)
    {
        var setup = Setup;
        if (setup.Database.Run(data => ClosingRecords.DueOf(data, account)) != due)
            return;

        // Whoever still holds a session of the account goes before its heroes do.
        foreach (var zone in new[] { ConnectionManager.GameZone, ConnectionManager.AuthZone })
        {
            if (setup.Sessions.Find(zone, account) is not { } session)
                continue;

            session.Peer.Disconnect(ClientDisconnectionReason.KICK);
            setup.Sessions.Detach(session.Peer);
        }

        var now = setup.Clock.GetUtcNow();
        var notices = setup.Database.Run(data => AccountErasure.Close(data, account, now, setup.Lobby));
        setup.Log.Write($"Account {account} is closed: its heroes and their names are gone.");
        foreach (var notice in notices)
            PlayerPushes.SendToHero(setup.Lobby, notice.HeroId, notice.Protocol, notice.Values);
    }
}
