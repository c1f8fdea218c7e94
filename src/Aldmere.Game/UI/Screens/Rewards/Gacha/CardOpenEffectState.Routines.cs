namespace Aldmere;

// The capsule machine of a card draw, the background of a single card, and the pack that flies in from the shop.
public sealed partial class CardOpenEffectState
{
    public const string MachinePath = "UI/Gatcha/";
    public const string OneCardBackground = "Town/Shop/Windows/PopupOneCardGatchaPanel";
    public const string PackEffectPath = "UI/Card/";
    private const float MachineSeconds = 5.5f;
    private const int RubyPackSound = 180;
    private const int PackSound = 143;

    /// <summary>The machine of a draw bought in the shop: chosen by the draw's ratings, coloured by its cards.</summary>
    private static GachaDirectingInfo ShopDirecting(CShopInfo entry, int top, bool containHighRarity)
    {
        var name = GetShopGatchaEffectName(entry, containHighRarity);
        CapsuleQuantityPerGrade[] pairs = [];
        var shopRow = entry.m_templateID;
        GetCapsuleDistribution(ref shopRow, ref pairs);
        return Directing(name, pairs, top);
    }

    /// <summary>The machine of a box of cards, by its card draw's ratings.</summary>
    private static GachaDirectingInfo BoxDirecting(ItemCardGachaInfoData gacha, int top, bool containHighRarity)
    {
        var pairs = GachaCapsules.Empty();
        GachaCapsules.FromRatings(gacha.customer_card_rating, pairs);
        var topRating = gacha.customer_card_rating.ElementAtOrDefault(TopGrade);
        var name =
            topRating < LowestRating
                ? SilverMachine
                : string.Format(GoldMachineFormat, containHighRarity ? BlazingGoldMachine : GoldMachine);
        return Directing(name, pairs, top);
    }

    private static GachaDirectingInfo Directing(string name, CapsuleQuantityPerGrade[] pairs, int top) =>
        new(name, pairs, GachaCapsules.TakeResult(pairs, (GachaGrade)(top - 1)));

    /// <summary>The machine first; then several cards are dealt, and a single one goes where its source shows it.</summary>
    public IEnumerator OpenCardEffectRoutine(GachaDirectingInfo directing)
    {
        var cards = Cards;
        if (cards.Count > 1 && EffectMng is null)
        {
            MakeView(ElevenCardView);
            GameUtility.SetActive(EffectMng?.SkipBtn, true);
        }
        else if (cards.Count <= 1)
            SetBackground();

        yield return OpenShopCardGatcha(directing);

        if (cards.Count > 1)
            EffectMng?.Init(cards, Title, IsOpeningBox, IsSentToMailBox, true);
        else
            DestroyShopEffect();
    }

    /// <summary>
    /// The capsule machine for five and a half seconds of its own, or until the player skips it. A question asked over
    /// it, as whether to skip the tutorial that led to the draw, holds its time: the draw's card comes once the
    /// question is answered, rather than while it stands and hides it.
    /// </summary>
    public IEnumerator OpenShopCardGatcha(GachaDirectingInfo directing)
    {
        IsSkip = false;
        CapsuleMachine = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Effect,
            MachinePath + directing.prefabName
        );
        GameUtility.SetInstancingObject(CapsuleMachine, UIManager.Instance.PanelVell3, isSameParentLayer: true);
        CapsuleMachine
            ?.GetComponent<GachamacineController>()
            ?.SetCapsuleColor(directing.quantityPerGrades, directing.highestGrade);
        for (var waited = 0f; waited < MachineSeconds && !IsSkip; waited += IsQuestionOver() ? 0 : Time.DeltaTime)
            yield return null;

        DestroyMachine();
    }

    private void DestroyMachine()
    {
        ResManager.Destroy(CapsuleMachine);
        CapsuleMachine = null;
    }

    private static bool IsQuestionOver() =>
        UIStateManager.IsValid() && UIStateManager.Instance.TopScreen() is AlertPopupState;

    /// <summary>The backdrop of a single card, behind the shop's panel, the bag, or the screen.</summary>
    private void SetBackground()
    {
        GoBackgrounObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, OneCardBackground);
        var parent =
            ShopStateManager.IsValid() && ShopStateManager.Instance.ShopPanel.OrNull() is { } shop
                ? shop.Transform.Parent
            : UIManager.Instance.GetComponentInChildren<InvenPanelManager>() is not null ? UIManager.Instance.PanelVell2
            : UIManager.Instance.PanelVell1;
        GameUtility.SetInstancingObject(GoBackgrounObj, parent, isSameParentLayer: true);
    }

    /// <summary>The pack of a shop entry flies from its picture to the middle of the screen, then opens.</summary>
    public void OpenShopEffect(ShopItem item)
    {
        CoroutineManager.StopCoroutineOnManager(null, EffectRoution);
        if (item.ShopInfo is not { } entry || item.TextureProduct.OrNull() is not { } picture)
            return;

        var name = PackEffectName(entry);
        if (name == "")
            return;

        ShopEff = CardEffects.Make(
            eResourcePathCategoryTypes.Effect,
            PackEffectPath + name,
            UIManager.Instance.PanelVell2,
            isResolutionScaled: true
        );
        if (ShopEff is null)
            return;

        var length = GameUtility.GetMaxParticleDuration(ShopEff, true);
        if (length <= 0)
            return;

        ShopEff.Transform.Position = picture.Transform.Position;
        var flight = TweenPosition.Begin(ShopEff, Math.Min(length, DURATION_TWEEN_SHOP_EFFECT), Vector3.Zero);
        var sound = entry.m_priceType == (int)ePRICE_TYPE.RUBY ? RubyPackSound : PackSound;
        flight.SetOnFinished(() => SoundManager.Instance.PlaySFX(sound, SoundVolume));
        RemainShopEffTime = length;
    }

    private const float SoundVolume = 0.8f;

    private static string PackEffectName(CShopInfo entry)
    {
        var icon = ShopInfoDataManager.Instance.Get(entry.m_templateID)?.icon_url ?? "";
        var isRuby = entry.m_priceType == (int)ePRICE_TYPE.RUBY;
        return (ePRODUCT_TYPE)entry.m_productType switch
        {
            ePRODUCT_TYPE.CARD_GACHA_ITEM or ePRODUCT_TYPE.CARD_GACHA_ITEM_GROUP => icon.Contains(
                "CARD_WEAPON",
                StringComparison.OrdinalIgnoreCase
            )
                ? "FX_UI_Cardpack_weapon"
            : icon.Contains("CARD_ARMOR", StringComparison.OrdinalIgnoreCase) ? "FX_UI_Cardpack_armor"
            : isRuby ? "FX_UI_Cardpack4"
            : "FX_UI_Cardpack2",
            ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM => "FX_UI_Cardpack1",
            ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM => "FX_UI_Cardpack3",
            _ => "",
        };
    }
}
