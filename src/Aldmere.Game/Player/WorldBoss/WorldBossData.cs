namespace Aldmere;

/// <summary>
/// The world boss: between runs the season as last received, during a run its score, its time left and the effect of
/// the random boxes gained.
/// </summary>
public sealed class WorldBossData
{
    private readonly Lock thisLock = new();
    private long score;
    private float limitTime;
    private float boxTime;
    private int boxEffectValue;

    public RecvWorldBossData RecvData { get; } = new();

    public long Score
    {
        get => score;
        set => score = value;
    }

    /// <summary>The seconds of play left.</summary>
    public float LimitTime
    {
        get => limitTime;
        set => limitTime = value;
    }

    /// <summary>The seconds left of the running box effect.</summary>
    public float BoxTime
    {
        get => boxTime;
        set => boxTime = value;
    }

    /// <summary>The strength of the running box effect, as its box row gives it.</summary>
    public int BoxEffectValue
    {
        get => boxEffectValue;
        set => boxEffectValue = value;
    }

    public float StartTime { get; private set; }

    public eBOX_EFFECT_TYPE BoxState { get; private set; }

    public int CurrentBossNo { get; set; }

    /// <summary>The box rows gained in this run, in order.</summary>
    public List<int> GainBoxList { get; private set; } = [];

    public float ProgressTime => Time.RealtimeSinceStartup - StartTime;

    /// <summary>Readies a run; the effect of the last run's box is left for the first frame to end.</summary>
    public void InitWorldBossDungeon()
    {
        GainBoxList = [];
        Score = 0;
        LimitTime = BasisType.WORLD_BOSS_PLAY_TIME.GetInt();
        BoxTime = 0;
        BoxEffectValue = 0;
    }

    public void OnStartWorldBossDungeon() => StartTime = Time.RealtimeSinceStartup;

    /// <summary>Runs the clocks of a run; an effect ends on the first frame after its time has run out.</summary>
    public void OnUpdate()
    {
        var delta = Time.UnscaledDeltaTime;
        if (LimitTime > 0)
            LimitTime -= delta;

        if (BoxTime > 0)
        {
            BoxTime -= delta;
            return;
        }

        if (BoxState == eBOX_EFFECT_TYPE.NONE)
            return;

        GameStateManager.SendEventMessage("OnEndWorldBossRandomBoxEffect", BoxState);
        BoxState = eBOX_EFFECT_TYPE.NONE;
        BoxEffectValue = 0;
    }

    public void AddTime(int t) => LimitTime += t;

    /// <summary>Adds to the score; both the local hits and the damage replies add to it.</summary>
    public void AddScore(int score)
    {
        lock (thisLock)
            Score += score;
    }

    /// <summary>Starts the effect of a gained box. Bonus time is added at once; any other effect replaces the last.</summary>
    public void InitRandomBox(eBOX_EFFECT_TYPE type)
    {
        var box = DataManagerHelper.GetWorldBossBoxDataByType(type);
        if (box is null || box.box_effect_type == (int)eBOX_EFFECT_TYPE.NONE)
            return;

        BoxEffectValue = box.effect_value;
        if (type == eBOX_EFFECT_TYPE.BONUS_TIME)
        {
            LimitTime += box.effect_time;
            BoxState = eBOX_EFFECT_TYPE.NONE;
        }
        else
        {
            BoxTime = box.effect_time;
            BoxState = type;
        }

        GameStateManager.SendEventMessage("OnInitWorldBossRandomBoxEffect", type, box.effect_time, box.effect_value);
        GainBoxList.Add(box.id);
    }
}
