namespace Aldmere;

/// <summary>
/// A card's growth as the server gave it: each material flies into the card while the gauge fills, and a card that
/// gained a level shows its level-up panel. Runs on the shared runner, so it goes on while the view is hidden, and
/// keeps popups from closing until it ends.
/// </summary>
public sealed partial class CardUpgradeEffect : Behaviour
{
    public const string ProtectorTemplate = "Effect/PopupBackPanel";
    public const string LevelUpTemplate = "Effect/FXUI_LevelUpCardEffect";
    public const string TrailEffect = "UI/Card/FX_UI_Cardup2";
    public const string BurstEffect = "UI/Card/FX_UI_Cardup4";
    public const string CardBurstFormat = "UI/Card/FX_UI_0_NEW_Card_Gacha{0}";
    public const string WingsEffect = "UI/Card/FX_UI_Cardup_wing";
    public const string StarsEffect = "UI/Card/FX_UI_Cardup_star";
    private const int LastGaugedLevel = 5;
    private const int FullText = 20010;
    private const int MaterialSound = 152;
    private const int LevelUpSound = 153;
    private const float SoundVolume = 0.8f;
    private const float ProtectorLead = 0.1f;
    private const float GaugeLength = 0.21f;
    private const float MaterialGap = 0.25f;
    private const float AfterMaterials = 1;
    private const float StarsLead = 0.5f;
    private const float FlightSpeed = 5;
    private const float ArrivedDistance = 0.0001f;
    private const float BurstLinger = 3;
    private const int FullCardText = 10010201;
    private const eSTRING_TYPE TextKind = (eSTRING_TYPE)100000000;

    /// <summary>
    /// The growth plays, from the materials' flight to the level-up panel's going; what follows it, as a tutorial's
    /// line on it, waits for its end, or the panel would come over that and take its first press.
    /// </summary>
    public bool IsRunning { get; private set; }

    /// <summary>Locks popups and plays the growth of the card into the record that the server sent.</summary>
    public void Run(CardUpgradePopup cuMng, List<ItemCard> consumeCards, CCardInfo mainCard, CardInventory targetInven)
    {
        IsRunning = true;
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        CoroutineManager.StartCoroutineOnManager(RunUpgradeAnimation(cuMng, consumeCards, mainCard, targetInven));
    }

    public IEnumerator RunUpgradeAnimation(
        CardUpgradePopup cuMng,
        List<ItemCard> consumeCards,
        CCardInfo mainCard,
        CardInventory targetInven
    )
    {
        var protector = CardEffects.Make(eResourcePathCategoryTypes.UI, ProtectorTemplate, cuMng.Transform, true);
        yield return new WaitForSeconds(ProtectorLead);

        var target = cuMng.TargetCard;
        var beforeCard = target is null ? null : new ItemCard(CreateCardInfo(target.CardInfo));
        var oldLevel = target?.CardInfo.m_level ?? 0;
        yield return RunConsumeCardEffect(cuMng, consumeCards);

        if (cuMng.EffPosObj.OrNull() is { } anchor)
            anchor.Transform.Position = Vector3.Zero;
        var isLevelUp = target is not null && oldLevel < mainCard.m_level;
        if (isLevelUp)
        {
            target!.CardInfo = mainCard;
            target.SetAbility();
        }

        yield return new WaitForSeconds(AfterMaterials);

        // A screen closed meanwhile, as a tutorial closes it after its line on the growth, takes its panel with it:
        // shown over the screen beneath, it would ask for a tap there.
        if (isLevelUp && cuMng.OrNull() is not null)
        {
            InitCardUpgradePopup(cuMng, targetInven, mainCard.m_uniqueID);
            yield return LevelUpAnimationStart(cuMng, beforeCard!, target!);
        }

        ResManager.Destroy(protector);
        if (mainCard.m_level > LastGaugedLevel)
        {
            UIStateManager.SendEventMessage("EquipStrengthCardUnInit");
            UIManager.Instance.AlertPopupState(FullCardText.ToText(TextKind));
        }
        else
            InitCardUpgradePopup(cuMng, targetInven, mainCard.m_uniqueID);

        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        IsRunning = false;
    }

    /// <summary>The materials one after another: each flies to the card while the gauge counts its experience in.</summary>
    public IEnumerator RunConsumeCardEffect(CardUpgradePopup cuMng, List<ItemCard> consumeCards)
    {
        if (cuMng.TargetCard is not { } tmpCard)
            yield break;

        // The count so far, and where the level that it is in ends and began, from the start of the card's level.
        var rarity = (int)tmpCard.CardRarity;
        var startExp = tmpCard.CardInfo.m_exp;
        var tmpMaxExp = DataManagerHelper.GetCardMaxExp(rarity, tmpCard.CardInfo.m_level);
        var tmpPrevMaxExp = 0;
        var bonus = 1 + (CmsEventManager.Instance.GetEventInfo(eEVENT_TYPE.CARD_EXP_EVENT, true)?.EventValue ?? 0);
        for (var place = 0; place < consumeCards.Count; place++)
        {
            SoundManager.Instance.PlaySFX(MaterialSound, SoundVolume);
            var from = cuMng.ConsumeCardSlots.ElementAtOrDefault(place)?.Transform.Position ?? Vector3.Zero;
            var trail = CardEffects.MakeOnTop(TrailEffect);
            var burst = CardEffects.MakeOnTop(BurstEffect);
            trail?.Transform.Position = from;
            burst?.Transform.Position = from;
            var remainExp = (int)Math.Floor(bonus * consumeCards[place].IngredientExp);
            var goal = startExp + remainExp;
            for (var elapsed = 0f; elapsed < GaugeLength; elapsed += Time.DeltaTime)
            {
                var value = startExp + (int)(remainExp * (elapsed / GaugeLength));
                if (value >= tmpMaxExp)
                {
                    tmpPrevMaxExp = tmpMaxExp;
                    tmpCard.CardInfo.m_level++;
                    tmpMaxExp += DataManagerHelper.GetCardMaxExp(rarity, tmpCard.CardInfo.m_level);
                }

                RenewalExpGauge(cuMng, tmpCard, value, goal, tmpMaxExp, tmpPrevMaxExp);
                yield return null;
            }

            startExp = goal;
            RenewalExpGauge(cuMng, tmpCard, startExp, startExp, tmpMaxExp, tmpPrevMaxExp);
            yield return new WaitForSeconds(MaterialGap);

            CoroutineManager.StartCoroutineOnManager(RunConsumeMoveEffect(cuMng, trail, burst));
        }
    }

