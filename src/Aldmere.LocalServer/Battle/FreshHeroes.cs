namespace Aldmere.LocalServer;

/// <summary>
/// New heroes made as the server makes a player's, with their starting kit, in a database of their own in memory:
/// what a duel's first opponent meets, for the measures and checks that weigh a fight without a player.
/// </summary>
public sealed class FreshHeroes : IDisposable
{
    private readonly Database database = new(folder: null, ServerHost.Discover().SelectMany(feature => feature.Schema));

    private int made;

    /// <summary>A new hero of the class, as a fighter of that side.</summary>
    public Fighter Make(eREQUIREMENT_CLASS heroClass, int team) =>
        database.Run(data =>
        {
            var name = $"Fresh{++made}";
            var account = Accounts.AddComputerHeld(data, name);
            var hero = Heroes.Create(data, account, name, heroClass, face: 1);
            return FighterMaker.FromHero(data, hero, team, session: null);
        });

    public void Dispose() => database.Dispose();
}
