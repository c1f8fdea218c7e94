/*
 * Keeps a pool of bullets in which an inactive object is an idle one, and applies the effect of
 * each hit. The spawn timers and the start of a run call SpawnBullet, which revives an idle bullet
 * or copies the template. DodgeBullet.Tick reports a hit through OnCollisionOccurred while
 * TickBullets is still walking the pool, so a spent bullet is queued in bullets2Del and goes
 * inactive in RemoveDeletedBullets, later in the same step.
 */
namespace Aldmere;

// The bullet pool, where bullets come in, and what each kind does when it reaches the character.
public sealed partial class DodgeManager
{
    private static readonly DodgeBoundary[] SpawnEdges =
    [
        DodgeBoundary.Right,
        DodgeBoundary.Left,
        DodgeBoundary.Top,
        DodgeBoundary.Bottom,
    ];

    /// <summary>How often each item comes, in this order.</summary>
    public readonly Dictionary<DodgeBulletType, float> itemWeights = new()
    {
        [DodgeBulletType.BulletClear] = 10,
        [DodgeBulletType.BulletSpeedDown] = 5000,
        [DodgeBulletType.PlayerSpeedUp] = 5000,
        [DodgeBulletType.PlayerLifeAdd] = 1000,
    };

    /// <summary>
    /// Upper end of the draw in DrawItem, summed once in Awake: 11010 with the weights above.
    /// Weights changed after that would no longer match it.
    /// </summary>
    [NotCloned]
    public float itemWeightSum;

    /// <summary>Takes the first idle bullet of the pool, or makes one, and sends it in from an edge.</summary>
    public DodgeBullet? SpawnBullet(DodgeBulletType type)
    {
        var spawned = bullets.FirstOrDefault(pooled => pooled.OrNull() is { GameObject.ActiveSelf: false });
        if (spawned == null && bulletTemplate != null)
        {
            spawned = Instantiate(bulletTemplate, Bullets);
            spawned.Manager = this;
            bullets.Add(spawned);
        }

        if (spawned == null)
            return null;

        // Waking a reused bullet makes OnEnable draw it a new heading. Its last OnDisable turned
        // it back into a plain bullet, so the type has to be set on each spawn.
        spawned.GameObject.SetActive(true);
        SetBulletPosition(spawned);
        spawned.SetType(type);
        spawned.Speed = Rng.Range(minBulletSpeed, maxBulletSpeed);
        return spawned;
    }

    public void SpawnBulletsAtStart()
    {
        for (var n = 0; n < nBulletsAtStart; n++)
            SpawnBullet(DodgeBulletType.Bullet);
    }

    /// <summary>
    /// A bullet starts exactly on an edge, which EdgeCrossedAt counts as crossed, so one that heads
    /// outwards is turned inwards on its first move.
    /// </summary>
    public void SetBulletPosition(DodgeBullet spawned)
    {
        var (halfWidth, halfHeight) = HalfArea;
        var alongSide = Rng.Range(-halfHeight, halfHeight);
        var alongTop = Rng.Range(-halfWidth, halfWidth);
        spawned.Transform.LocalPosition = SpawnEdges[Rng.Range(0, SpawnEdges.Length)] switch
        {
            DodgeBoundary.Right => new Vector3(halfWidth, alongSide, 0),
            DodgeBoundary.Left => new Vector3(-halfWidth, alongSide, 0),
            DodgeBoundary.Top => new Vector3(alongTop, halfHeight, 0),
            _ => new Vector3(alongTop, -halfHeight, 0),
        };
    }

    /// <summary>Takes a bullet out at the end of the step, so that the pool never changes while it is walked.</summary>
    public void DeleteBullet(DodgeBullet hit) => bullets2Del.Add(hit);

    public void ClearBullets()
    {
        foreach (var pooled in bullets)
            GameUtility.SetActive(pooled.OrNull(), false);
    }

    public void SetBulletMinSpeed()
    {
        foreach (var pooled in bullets)
        {
            if (pooled.OrNull() is { GameObject.ActiveSelf: true } flying)
                flying.Speed = minBulletSpeed;
        }
    }

    public void OnCollisionOccurred(DodgeBullet hit)
    {
        if (Player == null)
            return;

        var lives = Player.AdditionalLife;
        switch (hit.type)
        {
            case DodgeBulletType.Bullet:
                Player.AdditionalLife = lives - 1;
                // Tests the count from before the hit: starting with 2 extra lives, two hits leave
                // 1 and then 0, and the third leaves -1 and ends the run. That last bullet is not
                // queued, so it stays in view and is counted.
                if (lives >= 1)
                    DeleteBullet(hit);
                else
                    EndRun();
                break;
            case DodgeBulletType.BulletClear:
                // Hides the item along with the rest, so nothing needs queuing; TickBullets then
                // skips the remaining pool as inactive.
                ClearBullets();
                break;
            case DodgeBulletType.BulletSpeedDown:
                DeleteBullet(hit);
                SetBulletMinSpeed();
                break;
            case DodgeBulletType.PlayerSpeedUp:
                Player.Speed += DodgePlayer.SpeedStep;
                DeleteBullet(hit);
                break;
            case DodgeBulletType.PlayerLifeAdd:
                Player.AdditionalLife = lives + 1;
                DeleteBullet(hit);
                break;
        }
    }

    private void EndRun()
    {
        playerStat?.SetDead(elapsedTime, isBot: false);
        // Step is still under way here; at its end it finds the waiting state and opens the
        // scoreboard.
        IsWaiting = true;
        input?.ResetPad();
    }

    // An item every ten seconds, drawn by weight.
    private DodgeBulletType DrawItem()
    {
        var drawn = Rng.Range(0, itemWeightSum);
        var running = 0f;
        foreach (var (item, weight) in itemWeights)
        {
            // A draw of 7000 passes 10 and 5010 and stops at 10010, which gives PlayerSpeedUp;
            // BulletClear needs a draw of 10 or less.
            running += weight;
            if (running >= drawn)
                return item;
        }

        return itemWeights.Keys.Last();
    }
}
