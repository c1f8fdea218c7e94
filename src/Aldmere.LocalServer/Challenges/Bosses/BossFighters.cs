using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A hero as a boss fight judges its hits: as a room makes its fighter, from its gear, cards, skills and passives, and
/// with the buffs that its own records say it carries: the food it ate that still runs, and in the guild dungeon its
/// guild's learned skills, each counted in the sheet where the client's formulas count it, its health, SP and speed
/// among them. Nothing that a report claims is added.
/// </summary>
public static class BossFighters
{
    /// <summary>The hero with its running food, as a room makes it.</summary>
    public static Fighter HeroOf(SqliteTransaction data, Hero hero, Session? session, TimeProvider clock) =>
        FighterMaker.FromHero(data, hero, 0, session, clock.GetUtcNow());

    /// <summary>The hero with its running food and its guild's learned skills, as the guild dungeon counts them.</summary>
    public static Fighter GuildHeroOf(
        SqliteTransaction data,
        Hero hero,
        Session? session,
        TimeProvider clock,
        int guildId
    )
    {
        var fighter = HeroOf(data, hero, session, clock);
        var skills = GuildSkillRecords.Of(data, guildId).Select(skill => skill.SkillActiveID);
        OptionSums.AddTo(fighter.Sheet.GuildSkills, OptionSums.OfGuildSkills(skills));
        FighterMaker.Refill(fighter);
        return fighter;
    }
}
