namespace Aldmere;

/// <summary>The album's view: four element tabs, six rarity tabs and a list of the chosen album's cards, six to a line.</summary>
public sealed class CardAlbumManager : Behaviour
{
    public const int CardsPerLine = 6;
    private const int CollectText = 98340;
    private const int PaidText = 98341;

    private static readonly int[] ElementIndices = [1000, 2000, 3000, 4000];

    [Bind]
    public CardAlbumElementTab[] CardAlbumElementTabs = [];

    [Bind]
    public UICommonTab[] TabGrades = [];

    [Bind]
    public ScrollView ScrollViewCardAlbumSlotLine = null!;

    [Bind]
    public WrapList WrapContentCardAlbumSlotLine = null!;

    /// <summary>What the shown page pays once every card of it is held.</summary>
    [Bind]
    public IconSlot? RewardSlot;

    [Bind]
    public Label? LblRewardCaption;

    [Bind]
    public GameObject? GoRewardBtn;

    /// <summary>Covers the claim while the page cannot be claimed: a card is missing, or it has paid.</summary>
    [Bind]
    public GameObject? GoRewardDim;

    private static CardAlbumStateManager States => CardAlbumStateManager.Instance;

    public CardAlbumData? CurrentCardAlbumData => States.CardAlbumData ??= States.GetAlbumData();

    public IReadOnlyList<int> CurrentAlbumList => CurrentCardAlbumData?.album ?? [];

    /// <summary>A new album starts on the first element and the plainest cards.</summary>
    protected override void Awake()
    {
        base.Awake();
        States.CardElementIndex = CardAlbumStateManager.FirstElement;
        States.RarityType = eRARITY.NORMAL;
        for (var tab = 0; tab < Math.Min(CardAlbumElementTabs.Length, ElementIndices.Length); tab++)
        {
            CardAlbumElementTabs[tab].Index = ElementIndices[tab];
            CardAlbumElementTabs[tab].RenewalTab();
        }

        for (var tab = 0; tab < TabGrades.Length; tab++)
            TabGrades[tab].SetIndex(tab + 1);
    }

    public void OnEnter()
    {
        OnTapForce(States.CardElementIndex);
        OnTapForce(States.RarityType);
        RenewalItem();
    }

    public void OnTapClick(int cardElementIndex)
    {
        if (cardElementIndex == States.CardElementIndex)
            return;

        OnTapForce(cardElementIndex);
        RenewalItem();
    }

    public void OnTapClick(eRARITY rarityType)
    {
        if (rarityType == States.RarityType)
            return;

        OnTapForce(rarityType);
        RenewalItem();
    }

    public void OnTapForce(int cardElementIndex)
    {
        States.CardElementIndex = cardElementIndex;
        foreach (var tab in CardAlbumElementTabs)
            tab.SetEnable(cardElementIndex);
    }

    public void OnTapForce(eRARITY rarityType)
    {
        States.RarityType = rarityType;
        foreach (var tab in TabGrades)
            tab.SetEnable((int)rarityType);
    }

    public void RenewalItem()
    {
        States.ClearCache();
        RenewalAlbumSlot();
        RenewalReward();
    }

    /// <summary>
    /// The page's reward, with the claim open once the hero holds every card of the page and the page has not paid;
    /// a page that pays nothing shows no reward row.
    /// </summary>
    public void RenewalReward()
    {
        var page = CurrentCardAlbumData;
        var reward = page?.reward_Group.FirstOrDefault(row => row.RewardType != eREWARD_TYPE.NONE);
        var row = RewardSlot?.Transform.Parent?.GameObject;
        row?.SetActive(reward is not null);
        if (page is null || reward is null)
            return;

        RewardSlot?.SetIconSlot(reward);
        var isPaid = States.IsRewarded(page.index);
        var isClaimable = !isPaid && CardAlbumRewardRules.HoldsEveryCard(page);
        LblRewardCaption?.Text = (isPaid ? PaidText : CollectText).ToText(eSTRING_TYPE.UI);
        GoRewardDim?.SetActive(!isClaimable);
    }

    /// <summary>One line for each six cards; the list spans one index more, whose line stays hidden.</summary>
    public void RenewalAlbumSlot()
    {
        var lines = (CurrentAlbumList.Count + CardsPerLine - 1) / CardsPerLine;
        WrapContentCardAlbumSlotLine.MinIndex = 0;
        WrapContentCardAlbumSlotLine.MaxIndex = lines;
        WrapContentCardAlbumSlotLine.OnInitializeItem = OnInitializeCardSlotLine;
        WidgetUtility.ResetWrapContent(ScrollViewCardAlbumSlotLine, WrapContentCardAlbumSlotLine);
        WidgetUtility.SetEnableScrollView(ScrollViewCardAlbumSlotLine, WrapContentCardAlbumSlotLine, lines + 1);
    }

    public void OnInitializeCardSlotLine(GameObject line, int wrapIndex, int realIndex)
    {
        if (line.GetComponent<CardAlbumSlotLine>() is not { } slots)
            return;

        var lines = (CurrentAlbumList.Count + CardsPerLine - 1) / CardsPerLine;
        var isShown = realIndex >= 0 && realIndex < lines;
        line.SetActive(isShown);
        if (isShown)
            slots.OnEnter(realIndex, CurrentAlbumList);
    }
}
