namespace Aldmere;

/// <summary>
/// Base of the opening's pages: the page timer, the watchers that end a fight or a walk, the walls, the hero's
/// control, and the one way that the opening ends, played through or skipped.
/// </summary>
public partial class OpeningTutorialBaseState : TutorialBaseState
{
    public const float DURATION_SPAWN_FOLLOW_MONSTER_FIRST = 3.0f;
    public const float DURATION_SPAWN_FOLLOW_MONSTER_SECOND = 0.1f;
    public const float DURATION_WAIT_NO_BRAIN_WOODENKEU = 1.5f;
    public const float DURATION_FIGHT_WITH_WOODENKEU = 20.0f;

    private const float NoTimer = -1;

    public OpeningTutorialBaseState()
    {
        NextDt = NoTimer;
    }

    /// <summary>The length of the page timer in seconds, or -1 while none runs.</summary>
    public float NextDt { get; set; }

    /// <summary>Seconds counted since the page timer was armed.</summary>
    public float CurrDt { get; set; }

    /// <summary>The walls that a later page takes down; kept by the director, so they outlive this page.</summary>
    public static List<GameObject>? SectorCollList
    {
        get => OpeningTutorialManager.Instance.SectorCollList;
        set => OpeningTutorialManager.Instance.SectorCollList = value;
    }

    protected static OpeningTutorialManager Director => OpeningTutorialManager.Instance;

    public override void OnUpdate()
    {
        base.OnUpdate();
        CountTimer();
        CheckJumpKey();
    }

    public override void OnEvent(EventMessage msg) => OnOpeningEvent(msg);

    /// <summary>The family's own answers: the ending, played through or skipped, and the way to the town.</summary>
    protected void OnOpeningEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "SkipTutorial":
                EndOpening(isSkip: true);
                break;
            case "CompleteOpeningTutorial":
                EndOpening(isSkip: false);
                break;
            case "CompleteTutorial":
                TutorialManager.Instance.SpawnMonsterList = null;
                GameStateManager.Instance.SetNextState(typeof(TownState_Ready));
                break;
        }
    }

    /// <summary>The hero's class and name, on two lines, as the talk shows its talker.</summary>
    public static string GetAvatarTalkerName()
    {
        var hero = Director.OriginActor;
        return hero is null ? "" : $"{hero.pClass.ToClassName()}\n{hero.name}";
    }

    public void RunNextStepTimmer(float time)
    {
        NextDt = time;
        CurrDt = 0;
    }

    private void CountTimer()
    {
        if (NextDt <= 0)
            return;

        CurrDt += Time.DeltaTime;
        if (NextDt > CurrDt)
            return;

        NextDt = NoTimer;
        CurrDt = 0;
        CutsceneManager.SendEventMessage("NextOpeningTutorialStep_Timmer");
    }
}
