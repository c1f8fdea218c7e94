/*
 * Presents a craft's outcome through one of two coroutines that both end in RESItemCraft.
 * StartItemCraftEff stores the outcome in fields and runs the full effect; SkipItemCraftEff stops
 * that and runs a short flash, which reads the outcome back from the fields. ClearEffObjAndCor
 * goes before either start, so one coroutine and one set of effect objects exist at a time.
 * RESItemCraft opens the popup for the outcome and calls Init for the current tab.
 */
namespace Aldmere;

// After a craft reply: an effect by the outcome and by whether a dish was cooked, then the outcome's popup and the
// screen drawn again. The player may skip the effect once.
public sealed partial class ItemCraftManager
{
    private const string ScreenDimTemplate = "Town/ItemCraft/ItemCraftScreenDim";
    private const string FlashEffect = "UI/shop/FX_UI_Craft_Flash";
    private const float SoundVolume = 0.8f;
    private const float BeforeSound = 0.5f;
    private const float WithSound = 3f;
    private const float AfterPopup = 0.5f;
    private const float BeforeEffectGoes = 1.5f;
    private const float FlashTime = 0.6f;
    private const int FailItemSeq = 5;
    private const int GreatEvolutionTitle = 140000177;
    private const int GreatCraftTitle = 140000035;
    private const int EvolutionTitle = 140000176;
    private const int CraftTitle = 140000034;
    private const int FailEvolutionTitle = 140000175;
    private const int FailCraftTitle = 140000033;
    private const int RewardContent = 99800;
    private const int FailContent = 140000038;

    [Bind]
    public GameObject go_EffTransparentDim = null!;

    public GameObject? go_Effect;

    public GameObject? go_EffectDim;

    /// <summary>
    /// Together with eResult and b_isEvolution this holds the latest outcome, because the skip
    /// coroutine is started without arguments.
    /// </summary>
    public CRewardList? rewards;

    public CraftResult eResult;

    public bool b_isEvolution;

    /// <summary>
    /// Goes back to false whenever a full effect starts; the skip coroutine does not touch it.
    /// </summary>
    public bool b_ClickSkip;

    /// <summary>
    /// The two handles are kept so that a running coroutine can be stopped. Each coroutine sets its
    /// own handle to null as its last step.
    /// </summary>
    private IEnumerator? cor_CraftEff;
    private IEnumerator? cor_CraftSkipEff;

    public void StartItemCraftEff(CRewardList? rewardList, CraftResult result, bool isEvolution)
    {
        // Stored before the check below, so the fields describe the latest reply even when it has
        // no reward list or is a BigFail and no effect is played.
        rewards = rewardList;
        eResult = result;
        b_isEvolution = isEvolution;
        if (rewardList?.m_lstReward is null || result == CraftResult.BigFail)
            return;

        // An earlier effect or skip stops, and its objects go.
        ClearEffObjAndCor();
        cor_CraftEff = StartResItemCraft(rewardList, result, isEvolution);
        CoroutineManager.StartCoroutine(GameObject, cor_CraftEff);
    }

    public void SkipItemCraftEff()
    {
        // The full effect must stop before the flash starts, or its pending call of RESItemCraft
        // could open a second popup.
        ClearEffObjAndCor();
        cor_CraftSkipEff = StartSkipItemCraftEff();
        CoroutineManager.StartCoroutine(GameObject, cor_CraftSkipEff);
    }

    public void ClearEffObjAndCor()
    {
        // Coroutines stop before their objects are destroyed, so none resumes on objects that are
        // gone. The transparent dim is left as it is: during a skip it stays up until the skip
        // coroutine hides it.
        if (cor_CraftEff is not null)
            CoroutineManager.StopCoroutine(GameObject, cor_CraftEff);
        if (cor_CraftSkipEff is not null)
            CoroutineManager.StopCoroutine(GameObject, cor_CraftSkipEff);

        cor_CraftEff = null;
        cor_CraftSkipEff = null;
        cleanEff();
    }

    public void cleanEff()
    {
        DestroyEffect();
        DestroyScreenDim();
    }

    public void HideTransparentDim() => go_EffTransparentDim.SetActive(false);

    /// <summary>The sound and the effect of an outcome; a dish has its own.</summary>
    public static (int Sound, string Effect) PresentationOf(CraftResult result, bool isFood) =>
        (result, isFood) switch
        {
            (CraftResult.Fail, _) => (912002, "UI/shop/FX_UI_shop_making_fail"),
            (CraftResult.Success, false) => (912001, "UI/shop/FX_UI_shop_making"),
            (CraftResult.Success, true) => (912003, "UI/shop/FX_UI_shop_cooking"),
            (_, false) => (912000, "UI/shop/FX_UI_shop_making_great_success"),
            _ => (912003, "UI/shop/FX_UI_shop_cooking_great_success"),
        };

