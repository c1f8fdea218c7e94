namespace Aldmere;

/// <summary>The album's view: four element tabs, six rarity tabs and a list of the chosen album's cards, six to a line.</summary>
public sealed class CardAlbumManager : Behaviour
{
    public const int CardsPerLine = 6;

    private static readonly int[] ElementIndices = [1000, 2000, 3000, 4000];

    [Bind]
    public CardAlbumElementTab[] CardAlbumElementTabs = [];

    [Bind]
    public UICommonTab[] TabGrades = [];

    [Bind]
    public ScrollView ScrollViewCardAlbumSlotLine = null!;

    [Bind]
    public WrapList WrapContentCardAlbumSlotLine = null!;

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
