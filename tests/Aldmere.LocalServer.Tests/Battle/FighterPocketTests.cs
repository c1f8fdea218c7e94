namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A fighter counts every slot that the client's own equipment counts in its hero's stats: the pet it wears too, and
/// not only the gear from the weapon to the ring.
/// </summary>
public sealed class FighterPocketTests : BuiltTablesTest
{
    /// <summary>The game's first pet, which gives its wearer health and rolls lines of its own.</summary>
    private const int Puffkit = 195001;

    private const int PuffkitHealth = 60;
    private static readonly DateTimeOffset Start = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly Database database = new(folder: null, ServerHost.Discover().SelectMany(feature => feature.Schema));

    public override void Dispose()
    {
        database.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_worn_pets_health_counts_in_the_heros_fighter()
    {
        var (bare, withPet) = database.Run(data =>
        {
            var account = Accounts.AddComputerHeld(data, "Tamsin");
            var hero = Heroes.Create(data, account, "Tamsin", eREQUIREMENT_CLASS.SWORDMAN, face: 1);
            var before = FighterMaker.FromHero(data, hero, team: 1, session: null, Start);
            data.Execute(
                "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($hero, $item, 1, $slot)",
                ("$hero", hero.Id),
                ("$item", Puffkit),
                ("$slot", (int)eEQUIP_SLOT.PET)
            );
            return (before, FighterMaker.FromHero(data, hero, team: 1, session: null, Start));
        });

        var added = withPet.Sheet.Add(eOPTION_LIST.ability_hp) - bare.Sheet.Add(eOPTION_LIST.ability_hp);
        Assert.True(added >= PuffkitHealth, $"the pet added {added} health");
        Assert.True(withPet.MaxHp > bare.MaxHp, $"{withPet.MaxHp} health with the pet against {bare.MaxHp}");
    }
}
