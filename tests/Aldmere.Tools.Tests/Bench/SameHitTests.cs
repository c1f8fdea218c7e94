namespace Aldmere.Tools.Tests.Bench;

/// <summary>
/// One hit rule: the same hit, between heroes of the built classes with their class passives, fed to a chapter's hit
/// volume and to a battle room on the server, strikes the same targets for the same damage.
/// </summary>
public sealed class SameHitTests : BuiltAssetsTest
{
    [Fact]
    public void A_recorded_hit_strikes_the_same_targets_for_the_same_damage_in_a_chapter_and_on_the_server() =>
        AssertAlike(SameHits.Record(60, seed: 11));

    [Theory]
    [InlineData(eHIT_TYPE.BULLET)]
    [InlineData(eHIT_TYPE.TRAP)]
    public void A_recorded_bullet_or_trap_strikes_the_same_targets_for_the_same_damage_in_a_chapter_and_on_the_server(
        eHIT_TYPE kind
    )
    {
        var hits = SameHits.Record(30, seed: 17, kind);

        Assert.All(hits, hit => Assert.Equal(kind, SameHits.KindOf(hit)));
        AssertAlike(hits);
    }

    /// <summary>Each hit comes out alike on both sides, and among them some strike for damage and some miss.</summary>
    private static void AssertAlike(List<RecordedHit> hits)
    {
        var outcomes = hits.Select(hit => (Hit: hit, Client: SameHits.OnClient(hit), Server: SameHits.OnServer(hit)))
            .ToList();

        var differing = outcomes.Where(outcome => outcome.Client != outcome.Server).ToList();
        Assert.True(
            differing.Count == 0,
            string.Join(
                "\n",
                differing.Select(o =>
                    $"{o.Hit.Caster.Class} {o.Hit.Slot}#{o.Hit.HitIndex} at {o.Hit.TargetAt}: client {o.Client}, server {o.Server}"
                )
            )
        );
        Assert.Contains(outcomes, outcome => outcome.Server is { Struck: true, Damage: > 0 });
        Assert.Contains(outcomes, outcome => !outcome.Server.Struck);
    }
}
