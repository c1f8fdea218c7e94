/*
 * Runs the level-up's entrance in a fixed order. OnEnter hides the four frames, lets each prepare
 * itself, then starts the scaling and a routine that shows them again and sets off the stat count
 * and the button reveal. The stats to count between are read from LevelUpUtil, so they must be set
 * before OnEnter.
 */
namespace Aldmere;

/// <summary>The level-up view: it scales in, counts the stats up, lists the level's rewards and shows its buttons.</summary>
public sealed class LevelUpPopup : Behaviour
{
    private const float StartScale = 0.6f;
    private const float ScaleSeconds = 1f;

    /// <summary>Seconds that the popup stands whole in auto play, where it closes sooner.</summary>
    public const float AutoCloseSeconds = 2f;

    [Bind]
    public LevelUpTitleFrame TitleFrame = null!;

    [Bind]
    public LevelUpRewardFrame RewardFrame = null!;

    [Bind]
    public LevelUpAbilityFrame AbilityFrame = null!;

    [Bind]
    public LevelUpButtonFrame ButtonFrame = null!;

    /// <summary>Scales the whole popup in.</summary>
    [Bind]
    public Transform OffsetScale = null!;

    public void OnEnter()
    {
        foreach (var frame in new Behaviour[] { TitleFrame, RewardFrame, AbilityFrame, ButtonFrame })
            frame.GameObject.SetActive(false);

        TitleFrame.OnEnter();
        RewardFrame.OnEnter();
        AbilityFrame.OnEnter();
        ButtonFrame.OnEnter();
        OnEffect();
        if (!DungeonAutoPlayManager.Instance.IsAutoPlay)
            return;

        // In auto play the way to the skills takes no press, though its button still appears.
        if (ButtonFrame.OpenSkillPanel.GetComponent<BoxCollider>() is { } collider)
            collider.Enabled = false;
    }

    public void OnEffect()
    {
        OffsetScale.LocalScale = Vector3.One * StartScale;
        OffsetScale
            .ScaleTo(Vector3.One, ScaleSeconds)
            .SetEase(Ease.OutQuint)
            .SetTarget(OffsetScale)
            .OnComplete(OnEffectEnd);
        StartRoutine(CorEffect());
    }

    public void OnEffectEnd() { }

    protected override void OnDestroy()
    {
        Tweens.Kill(OffsetScale);
        base.OnDestroy();
    }

    /// <summary>
    /// Has no wait of its own, so all frames show together; only the buttons inside theirs come
    /// later, after that frame's RevealSeconds.
    /// </summary>
    private IEnumerator CorEffect()
    {
        TitleFrame.GameObject.SetActive(true);
        RewardFrame.GameObject.SetActive(true);
        AbilityFrame.GameObject.SetActive(true);
        AbilityFrame.CorEffect();
        // The frame is made active before the routine is started on it.
        ButtonFrame.GameObject.SetActive(true);
        ButtonFrame.StartRoutine(ButtonFrame.CorEffect());
        yield break;
    }
}
