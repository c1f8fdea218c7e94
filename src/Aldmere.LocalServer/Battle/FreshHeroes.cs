namespace Aldmere.LocalServer;

/// <summary>
/// New heroes made as the server makes a player's, with their starting kit, in a database of their own in memory:
/// what a duel's first opponent meets, for the measures and checks that weigh a fight without a player.
/// </summary>
public sealed class FreshHeroes : IDisposable
{
    private readonly Database database = new(folder: null, ServerHost.Discover().SelectMany(feature => feature.Schema));

    private int made;

    /// <summary>
    /// A new hero of the class, as a fighter of that side: at its first level, or grown to a level with nothing but
    /// its kit, as a player who has only fought its way up.
    /// </summary>
    public Fighter Make(eREQUIREMENT_CLASS heroClass, int team, int level = 1) =>
        database.Run(data =>
        {
            var name = $"Fresh{++made}";
            var account = Accounts.AddComputerHeld(data, name);
            var hero = Heroes.Create(data, account, name, heroClass, face: 1);
            if (level > hero.Level)
            {
                data.Execute("UPDATE heroes SET level = $level WHERE id = $id", ("$level", level), ("$id", hero.Id));
                hero = Heroes.Find(data, hero.Id)!;
            }

            return FighterMaker.FromHero(data, hero, team, session: null, DateTimeOffset.UtcNow);
        });

    public void Dispose() => database.Dispose();
}
