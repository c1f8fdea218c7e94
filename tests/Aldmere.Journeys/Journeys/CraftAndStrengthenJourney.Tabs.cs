namespace Aldmere.Journeys;

internal static partial class CraftAndStrengthenJourney
{
    /// <summary>The forge's menus, each with a row of tabs along the top.</summary>
    private static readonly string[] Menus = ["CraftTabWeapon", "CraftTabArmor", "CraftTabMaterial", "CraftTabFood"];

    /// <summary>
    /// Each menu's row of tabs shows every one of its tabs whole, within the row and clear of its edges, at whatever
    /// size the window has.
    /// </summary>
    private static void TabRowsWhole(Journey journey)
    {
        foreach (var menu in Menus)
        {
            journey.Click(menu).Wait(0.6f).Shot($"crafting-tabs-{menu}");
            var screen = View() ?? throw new JourneyFailure("the crafting screen has gone");
            var row = Journey.ScreenBox(screen.subCategoryScrollView.Panel);
            var tabs = screen
                .subCategoryWrapContent.Transform.Children.Where(tab => tab.GameObject.ActiveSelf)
                .Select(tab => tab.GetComponent<UIRect>()!)
                .ToList();
            var offered = screen.ValidSubTabs.Count;
            Assert.True(tabs.Count == offered, $"{menu} shows {tabs.Count} of its {offered} tabs");
            foreach (var tab in tabs)
            {
                var box = Journey.ScreenBox(tab);
                var caption = tab.GetComponent<CraftCatalogueButton>()?.title.Text;
                Assert.True(
                    box.Left >= row.Left && box.Right <= row.Right,
                    $"{menu}'s tab \"{caption}\" spans {box.Left:0} to {box.Right:0}, past its row's {row.Left:0} to "
                        + $"{row.Right:0}"
                );
            }
        }

        journey.Click(Menus[0]).Wait(0.3f);
    }
}
