/*
 * Shows one floor's reward and the stamp that marks it as done. OnEnter keeps the floor's row and
 * draws the slot at rest, CorEffect plays the stamp's fall, and OnCompleteEffect cuts that fall
 * short when the player skips. The last two share stampTween, which stays null until CorEffect has
 * begun.
 */
namespace Aldmere;

/// <summary>The reward of one floor of the tower, stamped as done once the floor is cleared.</summary>
public sealed class VictoryChallengeRewardItem : Behaviour
{
    private const float StampStartScale = 2.5f;

    [Bind]
    public IconSlot iconslot = null!;

    public TowerOfChallengeStageData? TableChallengeStage { get; private set; }

    /// <summary>Seconds that the stamp takes to come down onto the reward.</summary>
    public float StampDuration { get; set; } = 0.6f;

    private TweenScale? stampTween;

    private Sprite Stamp => iconslot.spr_Complete;

    public void OnEnter(TowerOfChallengeStageData stage)
    {
        TableChallengeStage = stage;
        Renewal();
    }

    public void Renewal()
    {
        // With floor 8 to climb, floor 7 is stamped and floor 8 is not. Without a row the
        // comparison with null is false, so no stamp shows.
        var isCleared = TableChallengeStage?.stage_number < VData.Instance.ChallengeTower.StageNo2Climb;
        GameUtility.SetActive(Stamp, isCleared);
        if (isCleared)
            GameUtility.SetActive(iconslot.spr_CompleteDim, false);

        RenewalSlot();
    }

    public void RenewalSlot()
    {
        if (TableChallengeStage is not null)
            iconslot.SetIconSlot(TableChallengeStage.Reward);
    }

    /// <summary>The stamp falls from large onto the reward; the reward dims under it once it lands.</summary>
    public IEnumerator CorEffect()
    {
        GameUtility.SetActive(Stamp, true);
        GameUtility.SetActive(iconslot.spr_CompleteDim, false);
        // Begin is given only the end scale, so the large starting scale has to be on the
        // transform before it.
        Stamp.Transform.LocalScale = Vector3.One * StampStartScale;
        stampTween = TweenScale.Begin(Stamp.GameObject, StampDuration, Vector3.One);
        stampTween.Method = TweenMethod.EaseIn;
        stampTween.SetOnFinished(() => GameUtility.SetActive(iconslot.spr_CompleteDim, true));
        yield return new WaitForSeconds(StampDuration);
    }

    public void OnCompleteEffect()
    {
        GameUtility.SetActive(iconslot, true);
        // A skip may come before the stamp has begun, when there is no tween. A running one is
        // switched off so that it cannot overwrite the full scale set below.
        if (stampTween != null)
            stampTween.Enabled = false;

        GameUtility.SetActive(Stamp, true);
        Stamp.Transform.LocalScale = Vector3.One;
        GameUtility.SetActive(iconslot.spr_Dim, true);
    }

    public void OnClickIconSlot()
    {
        if (TableChallengeStage?.Reward is not { } reward)
            return;

        var load = (Action<Texture2D>)IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc;
        var type = (eREWARD_TYPE)reward.rewardType;
        // An item whose row is not found falls to the else branch too, and is described by its
        // type and value.
        if (type == eREWARD_TYPE.ITEM && ItemInfoDataManager.Instance.Get(reward.rewardValue) is { } item)
            UIUtility.OpenAlertPopupItemDescription(item, load);
        else
            UIUtility.OpenAlertPopupItemDescription(type, load, reward.rewardValue);
    }
}
