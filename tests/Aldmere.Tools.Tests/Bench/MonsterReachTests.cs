namespace Aldmere.Tools.Tests.Bench;

/// <summary>
/// A room's monster that walks up to a hero standing still strikes it: it stops inside its skill's reach, wherever
/// the hero stands, rather than a rounding's width beyond it, where it would walk on the spot and never strike.
/// </summary>
public sealed class MonsterReachTests : BuiltAssetsTest
{
    private const int Places = 20;
    private const float FirstRadius = 3;
    private const float RadiusStep = 0.9f;
    private const float AngleStep = 0.7f;
    private const double WalkSeconds = 40;

    /// <summary>Half the width of a floor wide enough that no wall stops the walk.</summary>
    private const float WideFloor = 80;

    private static readonly Vector3 MonsterAt = new(31.7f, 0, -27.3f);

    [Fact]
    public void A_monster_that_walks_to_a_standing_hero_strikes_it_wherever_the_hero_stands()
    {
        var row = MonsterFloor.ThinkingMonster();
        var neverStruck = new List<string>();
        for (var place = 0; place < Places; place++)
        {
            var angle = place * AngleStep;
            var radius = FirstRadius + (place * RadiusStep);
            var heroAt = MonsterAt + new Vector3(radius * MathF.Cos(angle), 0, radius * MathF.Sin(angle));
            var hero = SameHits.HeroOf(1, eREQUIREMENT_CLASS.SWORDMAN, 10, 1);
            var floor = new MonsterFloor(hero, heroAt, row, MonsterAt, HitDice.Seeded(place), WideFloor);
            floor.Run(WalkSeconds);
            if (floor.Monster.Gate.ReadyAt.Count == 0)
                neverStruck.Add($"{radius:F1} away, stopped {Vector3.Distance(floor.Monster.Position, heroAt)} off");
        }

        Assert.True(neverStruck.Count == 0, string.Join("; ", neverStruck));
    }
}
