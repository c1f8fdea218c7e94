/*
 * Runs the timed sequence between a gear upgrade's result and its popup. StartItemUpgradeEff keeps
 * the item and the result, then starts the full sequence; SkipItemCraftEff stops it and starts a
 * short flash that reads those kept values. Both end in ShowResult, which opens the popup and then
 * removes the cover and the effect. The routine and object fields are shared by both paths, so
 * ClearEffObjAndCor has to empty them before another sequence fills them.
 */
namespace Aldmere;

// The effect that plays a gear upgrade's result before its result popup, and its skip.
public partial class EquipStrengthenManager
{
    public const string ScreenDimTemplate = "Town/ItemCraft/ItemCraftScreenDim";
    public const string FailEffect = "UI/shop/FX_UI_shop_making_fail";
    public const string SuccessEffect = "UI/shop/FX_UI_shop_making_great_success";
    public const string SkipFlashEffect = "UI/shop/FX_UI_Craft_Flash";
    private const int FailSound = 912002;
    private const int SuccessSound = 912000;
    private const float SoundVolume = 0.8f;
    /// <summary>
    /// The times add up in seconds from the start of a full run: sound at 0.5, popup at 3.5, clear
    /// cover off at 4, effect removed at 5.5. After a skip the popup comes at 0.6.
    /// </summary>
    private const float SoundLead = 0.5f;
    private const float EffectLength = 3;
    /// <summary>
    /// Counted from the popup's opening to the removal of the clear cover.
    /// </summary>
    private const float PopupLead = 0.5f;
    private const float EffectLinger = 1.5f;
    private const float FlashLength = 0.6f;

    public Routine? cor_UpgradeEff { get; private set; }

    public Routine? cor_UpgradeSkipEff { get; private set; }

    public GameObject? go_Effect { get; private set; }

    public GameObject? go_EffectDim { get; private set; }

    public ItemUnit? result_Unit { get; private set; }

    public eUpgradeResult eResult { get; private set; }

    /// <summary>
    /// Cleared at the start of each run, so a skip noted during one effect does not carry over to
    /// the next.
    /// </summary>
    public bool b_ClickSkip { get; set; }

    public void StartItemUpgradeEff(ItemUnit? item, eUpgradeResult result)
    {
        // Kept because the skip routine takes no arguments and reads the item and the result from
        // here.
        result_Unit = item;
        eResult = result;
        cor_UpgradeEff = StartRoutine(StartResItemUpgrade(item, result));
    }

    /// <summary>The dim and the effect of the result, its sound, then the result popup over the fading effect.</summary>
    public IEnumerator StartResItemUpgrade(ItemUnit? item, eUpgradeResult result)
    {
        b_ClickSkip = false;
        ClearEffObjAndCor();
        // The clean-up above has already run, so a result outside this range removes an earlier
        // effect but plays nothing and opens no popup. Within the range, anything other than
        // SUCCESS plays the failure effect.
        if (result is < eUpgradeResult.DESTROY or > eUpgradeResult.SUCCESS)
            yield break;

        var isSuccess = result == eUpgradeResult.SUCCESS;
        go_EffectDim = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, ScreenDimTemplate);
        GameUtility.SetInstancingObject(go_EffectDim, UIManager.Instance.PanelVell2, isSameParentLayer: true);
        ShowEffect(isSuccess ? SuccessEffect : FailEffect);
        GameUtility.SetActive(go_EffTransparentDim, true);
        yield return new WaitForSeconds(SoundLead);

        SoundManager.Instance.PlaySFX(isSuccess ? SuccessSound : FailSound, SoundVolume);
        yield return new WaitForSeconds(EffectLength);

        yield return ShowResult(item, result);
    }

    /// <summary>A first skip of an effect cuts it to a flash and the result popup.</summary>
    public void SkipItemCraftEff()
    {
        // Stopping the full routine first keeps it from opening a second popup. The clear cover is
        // left as it is until ShowResult switches it off.
        ClearEffObjAndCor();
        cor_UpgradeSkipEff = StartRoutine(StartSkipItemUpgradeEff());
    }

    public IEnumerator StartSkipItemUpgradeEff()
    {
        ShowEffect(SkipFlashEffect);
        yield return new WaitForSeconds(FlashLength);

        yield return ShowResult(result_Unit, eResult);
    }

    private IEnumerator ShowResult(ItemUnit? item, eUpgradeResult result)
    {
        ResManager.Destroy(go_EffectDim);
        // Forgetting the destroyed dim keeps a later clean-up from handing it to Destroy again.
        go_EffectDim = null;
        UIStateManager.SendEventMessage("OpenItemUpgradeResultPopup", item, strengthState, result);
        yield return new WaitForSeconds(PopupLead);

        GameUtility.SetActive(go_EffTransparentDim, false);
        yield return new WaitForSeconds(EffectLinger);

        ResManager.Destroy(go_Effect);
        go_Effect = null;
    }

    private void ShowEffect(string path)
    {
        // The field tracks a single effect, so the old one must go before its reference is
        // overwritten.
        ResManager.Destroy(go_Effect);
        go_Effect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, path);
        GameUtility.SetInstancingObject(go_Effect, UIManager.Instance.PanelVell3, isSameParentLayer: true);
    }

    /// <summary>Stops whichever effect routine runs and takes its objects away, so that two never overlap.</summary>
    public void ClearEffObjAndCor()
    {
        StopRoutine(cor_UpgradeEff);
        StopRoutine(cor_UpgradeSkipEff);
        (cor_UpgradeEff, cor_UpgradeSkipEff) = (null, null);
        cleanEff();
    }

    /// <summary>
    /// Removes the objects without stopping the routines; a routine still running would go on to
    /// open its popup, which is why ClearEffObjAndCor stops both first.
    /// </summary>
    public void cleanEff()
    {
        ResManager.Destroy(go_Effect);
        ResManager.Destroy(go_EffectDim);
        (go_Effect, go_EffectDim) = (null, null);
    }
}
