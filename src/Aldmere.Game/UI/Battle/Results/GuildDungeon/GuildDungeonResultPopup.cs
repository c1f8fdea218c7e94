using System.Globalization;

namespace Aldmere;

/// <summary>
/// The guild dungeon's result: after a moment the dungeon, the caption and the hero's damage of the run, then the
/// boss's health left of its full, and all the damage that the guild has dealt it so far.
/// </summary>
public sealed class GuildDungeonResultPopup : Behaviour
{
    private const int VictoryText = 7732;
    private const float StepSeconds = 2;
    private const float PulseWaitSeconds = 0.01f;
    private const float Percent = 100;

    [Bind]
    public Label? LabelVictory;

    [Bind]
    public Label? lbl_VictoryEff;

    [Bind]
    public GameObject? TitleFrame;

    [Bind]
    public GameObject? MainFrame;

    [Bind]
    public Label? LblDungeonName;

    [Bind]
    public Label? LblDamage;

    [Bind]
    public Label? LblDamageTotal;

    [Bind]
    public ChapterMonsterSlot? BossSlot;

    [Bind]
    public Label? lbl_monsterName;

    [Bind]
    public ProgressBar? hpBar;

    [Bind]
    public Sprite? SprBossHpBar;

    [Bind]
    public Label? LblBossHpPersent;

    public float MaxAlpha { get; } = 0.7f;

    public float minAlpha { get; } = 0.3f;

    public float EffectSpeed { get; } = 0.02f;

    private Routine? victoryEffect;

    private static GuildDungeonDataInfo Run => VData.Instance.GuildDungeon;

    public void Init()
    {
        GameUtility.SetActive(TitleFrame, false);
        GameUtility.SetActive(MainFrame, false);
        StartRoutine(SetEffect());
    }

    public IEnumerator SetEffect()
    {
        yield return new WaitForSeconds(StepSeconds);
        SetTitleInfo();
        yield return new WaitForSeconds(StepSeconds);
        SetBossInfo();
        VictoryStateManager.Instance.IsCompleteEffect = true;
    }

    public void SetTitleInfo()
    {
        GameUtility.SetActive(TitleFrame, true);
        var row = Run.CurrentDungeonData;
        LblDungeonName?.Text = row is null ? "" : GuildDungeonInfoManager.NameOf(row);
        LabelVictory?.Text = VictoryText.ToText(eSTRING_TYPE.UI);
        lbl_VictoryEff?.Text = VictoryText.ToText(eSTRING_TYPE.UI);
        LblDamage?.Text = Run.TotalDamage.ToString("N0", CultureInfo.CurrentCulture);
        if (row is not null && MobDataManager.Instance.Get(row.monster_name) is { } boss)
            lbl_monsterName?.Text = boss.name_string.ToText(eSTRING_TYPE.MOB);
    }

    public void SetBossInfo()
    {
        GameUtility.SetActive(MainFrame, true);
        if (Run.CurrentDungeonData is not { } row)
            return;

        var full = MobDataManager.Instance.Get(row.monster_name)?.hp ?? 0;
        var (ratio, taken) = BossShareOf(Run.FinalBossHP, full);
        hpBar?.Value = ratio;
        LblBossHpPersent?.Text = GameUtility.GetRateFormat(ratio, Percent);
        LblDamageTotal?.Text = taken.ToString("N0", CultureInfo.CurrentCulture);
    }

    /// <summary>The boss's health left as a share of its full, and the damage it has taken in all, never below none.</summary>
    public static (float Ratio, long Taken) BossShareOf(long left, long full)
    {
        var ratio = full <= 0 ? 0 : Math.Max(0, (float)((double)left / full));
        return (ratio, Math.Clamp(full - left, 0, Math.Max(full, 0)));
    }

    public void OnClickExit() => UIStateManager.SendEventMessage("GuildDungeonExit");

    public IEnumerator CreateEffect()
    {
        yield return new WaitForSeconds(StepSeconds);
        victoryEffect = StartRoutine(RunVictoryOutlineEffect());
    }

    /// <summary>The caption's outline swings between its bounds, step by step, for as long as the frame is shown.</summary>
    public IEnumerator RunVictoryOutlineEffect()
    {
        if (LabelVictory == null)
            yield break;

        var colour = LabelVictory.EffectColor;
        while (colour.A < MaxAlpha)
        {
            colour.A += EffectSpeed;
            LabelVictory.EffectColor = colour;
            yield return new WaitForSeconds(PulseWaitSeconds);
        }

        while (true)
        {
            colour.A -= EffectSpeed;
            if (colour.A < minAlpha)
            {
                victoryEffect = StartRoutine(RunVictoryOutlineEffect());
                yield break;
            }

            LabelVictory.EffectColor = colour;
            yield return new WaitForSeconds(PulseWaitSeconds);
        }
    }
}
