namespace Aldmere.Journeys;

// The minted weapon strengthened to +3 from its details. The server rolls each try from the weapon's unique id and
// its count of tries, so the road is the same on every run: a fail, whose bonus the next try shows, and a lost level.
internal static partial class CraftAndStrengthenJourney
{
    private const int TargetLevel = 3;
    private const int MostTries = 20;

    /// <summary>
    /// The weapon's details open its strengthening on the gear side with the weapon chosen; every try's outcome is
    /// told in its popup, and the chance shown after a miss holds the bonus that the miss saved.
    /// </summary>
    private static void Strengthen(Journey journey)
    {
        journey.Click("ItemPopupStrengthen");
        journey.Until(
            "the weapon chosen",
            () => Panel()?.ItemUt?.ItemInfo?.m_uniqueID == Weapon()?.ItemInfo?.m_uniqueID
        );
        journey.Wait(0.6f).Shot("strengthen-panel");
        Assert.True(Panel()!.GameObject.ActiveInHierarchy, "the gear panel stays hidden");
        Assert.True(Strengthening()!.InvenMng!.PnListItem!.GameObject.ActiveInHierarchy, "the gear list stays hidden");
        var outcomes = new List<eUpgradeResult>();
        for (var press = 0; press < MostTries && Weapon()!.ItemInfo!.m_item_level < TargetLevel; press++)
            outcomes.Add(TryOnce(journey, outcomes));

        // The road follows the weapon's unique id: what the hero is given first decides it (see the supplies).
        var road = $"{string.Join(", ", outcomes)} for the weapon of unique id {Weapon()!.ItemInfo!.m_uniqueID}";
        Assert.Equal(TargetLevel, Weapon()!.ItemInfo!.m_item_level);
        Assert.True(outcomes.Count(outcome => outcome == eUpgradeResult.DROP) == 1, $"not one lost level: {road}");
        Assert.True(outcomes.Contains(eUpgradeResult.FAIL), $"no fail: {road}");
        journey.Shot("strengthened");
        CloseStrengthening(journey);
    }

    /// <summary>One press of the button; the outcome is read from the level the weapon comes back with.</summary>
    private static eUpgradeResult TryOnce(Journey journey, List<eUpgradeResult> earlier)
    {
        var before = Weapon()!.ItemInfo!.m_item_level;
        journey.Click("ItemUpgradeButton");
        journey.UntilShown("ItemUpgradeResultClose").Wait(1.2f);
        AssertOnlyTitledLinesShown();
        var now = Weapon()!.ItemInfo!.m_item_level;
        var outcome =
            now > before ? eUpgradeResult.SUCCESS
            : now < before ? eUpgradeResult.DROP
            : eUpgradeResult.FAIL;
        var isFirstOfItsKind = !earlier.Contains(outcome);
        if (isFirstOfItsKind)
            journey.Shot($"strengthen-{Named(outcome)}");
        journey.Click("ItemUpgradeResultClose");
        journey.Until("the result closed", () => Journey.Shown("ItemUpgradeResultClose") is null);
        journey.Until("the panel again", () => Panel()?.ItemUt?.ItemInfo?.m_item_level == now).Wait(0.4f);
        if (outcome != eUpgradeResult.SUCCESS)
            AssertBonusShown(outcome);
        if (outcome != eUpgradeResult.SUCCESS && isFirstOfItsKind)
            journey.Shot($"strengthen-{Named(outcome)}-bonus");
        return outcome;
    }

    /// <summary>A miss saves a bonus for the next try, and the panel's chance counts it in.</summary>
    private static void AssertBonusShown(eUpgradeResult outcome)
    {
        var panel = Panel()!;
        var bonus = Weapon()!.ItemInfo!.m_accumulate_rate;
        Assert.True(bonus > 0, $"a {outcome} saved no bonus");
        var line = EquipStrengthenItemPanel.SuccessLine(panel.GrowInfo!.success_rate, bonus);
        Assert.Equal(line, panel.lbl_SuccessedPercent.Text);
    }

    /// <summary>
    /// A result shows a value line with its arrow only under a title: the weapon has one main line of the three.
    /// </summary>
    private static void AssertOnlyTitledLinesShown()
    {
        var result = EngineObject.FindObjectOfType<ItemUpgradeResultPopup>()!;
        Assert.Equal(1, result.lblarr_AbilityTitle.Count(title => title.GameObject.ActiveInHierarchy));
        foreach (var (title, before) in result.lblarr_AbilityTitle.Zip(result.lblarr_BeforeValue))
            Assert.Equal(title.GameObject.ActiveInHierarchy, before.GameObject.ActiveInHierarchy);

        AssertBoxFitsLines(result);
    }

    /// <summary>The values' box holds the lines shown and no empty room for the lines that are not.</summary>
    private static void AssertBoxFitsLines(ItemUpgradeResultPopup result)
    {
        const float MostRoom = 12;
        var space = result.Transform;
        var box = WidgetBounds.RectangleOf(result.AbilityBox!.Transform, space);
        var lines = result
            .lblarr_AbilityTitle.Where(title => title.GameObject.ActiveInHierarchy)
            .Aggregate(Box.Empty, (shown, title) => shown.Union(WidgetBounds.RectangleOf(title.Transform, space)));
        Assert.InRange(box.Max.Y - lines.Max.Y, 0, MostRoom);
        Assert.InRange(lines.Min.Y - box.Min.Y, 0, MostRoom);
    }

    private static string Named(eUpgradeResult outcome) => outcome.ToString().ToLowerInvariant();

    private static void CloseStrengthening(Journey journey)
    {
        for (var press = 0; press < 3 && (Strengthening() is not null || Bag() is not null); press++)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Wait(0.5f);
        }

        journey.Until("the town again", () => Strengthening() is null && Bag() is null);
    }

    private static EquipStrengthenItemPanel? Panel() => Strengthening()?.EquipStrengthMng?.equipStrengthenItemPanel;

    private static EquipStrengthenState? Strengthening() =>
        UIStateManager.IsValid()
            ? UIStateManager.Instance.GetCurState()?.FindSubPopup(typeof(EquipStrengthenState)) as EquipStrengthenState
            : null;
}
