/*
 * Holds the state of the game and moves it between waiting, countdown and run. Showing it leads
 * through BackToWaiting to Init, which readies the screen and draws the opponents. A click on
 * start counts down to StartRun, and from then on Update calls Step each frame until a fatal hit
 * sets IsWaiting again. The scoreboard then stays up until OnCloseScoreboard calls Init for the
 * next run. elapsedTime and nCurBullets outlive the run, so that Init can still show them.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// A small game to pass the wait: the player steers a character around an area full of bouncing bullets, against
/// four opponents that a fake matchmaking brings in, and the last run's time stays on show.
/// </summary>
public sealed partial class DodgeManager : Behaviour
{
    public const int nBulletsAtStart = 30;
    public const float bulletSpawnTerm = 2;
    public const float itemSpawnTerm = 10;
    /// <summary>
    /// DrawBots reads this many entries from randomNo, which holds four, so a larger number needs a
    /// longer randomNo as well.
    /// </summary>
    public const int nBots = 4;
    public const int StartingAdditionalLife = 2;
    private const int MenuText = 791000002;
    private const int StartText = 791000010;
    private const int CountdownText = 791000011;
    private const int TalkText = 791000012;

    [Bind]
    public Label? menuLabel;

    [Bind]
    public DodgeInput? input;

    [Bind]
    public DodgeBullet? bulletTemplate;

    [Bind]
    public Widget? dodgeArea;

    [Bind]
    public GameObject? innerProtector;

    [Bind]
    public GameObject? startButton;

    [Bind]
    public BoxCollider? startButtonCollider;

    [Bind]
    public Label? gameStart;

    [Bind]
    public Label? timer;

    [Bind]
    public GameObject[] activeLifeGauge = [];

    [Bind]
    public GameObject[] lifeGaugeBg = [];

    [Bind]
    public Label? bulletCounter;

    [Bind]
    public Transform? Bullets;

    [Bind]
    public Label? talkBoxText;

    /// <summary>
    /// True whenever no run is on, the countdown included; Update steps the game only while it is
    /// false. Change it through IsWaiting, which also switches the stick on or off.
    /// </summary>
    [NotCloned]
    private bool isWaiting = true;

    [NotCloned]
    public float elapsedTime;

    [NotCloned]
    public int nCurBullets;

    /// <summary>
    /// Seconds until the next plain bullet. On reaching zero the term is added, not assigned, so an
    /// overshoot carries over: -0.03 becomes 1.97.
    /// </summary>
    [NotCloned]
    public float remainSpawnCooltime = bulletSpawnTerm;

    /// <summary>
    /// In local units a second. The slow-down item also sets the bullets in flight to this lower
    /// end.
    /// </summary>
    public float minBulletSpeed = 25;
    public float maxBulletSpeed = 100;

    [NotCloned]
    public List<DodgeBullet> bullets = [];

    [NotCloned]
    public List<DodgeBullet> bullets2Del = [];

    [Bind]
    public DodgePlayer? Player;

    [Bind]
    public GameObject? fakeMatchingTimerObj;

    [Bind]
    public Label? fakeMatchingTimer;

    [Bind]
    public DodgeScoreboard? scoreboard;

    [NotCloned]
    private Routine? countHandle;

    [NotCloned]
    public float remainItemSpawnCooltime = itemSpawnTerm;

    [Bind]
    public GameObject? playingScoreBoard;

    [Bind]
    public DodgeStatItem[] botStats = [];

    [Bind]
    public DodgeStatItem? playerStat;

    public bool IsWaiting
    {
        get => isWaiting;
        set => UpdateIsWaiting(value);
    }

    /// <summary>Half the area's width and height: the bullets and the character keep within them.</summary>
    public (float Width, float Height) HalfArea =>
        dodgeArea.OrNull() is { } area ? (area.Width / 2f, area.Height / 2f) : (0, 0);

    protected override void Awake()
    {
        MakeSearchingLines();
        itemWeightSum = itemWeights.Values.Sum();
        startButtonCollider ??= startButton?.GetComponent<BoxCollider>();
        menuLabel?.Text = MenuText.ToText();
        talkBoxText?.Text = TalkText.ToText();
        Player?.manager = this;
    }

    protected override void OnEnable() => BackToWaiting();

    protected override void OnDisable() => BackToWaiting();

    protected override void OnDestroy()
    {
        foreach (var pooled in bullets)
        {
            if (pooled.OrNull() is { } alive)
                Destroy(alive.GameObject);
        }

        bullets.Clear();
        bullets2Del.Clear();
    }

    // Showing or hiding the game ends whatever was under way and shows zeros.
    private void BackToWaiting()
    {
        IsWaiting = true;
        Init(ref elapsedTime, ref nCurBullets);
        ClearBullets();
        StopRoutine(countHandle);
        countHandle = null;
        // Init clears elapsedTime but leaves nCurBullets at its last count, so this second call,
        // with zeros of its own, is what brings both labels to 0. It also draws the opponents
        // anew, and that draw is the one that holds.
        var none = 0f;
        var noBullets = 0;
        Init(ref none, ref noBullets);
    }

    /// <summary>Readies a run, with the last run's time and bullets still on show.</summary>
    public void Init(ref float prevTime, ref int nPrevBullets)
    {
        GameUtility.SetActive(playingScoreBoard, false);
        GameUtility.SetActive(innerProtector, true);
        GameUtility.SetActive(startButton, true);
        gameStart?.Text = StartText.ToText();
        startButtonCollider?.Enabled = true;
        // Has to come before elapsedTime is cleared: callers pass that very field by reference, so
        // prevTime would read 0 too.
        SetScore(prevTime, nPrevBullets);

        elapsedTime = 0;
        input?.SetUpdate(false);
        Player?.Transform.LocalPosition = Vector3.Zero;
        ActivateFakeMatchTimer(false);
        GameUtility.SetActive(scoreboard, false);
        foreach (var row in botStats)
            row.Clear();

        playerStat?.Clear();
        DrawBots();
        if (Player == null)
            return;

        Player.AdditionalLife = StartingAdditionalLife;
        Player.Speed = DodgePlayer.RunSpeed;
        Player.AdjustTween(Vector2.Zero);
    }

    public void SetScore(float time, int nBullets)
    {
        timer?.Text = DodgeDirection.Milliseconds(time);
        bulletCounter?.Text = nBullets.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateIsWaiting(bool waiting)
    {
        isWaiting = waiting;
        input?.SetUpdate(!waiting);
    }

    /// <summary>One heart for every life left: the one in play and each extra.</summary>
    public void UpdateMinigameAddLife()
    {
        var lives = Player?.AdditionalLife ?? 0;
        for (var k = 0; k < activeLifeGauge.Length; k++)
        {
            // Index 0 is the life in play: with 2 extra lives the hearts 0 to 2 are lit, with 1
            // the last gives way to its background, and at -1, after the fatal hit, none is lit.
            GameUtility.SetActive(activeLifeGauge[k], lives >= k);
            GameUtility.SetActive(lifeGaugeBg.ElementAtOrDefault(k), lives < k);
        }
    }

    public void OnCloseScoreboard()
    {
        Init(ref elapsedTime, ref nCurBullets);
        // The end of a run only stops the bullets' steps; those still active stay in view until
        // they are hidden here.
        ClearBullets();
    }

    /// <summary>The edge that a position lies on or beyond, the right one first.</summary>
    public DodgeBoundary EdgeCrossedAt(Vector3 position)
    {
        // Touching an edge counts as crossing it, and at a corner the sides win over top and
        // bottom: with halves of 200 and 150, the point (200, 150) gives Right.
        var (halfWidth, halfHeight) = HalfArea;
        if (position.X >= halfWidth)
            return DodgeBoundary.Right;

        if (position.X <= -halfWidth)
            return DodgeBoundary.Left;

        if (position.Y >= halfHeight)
            return DodgeBoundary.Top;

        return position.Y <= -halfHeight ? DodgeBoundary.Bottom : DodgeBoundary.None;
    }
}
