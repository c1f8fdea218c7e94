namespace Aldmere.LocalServer.Tests;

/// <summary>The crafting screen against a real local server: one craft on its way at a time, however it ends.</summary>
public sealed class CraftPressTests() : ClientBesideServer("Tansy", AlertEvent)
{
    private const string AlertEvent = "OpenAlertPopup";
    private const int FirstAccessoryTab = 300;
    private const int LastAccessoryTab = 399;

    /// <summary>
    /// Two answers to the craft question before the server replies send one craft; once it is refused (the new hero
    /// holds no materials), the next answer sends again.
    /// </summary>
    [Fact]
    public void ASecondPressWhileACraftIsOnItsWaySendsNothing_AndTheNextGoesOnceItIsRefused()
    {
        var craft = new ItemCraftState { recipe = OfferedRecipe(), CraftCount = 1 };

        craft.OnClickReqItemCraft();
        craft.OnClickReqItemCraft();
        Answered(craft);
        Assert.Equal([AlertEvent], Names());

        craft.OnClickReqItemCraft();
        Answered(craft);
        Assert.Equal([AlertEvent, AlertEvent], Names());
    }

    private static void Answered(ItemCraftState craft)
    {
        Lockstep.Until(() => !craft.IsRequsting);
        for (var frame = 0; frame < 5; frame++)
            Lockstep.Step();
    }

    /// <summary>A recipe that the server offers a thief, under an open tab.</summary>
    private static ItemCraftData OfferedRecipe() =>
        ItemCraftDataManager.Instance.EntireItems.First(recipe =>
            recipe.UsableClass is eREQUIREMENT_CLASS.ALL or eREQUIREMENT_CLASS.THIEF
            && (int)recipe.Subcategory is not (>= FirstAccessoryTab and <= LastAccessoryTab)
            && BasisType.IsOpenCraftSubCategory.GetBool((int)recipe.Subcategory)
            && recipe.Materials.Any()
        );
}
