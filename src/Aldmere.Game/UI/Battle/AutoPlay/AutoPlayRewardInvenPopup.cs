namespace Aldmere;

/// <summary>
/// The small bag of what repeat play has gained so far: an item tab and a card tab over two recycled lists, drawn from
/// the repeat-play manager's tallies.
/// </summary>
public sealed class AutoPlayRewardInvenPopup : Behaviour
{
    [Bind]
    public UICommonTab? TabItem;

    [Bind]
    public UICommonTab? TabCard;

    [Bind]
    public AutoPlayRewardItemList? AutoPlayItemList;

    [Bind]
    public AutoPlayRewardCardList? AutoPlayCardList;

    public eINVENTORY_TYPE CurrentInvenType { get; private set; } = eINVENTORY_TYPE.ITEM_INVENTORY;

    public void OnEnter(eINVENTORY_TYPE invenType)
    {
        CurrentInvenType = invenType;
        var isItems = invenType == eINVENTORY_TYPE.ITEM_INVENTORY;
        var isCards = invenType == eINVENTORY_TYPE.CARD_INVENTORY;
        TabItem.OrNull()?.SetEnable(isItems);
        TabCard.OrNull()?.SetEnable(isCards);
        GameUtility.SetActive(AutoPlayItemList, isItems);
        GameUtility.SetActive(AutoPlayCardList, isCards);

        var gains = DungeonAutoPlayManager.Instance;
        if (isItems)
            AutoPlayItemList.OrNull()?.OnEnter(gains.AutoPlayingGetItemList);
        else if (isCards)
            AutoPlayCardList.OrNull()?.OnEnter(gains.AutoPlayingGetCardList);
    }

    public void OnClickItemTab() => OnEnter(eINVENTORY_TYPE.ITEM_INVENTORY);

    public void OnClickCardTab() => OnEnter(eINVENTORY_TYPE.CARD_INVENTORY);

    public eINVENTORY_TYPE GetInventype() => CurrentInvenType;

    /// <summary>The bag's close button: the repeat-play frame that holds the bag closes it.</summary>
    public void OnClickClose() => GetComponentInParent<DungeonAutoPlayFrame>()?.OnClickInvenClose();
}
