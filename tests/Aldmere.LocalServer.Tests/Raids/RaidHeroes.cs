namespace Aldmere.LocalServer.Tests;

/// <summary>A hero of the raid's side, full of health, as a raid's tests field one.</summary>
internal static class RaidHeroes
{
    public static Fighter Hero(int id)
    {
        var fighter = new Fighter
        {
            Id = id,
            Team = RaidBattle.HeroSide,
            Name = $"hero{id}",
            Class = eREQUIREMENT_CLASS.SWORDMAN,
            Sheet = new StatSheet { IsHero = true, FighterLevel = 20 }.With(eOPTION_LIST.ability_hp, 1000),
            Skills = new SkillManager(),
            HeroId = id,
        };
        FighterMaker.Refill(fighter);
        return fighter;
    }
}
