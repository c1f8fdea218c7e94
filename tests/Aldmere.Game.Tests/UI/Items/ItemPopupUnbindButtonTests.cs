namespace Aldmere.Tests.UI.Items;

/// <summary>The item popup as built, with a piece of armour of the bag: the unbind button and its binding.</summary>
public sealed class ItemPopupUnbindButtonTests : BuiltContent
{
    private const string Template = ItemDescriptionPopupState.Template;

    public ItemPopupUnbindButtonTests() => AddUIRoot();

    /// <summary>Only gear that binds when worn offers to unbind; gear never bound, or bound for good, does not.</summary>
    [Theory]
    [InlineData(eITEM_STATE_TYPE.UNBIND_ITEM, false)]
    [InlineData(eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM, true)]
    [InlineData(eITEM_STATE_TYPE.BIND_ON_ACCOUNT_ITEM, false)]
    [InlineData(eITEM_STATE_TYPE.BIND_ON_PICKUP_ITEM, false)]
    public void TheUnbindButtonShowsForGearThatBindsWhenWorn(eITEM_STATE_TYPE binding, bool shows)
    {
        var armour = ItemInfoDataManager.Instance.EntireItems.First(row =>
            row.main_Type == eITEM_MAIN_TYPE.EQUIP && row.equip_Type == eEQUIP_TYPE.ARMOR
        );
        armour.item_State_Type = binding;
        var record = new CItemInfo { m_templateID = armour.index, m_uniqueID = 7001 };
        var popup = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponent<ItemDescriptionPopup>()!;

        popup.Init(
            new ItemUnit(record, eINVENTORY.INVEN_ITEM),
            eREQUIREMENT_CLASS.NONE,
            eREQUIREMENT_JOB.NONE,
            1,
            (InvenPanelManager?)null,
            false
        );

        Assert.Equal(shows, popup.GoBtnItemOwnerChange!.ActiveSelf);
    }
}
