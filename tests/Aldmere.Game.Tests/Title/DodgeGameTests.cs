/*
 * Checks the dodging game without its real scene: hits, items, bounces, countdown, results and
 * arrow keys. MakeGame wires a DodgeManager by hand and starts it, Spawn places orbs and items at
 * rest, and game.Step then moves the game by a chosen time. The player stays at the centre, so an
 * orb at zero touches it on the next step. The results are checked on a scoreboard with rivals
 * given by the test, and the keys on a DodgeInput that the engine's frames update.
 */
namespace Aldmere.Tests;

public class DodgeGameTests : SceneTest
{
    private const int AreaWidth = 720;
    private const int AreaHeight = 540;

    /// <summary>
    /// The manager's references must be set before Init runs, and the waiting flag is cleared only
    /// after it, so that Step plays the game.
    /// </summary>
    private static DodgeManager MakeGame()
    {
        var game = new GameObject("Dodge").AddComponent<DodgeManager>();
        var area = new GameObject("Area").AddComponent<Sprite>();
        area.SetDimensions(AreaWidth, AreaHeight);
        game.dodgeArea = area;
        game.Bullets = new GameObject("Bullets").Transform;
        var template = new GameObject("Orb").AddComponent<DodgeBullet>();
        // The template is switched off so that it does not take part as an orb itself.
        template.GameObject.SetActive(false);
        game.bulletTemplate = template;
        game.Player = new GameObject("Runner").AddComponent<DodgePlayer>();
        game.Player.manager = game;
        // Five hearts: one for the life being played and one for each of the four extra lives that
        // can be held.
        game.activeLifeGauge = [.. Enumerable.Range(0, 5).Select(k => new GameObject($"Heart{k}"))];
        game.lifeGaugeBg = [.. Enumerable.Range(0, 5).Select(k => new GameObject($"Empty{k}"))];
        // Init takes these by reference, so it needs variables; their values are not used
        // afterwards.
        var time = 0f;
        var count = 0;
        game.Init(ref time, ref count);
        game.IsWaiting = false;
        return game;
    }

    /// <summary>
    /// Speed is set to zero after the spawn, so the orb stays where it was put unless a test gives
    /// it a speed again.
    /// </summary>
    private static DodgeBullet Spawn(DodgeManager game, DodgeBulletType type, Vector3 at)
    {
        var spawned = game.SpawnBullet(type)!;
        spawned.Transform.LocalPosition = at;
        spawned.Speed = 0;
        return spawned;
    }

    private static int Hearts(DodgeManager game) => game.activeLifeGauge.Count(heart => heart.ActiveSelf);

    // Two extra lives: the third hit ends the run, and the hearts follow every change of the lives.
    [Fact]
    public void ThreeHitsEndARunAndTheHeartsFollowTheLives()
    {
        var game = MakeGame();
        // Two extra lives and the current one show three hearts.
        Assert.Equal(3, Hearts(game));

        for (var hit = 1; hit <= 3; hit++)
        {
            Spawn(game, DodgeBulletType.Bullet, Vector3.Zero);
            game.Step(0.01f);
            Assert.Equal(3 - hit, Hearts(game));
        }

        Assert.True(game.IsWaiting);
        Assert.Equal(DodgePlayer.LeastAdditionalLife, game.Player!.AdditionalLife);
    }

    [Fact]
    public void TwoOrbsInOneStepWithOneExtraLifeEndTheRunOnTheSecond()
    {
        // The first orb takes the one extra life and the second ends the run, within the same
        // step. Two orbs were spawned and one is still counted at the end, so just one came off
        // the count.
        var game = MakeGame();
        game.Player!.AdditionalLife = 1;
        Spawn(game, DodgeBulletType.Bullet, Vector3.Zero);
        Spawn(game, DodgeBulletType.Bullet, Vector3.Zero);

        game.Step(0.01f);

        Assert.True(game.IsWaiting);
        Assert.Equal(1, game.nCurBullets);
    }

    [Fact]
    public void AHeartAtFourExtraLivesIsTakenButGivesNoFifth()
    {
        var game = MakeGame();
        game.Player!.AdditionalLife = DodgePlayer.MaxAdditionalLife;
        var heart = Spawn(game, DodgeBulletType.PlayerLifeAdd, Vector3.Zero);

        game.Step(0.01f);

        Assert.Equal(DodgePlayer.MaxAdditionalLife, game.Player.AdditionalLife);
        Assert.False(heart.GameObject.ActiveSelf);
        // Four extra lives and the current one fill the gauge; the item is used up all the same.
        Assert.Equal(5, Hearts(game));
    }