    /// <summary>
    /// Counted from the start, the sound plays at 0.5 seconds, the popup opens at 3.5, the
    /// transparent dim goes at 4 and the effect is destroyed at 5.5. The waits add up, so changing
    /// one constant moves every later step.
    /// </summary>
    private IEnumerator StartResItemCraft(CRewardList rewardList, CraftResult result, bool isEvolution)
    {
        b_ClickSkip = false;
        var (sound, effect) = PresentationOf(result, IsFood(rewardList));
        go_EffectDim = Instantiate(eResourcePathCategoryTypes.UI, ScreenDimTemplate, UIManager.Instance.PanelVell2);
        go_Effect = Instantiate(eResourcePathCategoryTypes.Effect, effect, UIManager.Instance.PanelVell3);
        go_EffTransparentDim.SetActive(true);
        yield return new WaitForSeconds(BeforeSound);
        SoundManager.Instance.PlaySFX(sound, SoundVolume);
        yield return new WaitForSeconds(WithSound);
        DestroyScreenDim();
        RESItemCraft(rewardList, result, isEvolution);
        yield return new WaitForSeconds(AfterPopup);
        HideTransparentDim();
        yield return new WaitForSeconds(BeforeEffectGoes);
        DestroyEffect();
        cor_CraftEff = null;
    }

    /// <summary>
    /// The flash replaces the outcome's effect and plays no sound of its own. The popup opens after
    /// 0.6 seconds, the transparent dim goes at 1.1 and the flash is destroyed at 2.6.
    /// </summary>
    private IEnumerator StartSkipItemCraftEff()
    {
        DestroyEffect();
        go_Effect = Instantiate(eResourcePathCategoryTypes.Effect, FlashEffect, UIManager.Instance.PanelVell3);
        yield return new WaitForSeconds(FlashTime);
        DestroyScreenDim();
        RESItemCraft(rewards, eResult, b_isEvolution);
        yield return new WaitForSeconds(AfterPopup);
        HideTransparentDim();
        yield return new WaitForSeconds(BeforeEffectGoes);
        DestroyEffect();
        cor_CraftSkipEff = null;
    }

    /// <summary>The outcome in the acquisition popup, then the screen drawn again.</summary>
    public void RESItemCraft(CRewardList? rewardList, CraftResult result, bool isEvolution)
    {
        // Tells the popup whether the rewards went to the mailbox or to the bag. A failure ignores
        // this and uses its own kind.
        var kind = UIUtility.ContainRecvToMailBoxReward(rewardList)
            ? CommonRewardPopupDescType.RecvMail
            : CommonRewardPopupDescType.RecvInven;
        // GreatSuccess shows the whole list, while Success shows only the first reward. A
        // GreatSuccess without a list, a Success without a first reward and a BigFail match no
        // case, so they open no popup but still reach Init below.
        switch (result)
        {
            case CraftResult.GreatSuccess when rewardList is not null:
                AcquireEffectUtil.ShowAcquireItemEffect(
                    rewardList,
                    (isEvolution ? GreatEvolutionTitle : GreatCraftTitle).ToText(),
                    RewardContent,
                    kind,
                    null
                );
                break;
            case CraftResult.Success when rewardList?.m_lstReward.FirstOrDefault() is { } first:
                AcquireEffectUtil.ShowAcquireItemEffect(
                    first.m_reward_Codename_Index,
                    first.m_reward_Count,
                    (isEvolution ? EvolutionTitle : CraftTitle).ToText(),
                    RewardContent,
                    kind,
                    () => AppealBoardData.CheckCurrBlobbetMissionClear(eCONDITION.ITEM_CRAFT)
                );
                break;
            case CraftResult.Fail:
                // A failure has no reward to show, so the popup gets a reference item looked up by
                // FailItemSeq, with a count of 0.
                AcquireEffectUtil.ShowAcquireItemEffect(
                    BasisType.RefItemID.GetInt(FailItemSeq),
                    0,
                    (isEvolution ? FailEvolutionTitle : FailCraftTitle).ToText(),
                    FailContent,
                    CommonRewardPopupDescType.CraftFailed,
                    null
                );
                break;
        }

        Init(TabType, true, false);
    }

    /// <summary>
    /// Only the first reward decides. An empty list or an item without a data row counts as not
    /// food.
    /// </summary>
    private static bool IsFood(CRewardList rewardList) =>
        rewardList.m_lstReward.FirstOrDefault() is { } first
        && ItemInfoDataManager.Instance.Get(first.m_reward_Codename_Index)?.main_Type == eITEM_MAIN_TYPE.FOOD;

    private static GameObject? Instantiate(eResourcePathCategoryTypes category, string path, Transform? parent)
    {
        // The result is null when nothing could be loaded, and then there is nothing to attach;
        // the coroutines go on with their timing all the same.
        var instance = ResManager.LoadAndInstantiate(category, path);
        if (instance is not null)
            GameUtility.AddChild(instance.Transform, parent);
        return instance;
    }

    private void DestroyEffect()
    {
        ResManager.Destroy(go_Effect);
        // Emptied because several paths end here, among them the end of a coroutine, cleanEff and
        // OnDestroy, and a later one must not act on a destroyed object.
        go_Effect = null;
    }

    private void DestroyScreenDim()
    {
        ResManager.Destroy(go_EffectDim);
        go_EffectDim = null;
    }

    protected override void OnDestroy()
    {
        // The effect and the screen dim were added under panels of UIManager, so they have to be
        // destroyed explicitly when this screen goes.
        cleanEff();
        base.OnDestroy();
    }
}
