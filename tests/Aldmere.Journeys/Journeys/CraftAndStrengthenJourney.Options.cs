namespace Aldmere.Journeys;

// The minted weapon's random lines rolled, rolled again and kept, and one more card socket opened, from its details.
internal static partial class CraftAndStrengthenJourney
{
    /// <summary>New lines rolled, rolled again, and kept: the weapon then carries the last roll.</summary>
    private static void Reroll(Journey journey)
    {
        OpenWeapon(journey);
        journey.Click("ItemPopupReroll");
        journey.UntilShown("RerollChange").Wait(0.6f).Shot("reroll");
        AssertRollableNamesInOneSize();
        var rubies = VData.Instance.UserData.Ruby;
        journey.Click("RerollChange");
        journey.UntilShown("RerollRetry", 10).Wait(0.4f).Shot("reroll-changed");
        Assert.True(VData.Instance.UserData.Ruby < rubies, "the change took no rubies");
        journey.Click("RerollRetry");
        journey.UntilShown("RerollAgain").Wait(0.3f);
        journey.Click("RerollAgain");
        journey.UntilShown("RerollApply", 10).Wait(0.4f);
        var rolled = Reroller()!.RenewRandomAbility!.Select(line => (line.Option, line.Value)).ToList();
        journey.Click("RerollApply");
        journey.Until("the reroll closed", () => Reroller() is null).Wait(0.4f);
        var kept = Weapon()!.GetRandomAbilities.Select(line => (line.Option, line.Value)).ToList();
        Assert.Equal(rolled, kept);
        journey.Shot("rerolled");
    }

    private static void OpenSocket(Journey journey)
    {
        var sockets = Weapon()!.ItemInfo!.m_cardSlotCount;
        journey.Click("ItemPopupSocket");
        journey.UntilShown("SocketOpen").Wait(0.5f).Shot("socket-offer");
        journey.Click("SocketOpen");
        journey.Until("the socket opened", () => Weapon()!.ItemInfo!.m_cardSlotCount == sockets + 1).Wait(0.6f);
        journey.Shot("socket-opened");
        journey.Click("ItemPopupClose").Until("the details to close", () => Details() is null);
    }

    private static ItemRandomAbilityChangePopup? Reroller() =>
        Details()?.FindSubPopup(typeof(ItemRandomAbilityChangePopupState)) is ItemRandomAbilityChangePopupState state
            ? state.PopupUI
            : null;

    /// <summary>
    /// The names of each list of the reroll, the lines now and what can be rolled, are set in one size: none is
    /// squeezed to fit its column.
    /// </summary>
    private static void AssertRollableNamesInOneSize()
    {
        var popup = Reroller()!;
        AssertOneSize(
            popup.RandomAbilityRoot.GetComponentsInChildren<DetailPopupAbility>().Select(line => line.LblTitle!)
        );
        AssertOneSize(
            popup.RandomAbilityInfoGrid!.GetComponentsInChildren<DetailRandomAbility>().Select(line => line.LabelTitle)
        );
    }

    /// <summary>
    /// The printed heights of one size differ by a pixel or so with the letters; a squeezed name comes out a size or
    /// more smaller.
    /// </summary>
    private static void AssertOneSize(IEnumerable<Label> labels)
    {
        const float SqueezedShare = 0.9f;
        var names = labels.Where(name => name.Text.Length > 0).ToList();
        Assert.NotEmpty(names);
        var tallest = names.Max(name => name.PrintedSize.Y);
        var squeezed = names.Where(name => name.PrintedSize.Y < tallest * SqueezedShare).Select(name => name.Text);
        Assert.Empty(squeezed);
    }
}
