using AldNet;
using AldNet.Launcher;

namespace Aldmere;

/// <summary>
/// The knights raid inside its running state: the boss comes, a count-down, the battle on the server's word, the raid
/// skills on the knights, the camera on the knight the player holds, and the end by the goal, a fallen group, the
/// time or the player's leaving, whose finish goes out once an entry.
/// </summary>
public sealed partial class KnightsRaidState : DungeonSubState
{
    public enum FinishType
    {
        NONE = 0,
        CLEAR = 1,
        TIME_OUT = 2,
        WIPED_OUT = 3,
        ABORT = 4,
    }

    private const int CountFrom = 3;
    private const int CountLayer = 16;
    private const float SecondsPerCount = 1;
    private const float BossSettleSeconds = 2;
    private const string SpawnEffect = "Mon/Mon_Common/FX_Masin_Spawn";
    private const string RaidHolder = "KnightsRaid";

    private Routine? coCountDown;

    /// <summary>Waits, from the battle's start, for the finish to be decided, and then plays it.</summary>
    private Routine? coDetectFinish;
    private GameObject? goSpawnEffect;

    public bool IsSpawnStart { get; private set; }

    public bool IsStageEnd { get; private set; }

    public MonsterUnit? KnightsRaidMonster { get; private set; }

    public FinishType finishType { get; private set; }

    private static KnightsRaidData progressData => VData.Instance.KnightsRaid;