    /// <summary>A trail closes on the card by a share of the way each frame; its burst lingers after it lands.</summary>
    public IEnumerator RunConsumeMoveEffect(CardUpgradePopup cuMng, GameObject? effTrail, GameObject? effBoom)
    {
        while (effTrail.OrNull() is { } trail && cuMng.CardSlot.OrNull() is { } slot)
        {
            var goal = slot.Transform.Position;
            var position = trail.Transform.Position;
            if ((goal - position).LengthSquared() < ArrivedDistance)
            {
                trail.Transform.Position = goal;
                break;
            }

            trail.Transform.Position = Vector3.LerpClamped(position, goal, Time.DeltaTime * FlightSpeed);
            yield return null;
        }

        ResManager.Destroy(effTrail);
        yield return new WaitForSeconds(BurstLinger);

        ResManager.Destroy(effBoom);
    }

    /// <summary>The level-up panel over the card's burst and wings, until it is tapped or its time is up.</summary>
    public IEnumerator LevelUpAnimationStart(CardUpgradePopup cuMng, ItemCard beforeCard, ItemCard tmpCard)
    {
        SoundManager.Instance.PlaySFX(LevelUpSound, SoundVolume);
        var panelObject = CardEffects.Make(
            eResourcePathCategoryTypes.UI,
            LevelUpTemplate,
            UIManager.Instance.PanelVell2,
            true
        );
        var panel = panelObject?.GetComponent<CardLevelUpEffect>();
        panel?.Init(beforeCard, tmpCard);
        if (panel is not null)
            CoroutineManager.StartCoroutineOnManager(panel.StartAnimation());

        var burstPath = string.Format(CardBurstFormat, (int)tmpCard.CardRarity);
        var burst = CardEffects.MakeOnTop(burstPath, isResolutionScaled: false);
        // The wings open at the card, in the panel's own cut over it, so that they stay inside the panel.
        var cut = panel?.wingsObj.OrNull()?.Transform ?? UIManager.Instance.PanelVell3;
        var wings = CardEffects.Make(eResourcePathCategoryTypes.Effect, WingsEffect, cut, true);
        if (panel?.cls.OrNull() is { } slot)
            wings?.Transform.Position = slot.Transform.Position;
        yield return new WaitForSeconds(StarsLead);

        var stars = CardEffects.MakeOnTop(StarsEffect);
        while (panel.OrNull() is { IsSkip: false })
            yield return null;

        ResManager.Destroy(stars);
        ResManager.Destroy(burst);
        if (panel.OrNull() is { } shown)
        {
            shown.StopAllRoutines();
            yield return shown.FadeOut();
        }

        ResManager.Destroy(wings);
        ResManager.Destroy(panelObject);
    }

    /// <summary>The gauge within the level that the card is in at that moment.</summary>
    public static void RenewalExpGauge(
        CardUpgradePopup cuMng,
        ItemCard tmpCard,
        int value,
        int gainExp,
        int maxExp,
        int prevMaxExp
    )
    {
        var frame = cuMng.InfoFrame;
        if (tmpCard.CardInfo.m_level > LastGaugedLevel)
        {
            frame.LblExp?.Text = FullText.ToText(TextKind);
            frame.SprExpProgressBar?.Value = 1;
            frame.SprExpGainProgressBar?.Value = 1;
            return;
        }

        var span = Math.Max(maxExp - prevMaxExp, 1);
        var fraction = (value - prevMaxExp) / (float)span;
        frame.LblExp?.Text = $"{Math.Floor(fraction * 100)}%";
        frame.SprExpProgressBar?.Value = fraction;
        frame.SprExpGainProgressBar?.Value = Math.Clamp((gainExp - prevMaxExp) / (float)span, 0, 1);
    }

    /// <summary>The host puts the grown card back into the view as its target.</summary>
    public static void InitCardUpgradePopup(CardUpgradePopup? cuMng, CardInventory targetInven, long cardUniqueId)
    {
        if (cuMng.OrNull() is null)
            return;

        var card = VData.Instance.AvatarInvenMng.GetAllInvenCard(cardUniqueId);
        UIStateManager.SendEventMessage("EquipStrengthCardInit", card);
    }

    /// <summary>A copy of the card's record as it was before its growth.</summary>
    public static CCardInfo CreateCardInfo(CCardInfo cardInfo) =>
        new()
        {
            m_templateID = cardInfo.m_templateID,
            m_uniqueID = cardInfo.m_uniqueID,
            m_level = cardInfo.m_level,
            m_bonus_ability = cardInfo.m_bonus_ability,
            m_isLock = cardInfo.m_isLock,
            m_quickslot_index1 = -1,
            m_quickslot_index2 = -1,
            m_quickslot_index3 = -1,
            m_quickslot_index4 = -1,
        };
}
