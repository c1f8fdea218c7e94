namespace Aldmere;

/// <summary>
/// The panel that a card's new level shows: the card, its stars before and after, and its main, sub and bonus
/// abilities with what each gained. It fades in, and ends when tapped or after three seconds.
/// </summary>
public sealed class CardLevelUpEffect : Behaviour
{
    /// <summary>Game seconds that the panel stands untouched, from its start to its fading out.</summary>
    public const float ShownSeconds = 3;
    private const float PerHundred = 0.01f;

    [Bind]
    public CardSlot cls = null!;

    [Bind]
    public GameObject? starEffectObj;

    /// <summary>The panel over this one, cut to its edges, in which the wings of light open at the card.</summary>
    [Bind]
    public GameObject? wingsObj;

    /// <summary>The panel's fade.</summary>
    [Bind]
    public TweenAlpha ta = null!;

    [Bind]
    public Grid? GridBefore;

    [Bind]
    public Label? LabelBeforeStat;

    [Bind]
    public Label? LabelBeforeSubStat;

    [Bind]
    public GameObject? GoBeforeBonusStat;

    [Bind]
    public Label? LabelBeforeBonusStat;

    [Bind]
    public Widget? SpriteBeforeStar;

    [Bind]
    public Grid? GridAfter;

    [Bind]
    public Label? LabelAfterStat;

    [Bind]
    public Label? LabelAfterSubStat;

    [Bind]
    public Label? LabelAfterStatIncreace;

    [Bind]
    public Label? LabelAfterSubStatIncreace;

    [Bind]
    public GameObject? GoAfterBonusStat;

    [Bind]
    public Label? LabelAfterBonusStat;

    [Bind]
    public Label? LabelAfterBonusStatIncreace;

    [Bind]
    public Widget? SpriteAfterStar;

    [Bind]
    public Panel? PnCardSlot;

    public bool IsSkip { get; set; }

    public void Init(ItemCard beforeCard, ItemCard afterCard)
    {
        IsSkip = false;
        cls.Init(afterCard, CardSlot.StateMode.UpgradePopup, true, InvenPanelManager.TapState.None);
        CardStars.Show(SpriteBeforeStar, beforeCard.CardInfo.m_level);
        CardStars.Show(SpriteAfterStar, afterCard.CardInfo.m_level);
        LabelBeforeStat?.Text = StatText(beforeCard.AbilityMain);
        LabelAfterStat?.Text = StatText(afterCard.AbilityMain);
        LabelAfterStatIncreace?.Text = IncreaseText(beforeCard.AbilityMain, afterCard.AbilityMain, " ");
        LabelBeforeSubStat?.Text = StatText(beforeCard.AbilitySub);
        LabelAfterSubStat?.Text = StatText(afterCard.AbilitySub);
        LabelAfterSubStatIncreace?.Text = IncreaseText(beforeCard.AbilitySub, afterCard.AbilitySub, "");
        InitBonus(beforeCard.AbilityBonus, afterCard.AbilityBonus);
        GridBefore?.Reposition();
        GridAfter?.Reposition();
    }

    private void InitBonus(AbilityValue? before, AbilityValue? after)
    {
        GameUtility.SetActive(GoBeforeBonusStat, before is not null);
        LabelBeforeBonusStat?.Text = StatText(before);
        GameUtility.SetActive(GoAfterBonusStat, after is not null);
        LabelAfterBonusStat?.Text = StatText(after);
        // A bonus that the card has only now gained shows its whole value as gained.
        LabelAfterBonusStatIncreace?.Text = IncreaseText(before, after, "");
    }

    public static string StatText(AbilityValue? ability) =>
        ability is null ? "" : $"{ability.OptionTitle} +{ability.OptionValueStr}";

    /// <summary>What an ability gained: hundredths of a percent for a rate, grouped digits for a flat value.</summary>
    public static string IncreaseText(AbilityValue? before, AbilityValue? after, string gap)
    {
        if (after is null)
            return "";

        var gained = after.Value - (before?.Value ?? 0);
        return after.IsRateValue
            ? $"+{(gained * PerHundred).ToString("0.##")}{gap}%"
            : $"+{gained.ToString("n0")}{gap}";
    }

    public IEnumerator StartAnimation()
    {
        ta.PlayForward();
        yield return new WaitForSeconds(ShownSeconds);

        IsSkip = true;
    }

    /// <summary>Fades the panel out over its fade's length; each call turns the fade round again.</summary>
    public IEnumerator FadeOut()
    {
        ta.ResetToBeginning();
        (ta.From, ta.To) = (ta.To, ta.From);
        ta.PlayForward();
        yield return new WaitForSeconds(ta.Duration);
    }

    public void OnClick() => IsSkip = true;

    /// <summary>A gradient for a label by the card's rarity; no screen asks for it.</summary>
    public static void SetGradeColor(Label label, ItemCard card)
    {
        var isRare = card.CardRarity > eRARITY.RARE;
        label.ApplyGradient = true;
        label.GradientBottom = isRare ? new Color(0.77f, 0.47f, 1, 1) : new Color(0.58f, 0.58f, 0.58f, 1);
        label.GradientTop = isRare ? new Color(0.53f, 0.22f, 0.85f, 1) : new Color(0.82f, 0.82f, 0.82f, 1);
    }
}
