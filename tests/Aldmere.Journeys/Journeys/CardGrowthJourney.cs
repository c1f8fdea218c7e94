namespace Aldmere.Journeys;

/// <summary>
/// A new hero's cards grow: the strengthening screen opened from the town, its gear and card sides.
/// </summary>
internal static class CardGrowthJourney
{
    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        OpenStrengthening(journey);
    }

    /// <summary>The town's menu opens the screen on its gear side; the bag's card tab turns it to the cards.</summary>
    private static void OpenStrengthening(Journey journey)
    {
        journey.Click("TownApps").UntilShown("TownEQUIP_STRENGTHEN");
        journey.Click("TownEQUIP_STRENGTHEN");
        journey.Until("the strengthening screen", () => Screen()?.EquipStrengthMng is not null).Wait(0.6f);
        Assert.Equal(EquipStrengthenManager.StrengthState.ITEMSTRENGTH, Strength());
        journey.Shot("strengthen-gear");
        journey.Click("FactorialItemTab");
        journey.UntilShown("GoCenterBtn").Wait(0.3f).Shot("strengthen-inherit");
        journey.Click("GoCenterBtn");
        Assert.Equal(EquipStrengthenManager.StrengthState.ITEMSTRENGTH, Strength());
        journey.Click("StrengthenTabCard");
        journey.Until("the card side", () => Strength() == EquipStrengthenManager.StrengthState.CARDSTRENGTH);
        journey.Wait(0.4f).Shot("strengthen-cards");
    }

    private static EquipStrengthenManager.StrengthState? Strength() => Screen()?.EquipStrengthMng?.strengthState;

    private static EquipStrengthenState? Screen() =>
        UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.Popup as EquipStrengthenState : null;
}
