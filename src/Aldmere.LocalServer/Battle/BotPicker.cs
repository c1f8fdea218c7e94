namespace Aldmere.LocalServer;

/// <summary>
/// Which computer hero meets a player: one of the rows nearest the player's level, among every class that has a kit
/// to fight with (any class when none has), drawn by the room's number so that players meet every class in turn and a room repeats exactly.
/// </summary>
public static class BotPicker
{
    /// <summary>Spreads consecutive rooms over the classes, so that neighbours rarely meet the same one.</summary>
    private const ulong Spread = 2654435761;

    public static BotPlayerData? For(int level, long draw)
    {
        var rows = BotPlayerDataManager.Instance.EntireItems;
        var fighting = rows.Where(CanFight).ToList();
        if (fighting.Count == 0)
            fighting = [.. rows];

        if (fighting.Count == 0)
            return null;

        var nearest = fighting.Min(bot => Math.Abs(bot.level - level));
        var near = fighting.Where(bot => Math.Abs(bot.level - level) == nearest).OrderBy(bot => bot.id).ToList();
        var at = (int)(unchecked((ulong)draw * Spread) % (ulong)near.Count);
        return near[at];
    }

    /// <summary>
    /// The grade that a computer hero plays at where it stands in for people among many, as in a scuffle or a team
    /// game: one below the duel grade that they have reached, never above its row's, so that people of the first grade
    /// meet newcomers and a matched player, one among many who all fight, still wins more often than not.
    /// </summary>
    public static int StandInGrade(BotPlayerData row, int peopleGrade) => Math.Min(peopleGrade, row.pvp_grade) - 1;

    /// <summary>
    /// Sets every computer hero among the fighters to play as a stand-in for people of that grade, its row found
    /// through its side's band of ids.
    /// </summary>
    public static void StandInFor(IEnumerable<Fighter> fighters, int peopleGrade)
    {
        foreach (var bot in fighters.Where(fighter => fighter.IsBot))
        {
            if (BotPlayerDataManager.Instance.Get(TeamBands.BotRowOf(bot.Id)) is { } row)
                bot.PlaysAtGrade = StandInGrade(row, peopleGrade);
        }
    }

    /// <summary>The classes that have a computer hero to fight with, in their order.</summary>
    public static List<eREQUIREMENT_CLASS> FightingClasses() =>
        [
            .. BotPlayerDataManager
                .Instance.EntireItems.Where(CanFight)
                .Select(row => (eREQUIREMENT_CLASS)row.character_class)
                .Distinct()
                .Order(),
        ];

    /// <summary>Whether a bot row's weapon brings the combo and skills of a weapon group.</summary>
    public static bool CanFight(BotPlayerData row) =>
        ItemInfoDataManager.Instance.Get(row.equip_weapon) is { weapon_skill_group: > 0 } weapon
        && SkillWeaponGroupDataManager.Instance.Get(weapon.weapon_skill_group) is not null;
}
