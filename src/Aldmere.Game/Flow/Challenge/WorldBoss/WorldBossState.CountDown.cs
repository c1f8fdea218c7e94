/*
 * Runs as a routine that InitWorldBossDungeon starts and OnExit stops. Until ShowCountDown sets
 * IsSpawnStart as its last step, OnUpdate returns early, so neither the run's clock nor the boxes
 * advance during the count. SpawnBoss fills WorldBossMonster, which the stun box and the run's end
 * read later.
 */
namespace Aldmere;

// The boss comes to its place, 3-2-1-0 counts, and the run starts on the server.
public sealed partial class WorldBossState
{
    private const int CountFrom = 3;
    private const int CountLayer = 16;
    private const float SecondsPerCount = 1;
    private const float BossSettleSeconds = 1;

    public IEnumerator ShowCountDown()
    {
        SpawnBoss();
        yield return new WaitForSeconds(BossSettleSeconds);
        // Zero is shown as well, so four one-second counts follow the settling second and the run
        // starts about five seconds after the boss appears.
        for (var count = CountFrom; count >= 0; count--)
        {
            UIManager.Instance.ShowCountEffect(count, CountLayer);
            yield return new WaitForSeconds(SecondsPerCount);
        }

        yield return null;
        if (GameUnitManager.LiveAvatar is { } hero)
        {
            if (GameUIManager.IsValid() && GameUIManager.Instance.uiControlMode == ControlType.AutoBattle)
                hero.IsAutoMode = true;

            hero.IsInputMode = true;
        }

        Run.OnStartWorldBossDungeon();
        NetworkManager.Instance.RequestWorldBossStart().WrapNetworkErrors();
        IsSpawnStart = true;
    }

    private void SpawnBoss()
    {
        var code = WorldBossPoints.BossCode(Run.CurrentBossNo);
        // With no monster created, WorldBossMonster stays null and the count still goes on to the
        // start.
        if (DungeonManager.Instance.CreateMonster(code, true) is not { } boss)
            return;

        WorldBossMonster = boss;
        boss.Status?.ShowHUD(false);
        boss.SetPosition(WorldBossPoints.Boss);
        boss.Transform.Rotation = Quaternion.Euler(0, BossTurn, 0) * boss.Transform.Rotation;
        if (GameUIManager.IsValid())
            GameUtility.SetActive(GameUIManager.Instance.bossInfo, false);
    }
}
