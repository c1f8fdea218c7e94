namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The boss-hit book across reports. Every report is judged against a fighter made afresh from the records, so a cast
/// that the first hit of a skill started must owe the skill's later hits to the reports that follow, each once.
/// </summary>
public sealed class BossHitBookTests : BuiltTablesTest
{
    private const string Token = "0a0b0c0d0e0f";

    private static readonly DateTimeOffset RunStart = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan WalkUp = TimeSpan.FromSeconds(5);
    private static readonly Vector3 BossStands = new(0, 0, 2);
    private static readonly BossHitPlaces Beside = new(BossStands, BossStands);

    [Fact]
    public void EachHitOfOneCastOfASkillOfSeveralHitsCountsOnce_ThoughEachReportBringsAFighterMadeAfresh()
    {
        var row = SkillActiveDataManager.Instance.EntireItems.First(IsOfSeveralSingleHits);
        var book = new BossHitBook();
        var startedAt = RunStart + WalkUp;
        List<bool> struck = [];
        List<bool> struckAgain = [];
        foreach (var hit in new SkillPack(row).Hits)
        {
            var now = startedAt + TimeSpan.FromSeconds(hit.Time);
            struck.Add(Book(book, row, hit.HitData.id, now));
            struckAgain.Add(Book(book, row, hit.HitData.id, now));
        }

        Assert.All(struck, Assert.True);
        Assert.All(struckAgain, Assert.False);
    }

    [Fact]
    public void ABlowRightAfterATrapCounts_ThoughTheTrapStruckLaterThanItWasLaid()
    {
        var trap = SkillActiveDataManager.Instance.EntireItems.First(IsOfOneLateTrap);
        var trapHit = new SkillPack(trap).Hits[0];
        var laidAt = RunStart + WalkUp;
        var struckAt = laidAt + TimeSpan.FromSeconds(trapHit.Time) + ExplodeDelayOf(trapHit.HitData);
        var book = new BossHitBook();
        Assert.True(Book(book, trap, trapHit.HitData.id, struckAt), "the trap's own strike was refused");

        var blow = Bot().Skills.SkillPacks[SkillNum.Attack1];
        var blowStart = laidAt + SkillGate.HoldOf(new SkillPack(trap));
        var blowHitAt = blowStart + TimeSpan.FromSeconds(blow.Hits[0].Time);
        var blowRow = blow.SkillActive!;
        Assert.True(
            Book(book, blowRow, blow.Hits[0].HitData.id, blowHitAt, SkillNum.Attack1),
            "a blow begun as the trap's clip let go was refused as too early"
        );
    }

    /// <summary>A skill of one trap that goes off a while after it is laid, longer than a request may come early.</summary>
    private static bool IsOfOneLateTrap(SkillActiveData row)
    {
        var hits = new SkillPack(row).Hits;
        return hits.Count == 1
            && (eHIT_TYPE)hits[0].HitData.hit_type == eHIT_TYPE.TRAP
            && ExplodeDelayOf(hits[0].HitData) > SkillGate.CastSlack * 2
            && new SkillPack(row).AniData is not null;
    }

    private static TimeSpan ExplodeDelayOf(SkillHitDataData row) =>
        TimeSpan.FromSeconds(Math.Max(0, row.trap_delay_explode_time) * 0.01);

    private static Fighter Bot() => FighterMaker.FromBot(BotPlayerDataManager.Instance.EntireItems.First(), 0);

    /// <summary>A skill of two or more hits, each of its own row and striking once.</summary>
    private static bool IsOfSeveralSingleHits(SkillActiveData row)
    {
        var hits = new SkillPack(row).Hits;
        return hits.Count > 1
            && hits.Select(hit => hit.HitData.id).Distinct().Count() == hits.Count
            && hits.All(hit => SkillGate.StrikesOf(hit.HitData) == 1);
    }

    /// <summary>Books one report of a hit of the skill, from a computer hero made for this report alone.</summary>
    private static bool Book(
        BossHitBook book,
        SkillActiveData row,
        int hitId,
        DateTimeOffset now,
        SkillNum slot = SkillNum.Skill1
    )
    {
        var fighter = Bot();
        var pack = new SkillPack(row);
        fighter.Skills.SkillPacks[slot] = pack;
        var start = new BossHitBook.CasterStart(BossStands, fighter.Speed, RunStart);
        var boss = new BossHitBook.BossPlace(BossStands, 1, 0);
        return book.Book(Token, fighter, pack, hitId, start, boss, Beside, now).IsAccepted;
    }
}