    [Fact]
    public void AStarClearsEveryOrbAndItselfAndASnowflakeSlowsTheRest()
    {
        var game = MakeGame();
        // Inside the area, whose half size is 360 by 270, but far from the player, so the orb
        // can't hit while the items are tested.
        var far = new Vector3(300, 200, 0);
        var orb = Spawn(game, DodgeBulletType.Bullet, far);
        // Given a speed again after Spawn stopped it, so that the drop to the least speed can be
        // seen.
        orb.Speed = 90;
        Spawn(game, DodgeBulletType.BulletSpeedDown, Vector3.Zero);
        game.Step(0.001f);
        Assert.Equal(game.minBulletSpeed, orb.Speed);

        // The star comes second because it takes the orb away, and the slowing needs an orb that
        // is still there.
        var star = Spawn(game, DodgeBulletType.BulletClear, Vector3.Zero);
        game.Step(0.001f);

        Assert.False(orb.GameObject.ActiveSelf);
        Assert.False(star.GameObject.ActiveSelf);
        Assert.Equal(0, game.nCurBullets);
        Assert.False(game.IsWaiting);
    }

    // An orb keeps its own small reach after an item has been spawned: it does not hit from the item's distance.
    [Fact]
    public void AnOrbHitsFromItsOwnReachWhateverItemsAreAbout()
    {
        var game = MakeGame();
        var orb = Spawn(game, DodgeBulletType.Bullet, new Vector3(33, 0, 0));
        // Spawned after the orb, so that a reach shared between the two would by now be the
        // item's.
        Spawn(game, DodgeBulletType.PlayerSpeedUp, new Vector3(-300, 200, 0));

        // The orb misses at 33 and hits at 27, so its reach ends between them.
        Assert.False(orb.CheckCollision());
        orb.Transform.LocalPosition = new Vector3(27, 0, 0);
        Assert.True(orb.CheckCollision());
    }

    [Fact]
    public void AnOrbOnTheRightEdgeBouncesBackLeftKeepingItsSense()
    {
        var game = MakeGame();
        // The area is centred on zero, so its right edge lies at 720 / 2 = 360.
        var orb = Spawn(game, DodgeBulletType.Bullet, new Vector3(AreaWidth / 2f, 10, 0));
        orb.Direction = Vector2.Normalize(new Vector2(1, 1));
        orb.Speed = 50;

        game.Step(0.02f);

        // The exact angle is left open: only the signs and the unit length are checked, since a
        // longer or shorter direction would change the orb's real speed.
        Assert.True(orb.Direction.X <= 0);
        Assert.True(orb.Direction.Y >= 0);
        Assert.Equal(1, orb.Direction.Length(), precision: 4);
    }

    /// <summary>
    /// The number shown is one less than the seconds left: 4 shows 3 and 2 shows 1, which leaves
    /// the last second for the start call. The dots grow from one at 8 to three at 6.
    /// </summary>
    [Theory]
    [InlineData(7, "Looking for opponents..", false)]
    [InlineData(6, "Looking for opponents...", false)]
    [InlineData(5, "Opponents found!", false)]
    [InlineData(4, "3", true)]
    [InlineData(2, "1", true)]
    [InlineData(1, "Game Start", true)]
    [InlineData(8, "Looking for opponents.", false)]
    public void TheCountdownSearchesThenCountsThreeTwoOne(int remainSec, string shown, bool isLarge)
    {
        MakeGame();
        // The rows are written in English and swapped here for the table's texts, so the test
        // holds in whatever language is loaded. The dots stay, as they are not part of the table's
        // text.
        var texts = shown
            .Replace("Looking for opponents", 863872581.ToText())
            .Replace("Opponents found!", 791000008.ToText());

        Assert.Equal((texts, isLarge), DodgeManager.CountdownLine(remainSec));
    }