    private static KnightsRaidInfoData? tableData => progressData.CurrTableData;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        InitKnightsRaidDungeon();
    }

    public override void OnExit()
    {
        base.OnExit();
        if (GameStateManager.IsValid())
        {
            GameStateManager.Instance.StopRoutine(coCountDown);
            GameStateManager.Instance.StopRoutine(coDetectFinish);
        }

        coCountDown = null;
        coDetectFinish = null;
        EndBattleStatusCamera();
        ResManager.Destroy(goSpawnEffect);
        goSpawnEffect = null;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        FollowMainCamera();
        if (!IsSpawnStart || IsStageEnd)
            return;

        progressData.OnUpdate();
        CheckFinish();
    }

    public override void OnEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OnKnightsRaidStart":
                OnKnightsRaidStart();
                break;
            case "OnEndKnightsRaid":
                OnEndKnightsRaid();
                break;
            case "UseKnightsRaidSkill" when msg.Params is [KnightsRaidSkillData skill, long duration, ..]:
                UseKnightsRaidSkill(skill, duration);
                break;
            case "KnightsRaid_OnSelectCharacter":
                OnSelectCharacter(msg.Params is [int cid and not 0, PlayerUnit knight, ..] ? knight : null);
                break;
        }
    }

    public void InitKnightsRaidDungeon()
    {
        KnightsRaidMonster = null;
        IsSpawnStart = false;
        IsStageEnd = false;
        finishType = FinishType.NONE;
        coCountDown = GameStateManager.Instance.StartRoutine(ShowCountDown());
    }

    public IEnumerator ShowCountDown()
    {
        SpawnBoss();
        if (GameMain.IsValid())
            GameMain.Instance.SetKnightsRaidCamera(KnightsRaidMonster.OrNull()?.Transform, DungeonType.KnightsRaid);

        if (KnightsRaidMonster.OrNull() is { } boss && GameMain.IsValid() && GameMain.Instance.CameraMng is { } cameras)
            cameras.SetTarget(boss.Transform);

        CreateBattleStatusCamera();

        yield return new WaitForSeconds(BossSettleSeconds);
        for (var count = CountFrom; count >= 0; count--)
        {
            UIManager.Instance.ShowCountEffect(count, CountLayer);
            yield return new WaitForSeconds(SecondsPerCount);
        }

        progressData.OnStartKnightsRaidDungeon();
        NetworkManager.Instance.RequestKnightsRaidEndLoading().WrapNetworkErrors();
        IsSpawnStart = true;
    }

    /// <summary>The goal first, then a fallen group, then the time: the first that holds ends the battle.</summary>
    public void CheckFinish()
    {
        if (finishType != FinishType.NONE)
            return;

        if (progressData.Score >= progressData.GoalScore)
            SetFinish(FinishType.CLEAR);
        else if (!GameUIManager.IsValid() || GameUIManager.Instance.IsAllDied())
            SetFinish(FinishType.WIPED_OUT);
        else if (progressData.LimitTime <= 0)
            SetFinish(FinishType.TIME_OUT);
    }

    public void SetFinish(FinishType type)
    {
        if (finishType != FinishType.NONE)
            return;

        finishType = type;
    }

    /// <summary>Once the finish is decided, the finish is played to its end; then the watch is over.</summary>
    public IEnumerator Cor_DetectRaidFinished()
    {
        while (finishType == FinishType.NONE)
            yield return null;

        var sequence = Cor_FinishSequence(finishType == FinishType.CLEAR);
        while (sequence.MoveNext())
            yield return sequence.Current;
    }

    /// <summary>The boss falls on a win and only stops otherwise; then the finish goes out, once for the entry.</summary>
    public IEnumerator Cor_FinishSequence(bool playBossDeathAnimation)
    {
        if (GameUIManager.IsValid())
            GameUIManager.Instance.FinishShowMessages();
        InitUserSkill();
        var boss = KnightsRaidMonster.OrNull();
        if (playBossDeathAnimation && boss is not null)
        {
            boss.SetDied();
            if (GameUIManager.IsValid())
            {
                foreach (var knight in GameUIManager.Instance.GetKnightsRaidPlayers().Values.Where(k => !k.IsDied()))
                {
                    knight.IsInputMode = false;
                    knight.AddCtrlState(typeof(PlayerCtrlState_Victory));
                }
            }

            while (boss.OrNull() is { } falling && !falling.IsCompletedAnim(true))
                yield return null;
        }
        else if (boss is not null)
            boss.IsAutoMode = false;

        IsStageEnd = true;
        GameStateManager.SendEventMessage("EndKnightsRaid");
        if (
            NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle)
            && !NetworkManager.bSendKnightsRaidFinished
        )
        {
            NetworkManager.bSendKnightsRaidFinished = true;
            NetworkManager.Instance.RequestKnightsRaidFinished().WrapNetworkErrors();
        }
    }

    private void OnKnightsRaidStart()
    {
        KnightsRaidMonster.OrNull()?.SetAuto(true);
        if (coDetectFinish is not null)
            GameStateManager.Instance.StopRoutine(coDetectFinish);

        coDetectFinish = GameStateManager.Instance.StartRoutine(Cor_DetectRaidFinished());
    }

    /// <summary>Before the battle the player goes home; once it runs, the raid ends as given up.</summary>
    private void OnEndKnightsRaid()
    {
        if (GameUIManager.IsValid() && GameUIManager.Instance.isKnightsRaidStart)
        {
            SetFinish(FinishType.ABORT);
            return;
        }

        InitUserSkill();
        GameStateManager.Instance.StopRoutine(coCountDown);
        GameStateManager.SendEventMessage("GoLobby");
    }

    /// <summary>
    /// The player's hero takes back the skills it had before the raid lent it its line's overdrive, and wears its
    /// weapon again, which sets the weapon's kind and the set effects anew.
    /// </summary>
    public static void InitUserSkill()
    {
        var actor = VData.Instance.UserData.GetActor();
        actor.EndKnightsRaidSkillDict();
        if (actor.EquipMng is { } equipment)
            equipment.setItem(equipment.GetEquip(eEQUIP_SLOT.WEAPON), eEQUIP_SLOT.WEAPON);
    }

    public void UseKnightsRaidSkill(KnightsRaidSkillData skill, long durationMilliseconds)
    {
        var seconds = durationMilliseconds * 0.001f;
        var living = GameUIManager.IsValid()
            ? GameUIManager.Instance.GetKnightsRaidPlayers().Values.Where(knight => !knight.IsDied()).ToList()
            : [];
        switch (skill.SkillType)
        {
            case KnightsRaidSkillType.SuperArmor:
                foreach (var knight in living)
                    knight.RemoveAddEvent(typeof(InvincibleEvent), seconds, true);
                break;
            case KnightsRaidSkillType.AttackPower:
                foreach (var knight in living)
                    knight.RemoveAddEvent(typeof(KnightsRaidPowerUpEff), seconds);
                break;
            case KnightsRaidSkillType.BossStun when KnightsRaidMonster.OrNull() is { } boss:
                boss.AddCtrlStateImmediately(typeof(CharCtrlState_Stun), seconds, eSTUNEFF_TYPE.FREEZE);
                break;
        }

        if (GameUIManager.IsValid())
            GameUIManager.Instance.SetKnightsRaidSkillEff(skill);
    }

    /// <summary>The camera follows the knight the player holds, or the boss while none is held.</summary>
    public void OnSelectCharacter(PlayerUnit? knight)
    {
        if (GameMain.IsValid() && GameMain.Instance.CameraMng is { } cameras)
            cameras.SetTarget_KnightsRaid(knight ?? (CharUnit?)KnightsRaidMonster.OrNull(), knight is not null);
    }

    private void SpawnBoss()
    {
        if (tableData is not { } stage || DungeonManager.Instance.CreateMonster(stage.BossID, true) is not { } boss)
            return;

        KnightsRaidMonster = boss;
        boss.Status?.ShowHUD(false);
        boss.SetPosition(stage.BossSpawnPosition);
        var turn = stage.BossSpawnEulerAngle;
        boss.Transform.Rotation = Quaternion.Euler(turn.X, turn.Y, turn.Z);
        boss.SetAuto(false);
        if (GameUIManager.IsValid())
            GameUtility.SetActive(GameUIManager.Instance.bossInfo, false);

        goSpawnEffect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, SpawnEffect);
        goSpawnEffect?.Transform.Position = stage.BossSpawnPosition;
    }
}
