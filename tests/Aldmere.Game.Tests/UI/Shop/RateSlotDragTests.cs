namespace Aldmere.Tests;

/// <summary>A drag begun on a rate slot is handed to the list of the grade or item tab that is enabled.</summary>
public sealed class RateSlotDragTests : SceneTest
{
    [Fact]
    public void AnEnabledTabTakesTheDragOfItsSlotsAndADisabledOneDoesNot()
    {
        var grade = Add<ShopGachaInfoGradeTab>();
        var gradeList = Add<ScrollView>();
        grade.ScrollViewCardGachaInfoLine = gradeList;
        var item = Add<ShopGachaInfoItemTab>();
        var itemList = Add<ScrollView>();
        item.ScrollViewItemGachaInfoLine = itemList;

        Add<ShopGachaInfoCardSlot>().OnDragStart();
        Assert.Same(gradeList.Panel.GameObject, UICamera.SelectedObject);

        Add<ShopGachaInfoItemSlot>().OnDragStart();
        Assert.Same(itemList.Panel.GameObject, UICamera.SelectedObject);

        grade.GameObject.SetActive(false);
        Add<ShopGachaInfoCardSlot>().OnDragStart();
        Assert.Same(itemList.Panel.GameObject, UICamera.SelectedObject);
        UICamera.SelectedObject = null;
    }
}