    // Rivals alive at the player's fall rank first, all at 1; the player's rank follows them; the fallen come after.
    [Theory]
    [InlineData(40f, "1 Player 4 Alive|1 Player 3 Alive|3 YOU 40000|4 Player 2 30000|5 Player 1 20000")]
    [InlineData(15f, "1 Player 4 Alive|1 Player 3 Alive|1 Player 2 Alive|1 Player 1 Alive|5 YOU 15000")]
    [InlineData(70f, "1 YOU 70000|2 Player 4 60000|3 Player 3 50000|4 Player 2 30000|5 Player 1 20000")]
    public void TheResultsRankThePlayerAmongTheRivals(float elapsed, string expected)
    {
        // With 40 s elapsed, the rivals of 60 and 50 s are still alive and share rank 1, the
        // longer-lived first. The player comes third with 40 x 1000 points, and those of 30 and 20
        // s follow as fourth and fifth.
        var board = new GameObject("Results").AddComponent<DodgeScoreboard>();
        board.results = [.. Enumerable.Range(0, 5).Select(_ => ResultRow())];
        // Listed out of order on purpose, so that the board has to sort them by lifetime, the
        // third value.
        DodgeStats[] rivals =
        [
            new("Player 1", 1, 20),
            new("Player 3", 3, 50),
            new("Player 2", 2, 30),
            new("Player 4", 4, 60),
        ];

        board.Init(elapsed, MakeGame(), rivals);

        var shown = board.results.Select(row => $"{row.rank!.Text} {row.name!.Text} {row.score!.Text}");
        Assert.Equal(expected, string.Join("|", shown));
    }

    private static DodgeResultItem ResultRow()
    {
        var row = new GameObject("Row").AddComponent<DodgeResultItem>();
        row.rank = new GameObject("Rank").AddComponent<Label>();
        row.name = new GameObject("Name").AddComponent<Label>();
        row.score = new GameObject("Score").AddComponent<Label>();
        return row;
    }

    [Fact]
    public void TheRivalsDrawFourDifferentRangesAndNumbers()
    {
        var game = MakeGame();

        Assert.Equal(70, DodgeManager.totalIndexes.Count);
        // The draw's order is random, so the numbers are sorted before they are compared; 1 to 4
        // must each come up once.
        Assert.Equal([1, 2, 3, 4], game.bots.Select(bot => bot.Index).Order());
        Assert.All(game.bots, bot => Assert.InRange(bot.LifeTimeSec, 20, 110));
        Assert.All(game.bots, bot => Assert.Equal($"Player {bot.Index}", bot.Name));
    }
}

/// <summary>
/// Checks how held arrow keys become a direction, with up as positive Y. InputFeed is static, so
/// the tests release their keys and step one more frame to let the release be taken in before they
/// end.
/// </summary>
public class DodgeInputTests : SceneTest
{
    /// <summary>
    /// A diagonal is scaled to length one, 1 / √2 = 0.7071 on each axis, so it steers no faster
    /// than a straight line. Of two opposite keys only one counts: left and right together give -1,
    /// not 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.LeftArrow, KeyCode.UpArrow }, -0.70710677f, 0.70710677f)]
    [InlineData(new[] { KeyCode.RightArrow, KeyCode.DownArrow }, 0.70710677f, -0.70710677f)]
    [InlineData(new[] { KeyCode.LeftArrow, KeyCode.RightArrow }, -1f, 0f)]
    [InlineData(new[] { KeyCode.UpArrow, KeyCode.DownArrow }, 0f, 1f)]
    public void ArrowKeysSteerWithLeftOverRightAndUpOverDown(KeyCode[] held, float x, float y)
    {
        var pad = Add<DodgeInput>("Pad");
        pad.SetUpdate(true);
        foreach (var key in held)
            InputFeed.Key(key, down: true);

        Frames(1);

        Assert.Equal(new Vector3(x, y, 0), pad.Dir);
        foreach (var key in held)
            InputFeed.Key(key, down: false);

        Frames(1);
    }

    [Fact]
    public void AnIdlePadIgnoresTheKeys()
    {
        var pad = Add<DodgeInput>("Pad");
        pad.SetUpdate(false);
        InputFeed.Key(KeyCode.LeftArrow, down: true);

        Frames(1);

        Assert.Equal(Vector3.Zero, pad.Dir);
        InputFeed.Key(KeyCode.LeftArrow, down: false);
        Frames(1);
    }
}
