namespace Aldmere;

/// <summary>
/// The guild dungeon run inside its running state: the invisible wall and its effect, the boss at the guild's health,
/// the count-down, the fight's clock and its end by the boss's fall, the hero's or the time.
/// </summary>
public sealed class GuildDungeonState : DungeonSubState
{
    private const string BrainHolder = "GDungeonBoss";
    private const int CountFrom = 3;
    private const int CountLayer = 16;
    private const float SecondsPerCount = 1;
    private const string EffectCategory = "Effect";

    public bool IsSpawnStart { get; private set; }

    public bool IsStageEnd { get; private set; }

    public GuildDungeonData? GDungeonData { get; private set; }

    public GameObject? goDoor { get; private set; }

    public GameObject? goDoorEffect { get; private set; }

    public MonsterUnit? GDungeonBoss { get; private set; }

    private Routine? countDownHandle;

    private static GuildDungeonDataInfo Run => VData.Instance.GuildDungeon;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        InitGuildDungeon();
    }

    public override void OnExit()
    {
        base.OnExit();
        StopCountDown();
        if (goDoorEffect != null)
            ResManager.Destroy(goDoorEffect);

        if (goDoor != null)
            EngineObject.Destroy(goDoor);

        goDoorEffect = null;
        goDoor = null;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsSpawnStart || IsStageEnd)
            return;

        Run.OnUpdate();
        ShowBossHealth();
        var isBossDown = GDungeonBoss.OrNull() is not { } boss || boss.IsDied();
        var isHeroDown = GameUnitManager.LiveAvatar is { } hero && hero.IsDied();
        if (isBossDown || isHeroDown || Run.LimitTime <= 0)
            OnEndGuildDungeon();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "StartSpawn":
                StartTimer();
                break;
            case "BossNoBrain":
                GDungeonBoss.OrNull()?.SetNoBrain(true, BrainHolder);
                StopCountDown();
                IsStageEnd = true;
                break;
        }
    }

    /// <summary>The run's beginning: the wall up, no boss yet, the hero held still, and the count-down started.</summary>
    public void InitGuildDungeon()
    {
        GDungeonData = Run.CurrentDungeonData;
        IsSpawnStart = false;
        IsStageEnd = false;
        GDungeonBoss = null;
        CreateWall();
        CreateWallFx();
        if (GameUnitManager.LiveAvatar is { } hero)
        {
            hero.IsAutoMode = false;
            hero.IsInputMode = false;
        }

        countDownHandle = GameStateManager.Instance.StartRoutine(ShowCountDown());
    }

    /// <summary>An invisible box that only its collider makes felt, closing the map where the row puts it.</summary>
    public void CreateWall()
    {
        if (GDungeonData is not { } row)
            return;

        var wall = new GameObject("Wall");
        wall.Transform.Position = row.box_pos;
        wall.Transform.Rotation = Quaternion.Euler(row.box_rotation);
        wall.Transform.LocalScale = row.box_scale;
        wall.GetOrAddComponent<BoxCollider>();
        wall.GetOrAddComponent<Rigidbody>();
        wall.SetLayerRecursively(GameConf.layer_Wall);
        goDoor = wall;
    }

    /// <summary>The wall's effect, when the row names one that the effect table has.</summary>
    public void CreateWallFx()
    {
        if (
            GDungeonData is not { box_fx_codename: >= 1 } row
            || FxInfoDataManager.Instance.Get(row.box_fx_codename) is not { } fx
        )
            return;

        var effect = ResManager.LoadAndInstantiate(
            EffectCategory,
            fx.path,
            isLocalLoad: false,
            isManaged: true,
            PlaceWallFx
        );
        if (effect is not null)
            PlaceWallFx(effect);
    }

    private void PlaceWallFx(GameObject effect)
    {
        goDoorEffect = effect;
        if (GDungeonData is not { } row)
            return;

        effect.Transform.Rotation = Quaternion.Euler(row.box_fx_rotation);
        effect.Transform.Position = row.box_fx_pos;
        effect.Transform.SetParent(GameStateManager.Instance.Transform, keepWorldPose: true);
        effect.SetLayerRecursively(GameConf.layer_Map);
    }

    /// <summary>The boss comes at the guild's health, 3-2-1-0 counts, and the run starts on the server with the 0.</summary>
    public IEnumerator ShowCountDown()
    {
        SpawnBoss();
        for (var count = CountFrom; count >= 0; count--)
        {
            UIManager.Instance.ShowCountEffect(count, CountLayer);
            if (count == 0)
                NetworkManager.Instance.RequestGuildDungeonStart();

            yield return new WaitForSeconds(SecondsPerCount);
        }

        yield return null;
        if (GameUnitManager.LiveAvatar is { } hero)
        {
            if (GameUIManager.IsValid() && GameUIManager.Instance.uiControlMode == ControlType.AutoBattle)
                hero.IsAutoMode = true;

            hero.IsInputMode = true;
        }

        DungeonTimeScaleManager.Instance.OnStartBattle();
        Run.OnStartGuildDungeon();
        StartTimer();
        IsSpawnStart = true;
    }

    private void SpawnBoss()
    {
        if (
            GDungeonData is not { } row
            || DungeonManager.Instance.CreateMonster(row.monster_name, true) is not { } boss
        )
            return;

        GDungeonBoss = boss;
        boss.Status?.ShowHUD(false);
        boss.SetPosition(row.monster_pos);
        boss.Transform.Rotation = Quaternion.Euler(row.monster_rotation);
        boss.Status?.SetHp((int)(Run.CurrentDungeonInfo?.CurrentBossHP ?? 0));
        if (GameUIManager.IsValid() && GameUIManager.Instance.bossInfo is { } panel)
            panel.Init(boss, false);
    }

    // The HUD's boss panel follows the guild's boss whatever its grade, so an elite boss shows its health there, and
    // only there: the gauge over its head, which a hit would bring back, stays hidden.
    private void ShowBossHealth()
    {
        GDungeonBoss.OrNull()?.Status?.ShowHUD(false);
        if (GameUIManager.IsValid() && GameUIManager.Instance.bossInfo is { } panel && panel.BossUnit == GDungeonBoss)
            panel.UpdateHp();
    }

    public void StartTimer()
    {
        if (GameUIManager.IsValid())
            GameUIManager.Instance.StartGameTimer(0);
    }

    public void StopCountDown()
    {
        if (countDownHandle is not null && GameStateManager.IsValid())
            GameStateManager.Instance.StopRoutine(countDownHandle);

        countDownHandle = null;
    }

    /// <summary>The fight is over, once: the boss stands still and the result is asked.</summary>
    public void OnEndGuildDungeon()
    {
        IsStageEnd = true;
        GDungeonBoss.OrNull()?.SetNoBrain(true, BrainHolder);
        GameStateManager.SendEventMessage("EndGuildDungeon");
    }
}
