namespace Aldmere;

// A frame of a run: the clock, the character, new bullets and items, the bullets' flight, and the scoreboards.
public sealed partial class DodgeManager
{
    protected override void Update()
    {
        if (!isWaiting)
            Step(Time.DeltaTime);
    }

    public void Step(float deltaTime)
    {
        elapsedTime += deltaTime;
        var push = input?.Dir ?? Vector3.Zero;
        Player?.MoveCharacter(new Vector2(push.X, push.Y), deltaTime);
        SpawnOnTimers(deltaTime);
        TickBullets(deltaTime);
        RemoveDeletedBullets();
        SetScore(elapsedTime, nCurBullets);
        UpdateBotRows();
        if (!isWaiting)
        {
            playerStat?.TimeUpdate(elapsedTime);
            return;
        }

        GameUtility.SetActive(scoreboard, true);
        scoreboard?.Init(elapsedTime, this, bots);
    }

    private void SpawnOnTimers(float deltaTime)
    {
        remainSpawnCooltime -= deltaTime;
        if (remainSpawnCooltime <= 0)
        {
            SpawnBullet(DodgeBulletType.Bullet);
            remainSpawnCooltime += bulletSpawnTerm;
        }

        remainItemSpawnCooltime -= deltaTime;
        if (remainItemSpawnCooltime <= 0)
        {
            SpawnBullet(DrawItem());
            remainItemSpawnCooltime += itemSpawnTerm;
        }
    }

    private void TickBullets(float deltaTime)
    {
        foreach (var pooled in bullets)
        {
            if (pooled.OrNull() is { GameObject.ActiveSelf: true } flying)
                flying.Tick(deltaTime);
        }
    }

    // Bullets taken out in this step go now; the counter shows the plain bullets left in play.
    private void RemoveDeletedBullets()
    {
        foreach (var removed in bullets2Del)
            GameUtility.SetActive(removed.OrNull(), false);

        bullets2Del.Clear();
        nCurBullets = bullets.Count(pooled =>
            pooled.OrNull() is { GameObject.ActiveSelf: true, type: DodgeBulletType.Bullet }
        );
    }
}
