/*
 * Takes one weapon through pre-mint, mint, strengthening, a reroll and a new socket, then
 * relaunches to see that the result was kept. The weapon is written straight into the server's
 * database while the server is stopped. After that, steps act by clicks and compare the client's
 * item data before and after. They hand screens on to each other: PreMint leaves the details open
 * for Mint, Strengthen closes them and ends in the town, and Reroll opens them again for
 * OpenSocket. Weapon() finds the item by its table id, so the bag should hold just one that fits.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// Improving a piece of gear: a hero signed in with the passport pre-mints a rare weapon with tokens from its wallet,
/// mints it, and strengthens it to +3 through a lost level and a plain failure, the bonus of the failures shown; a
/// relaunch keeps all of it and the wallet's balance. These steps follow the crafting ones of the same road.
/// </summary>
internal static class MintAndStrengthenJourney
{
    private const string HeroName = "Ysolde";
    /// <summary>
    /// An id is this base plus a hundred per class plus the tier, so class 0 has 100002. The insert
    /// in GiveWeapon and the search in Weapon() both build on these three numbers and must agree.
    /// </summary>
    private const int TierWeaponBase = 100000;
    private const int ItemsPerClass = 100;
    private const int SteelTier = 2;
    private const int TargetLevel = 3;
    /// <summary>
    /// Bounds the loop when the rolls go badly; the level check after it then fails instead of the
    /// journey running on.
    /// </summary>
    private const int MostAttempts = 40;

    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle().Click("PassportButton");
        NewHeroJourney.MakeHeroOfServer(journey, HeroName, camp: 1, heroClass: 0);
        GiveWeapon(journey);
        // Read after GiveWeapon, which restarts the server and the client, and before the first
        // step that spends tokens.
        var tokens = ImmutableManager.TokenWei;
        PreMint(journey);
        Assert.True(ImmutableManager.TokenWei < tokens, "the pre-mint took no tokens");
        Mint(journey);
        Strengthen(journey);
        Reroll(journey);
        OpenSocket(journey);

        // Taken after the last step and before the relaunch, so that it is the final balance that
        // must come back.
        var balance = ImmutableManager.TokenWei;
        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        // Waited for, not asserted at once, since the balance may reach the client after the town
        // is up.
        journey.Until("the wallet's balance", () => ImmutableManager.TokenWei == balance);
        var kept = Weapon()!.ItemInfo!;
        // Two sockets means one to begin with and one added by OpenSocket.
        Assert.Equal((eMINT_TYPE.NFT, TargetLevel, 2), (kept.m_mint_type, kept.m_item_level, kept.m_cardSlotCount));
        OpenWeapon(journey);
        journey.Shot("weapon-after-relaunch");
    }

    /// <summary>The weapon that a crafting hero would have forged: put straight into the bag of the server.</summary>
    private static void GiveWeapon(Journey journey)
    {
        // The client's connection goes first, then the server, so that nothing else is using the
        // data file when the row is written.
        ConnectionManager.KillConnection();
        journey.Server.Stop();
        // With pooling off, disposing the connection really closes the file. The block ends before
        // the restart, so the server finds the file free.
        using (var connection = new SqliteConnection($"Data Source={journey.Server.DataFile};Pooling=False"))
        {
            connection.Open();
            using var insert = connection.CreateCommand();
            // The id is computed in the query from the hero's stored class: class 0 gives 100000 +
            // 0 * 100 + 2 = 100002.
            insert.CommandText = """
                INSERT INTO hero_items (hero, item_id, count, slot)
                SELECT id, $base + class_id * $perClass + $tier, 1, -1 FROM heroes WHERE name = $name
                """;
            insert.Parameters.AddWithValue("$base", TierWeaponBase);
            insert.Parameters.AddWithValue("$perClass", ItemsPerClass);
            insert.Parameters.AddWithValue("$tier", SteelTier);
            insert.Parameters.AddWithValue("$name", HeroName);
            // A name that matches no hero inserts nothing and raises no error; the check for the
            // weapon at the end of the method is what shows it.
            insert.ExecuteNonQuery();
        }

        // The server has to be up again before the client launches, and the client has to enter
        // anew to load the bag with the weapon in it.
        journey.Server.Restart();
        journey.Launch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        Assert.NotNull(Weapon());
    }

    /// <summary>
    /// Starts from the town or the open bag with an unminted weapon. The details stay open at the
    /// end, and Mint relies on that.
    /// </summary>
    internal static void PreMint(Journey journey)
    {
        OpenWeapon(journey);
        journey.Shot("weapon-not-minted");
        journey.Click("ItemPopupMint").UntilShown(Routes.AlertYes).Wait(0.5f).Shot("pre-mint-offer");
        journey.Click(Routes.AlertYes);
        journey.Until("the weapon pre-minted", () => Weapon()?.ItemInfo?.m_mint_type == eMINT_TYPE.PreMint);
        journey.Wait(0.5f).Shot("weapon-pre-minted");
    }

    /// <summary>
    /// Needs the details open and the weapon pre-minted: the same button that offered the pre-mint
    /// now offers the mint.
    /// </summary>
    internal static void Mint(Journey journey)
    {
        journey.Click("ItemPopupMint").UntilShown(Routes.AlertYes).Wait(0.4f);
        journey.Click(Routes.AlertYes);
        journey.Until("the weapon minted", () => Weapon()?.ItemInfo?.m_mint_type == eMINT_TYPE.NFT);
        journey.UntilShown(AlertOk).Wait(0.4f).Shot("weapon-minted");
        journey.Click(AlertOk);
        // The data already says minted at this point; this waits for the open details to show it
        // as well.
        journey.Until(
            "the minted mark",
            () => Details()?.ItemPopup?.mintStatePanel.GameObject.ActiveInHierarchy == true
        );
    }

    /// <summary>
    /// The weapon's details open its strengthening: the screen comes up on its gear side with the weapon chosen, and
    /// the back key returns to the town.
    /// </summary>
    internal static void OpenStrengtheningFromDetails(Journey journey)
    {
        // Needs the weapon's details to be open already.
        journey.Click("ItemPopupStrengthen");
        // Compared by unique id, so another weapon of the same kind wouldn't do. The weapon must
        // be in the bag, or two nulls would count as a match.
        journey.Until(
            "the weapon chosen",
            () => Panel()?.ItemUt?.ItemInfo?.m_uniqueID == Weapon()?.ItemInfo?.m_uniqueID
        );
        journey.Wait(0.6f).Shot("strengthen-from-details");
        Assert.True(Panel()!.GameObject.ActiveInHierarchy, "the gear panel stays hidden");
        Assert.True(Strengthening()!.InvenMng!.PnListItem!.GameObject.ActiveInHierarchy, "the gear list stays hidden");
        // Each press may close only one layer, so up to three are sent. The loop stops once both
        // screens are gone, so that no extra Escape lands in the town.
        for (var press = 0; press < 3 && (Strengthening() is not null || Bag() is not null); press++)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Wait(0.5f);
        }

        journey.Until("the town again", () => Strengthening() is null && Bag() is null);
    }

    /// <summary>To +3 from the strengthening screen, through at least one failure whose bonus is kept.</summary>
    internal static void Strengthen(Journey journey)
    {
        // Expects the details open over the bag and closes both, because the strengthening screen
        // is reached here from the town's menu.
        journey.Click("ItemPopupClose").Until("the details to close", () => Details() is null);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null);
        // The town's menu may still stand open from an earlier visit; a second press would close it.
        if (Journey.Shown("TownEQUIP_STRENGTHEN") is null)
            journey.Click("TownApps").UntilShown("TownEQUIP_STRENGTHEN");
        journey.Click("TownEQUIP_STRENGTHEN");
        journey.Until("the strengthening screen", () => Strengthening()?.InvenMng?.PnListItem is not null).Wait(0.8f);
        journey.Click("the weapon to strengthen", () => ListedWeapon()?.GameObject);
        journey.UntilShown("ItemPopupStrengthSelect").Wait(0.4f);
        journey.Click("ItemPopupStrengthSelect");
        journey.Until("the strengthening panel", () => Panel()?.ItemUt is not null).Wait(0.6f);
        journey.Shot("strengthen-panel");
        // Collects the kinds of result met, which gives one picture per kind and lets the end
        // demand a failure.
        var seen = new HashSet<eUpgradeResult>();
        for (var attempt = 0; attempt < MostAttempts && Weapon()!.ItemInfo!.m_item_level < TargetLevel; attempt++)
        {
            // Read before the click, since the outcome is told only by comparing levels.
            var before = Weapon()!.ItemInfo!.m_item_level;
            journey.Click("ItemUpgradeButton");
            journey.UntilShown("ItemUpgradeResultClose").Wait(1.2f);
            var now = Weapon()!.ItemInfo!.m_item_level;
            // From +1, a move to +2 is a success, to +0 a drop, and staying at +1 a plain failure.
            var result =
                now > before ? eUpgradeResult.SUCCESS
                : now < before ? eUpgradeResult.DROP
                : eUpgradeResult.FAIL;
            if (seen.Add(result))
                journey.Shot($"strengthen-{result.ToString().ToLowerInvariant()}");
            journey.Click("ItemUpgradeResultClose");
            journey.Until("the result closed", () => Journey.Shown("ItemUpgradeResultClose") is null);
            // The panel must show the new level before the next attempt, or the click could meet a
            // panel still on the old one.
            journey.Until("the panel again", () => Panel()?.ItemUt?.ItemInfo?.m_item_level == now).Wait(0.4f);
            // Holds for a lost level as well as for a plain failure.
            if (result != eUpgradeResult.SUCCESS)
                Assert.True(Weapon()!.ItemInfo!.m_accumulate_rate > 0, "a failure saved no bonus");
        }

        Assert.Equal(TargetLevel, Weapon()!.ItemInfo!.m_item_level);
        // Whether a level is lost on the way depends on the weapon's unique id, which the server's rolls follow.
        Assert.Contains(eUpgradeResult.FAIL, seen);
        journey.Shot("strengthened");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Strengthening() is null);
    }

    /// <summary>New lines rolled, rolled again, and kept: the weapon then carries the last roll.</summary>
    internal static void Reroll(Journey journey)
    {
        // Starts in the town, or with the bag open, and leaves the details open for OpenSocket.
        OpenWeapon(journey);
        journey.Click("ItemPopupReroll");
        journey.UntilShown("RerollChange").Wait(0.6f).Shot("reroll");
        // Read before the first roll; only that roll's cost is checked, not the second's.
        var rubies = VData.Instance.UserData.Ruby;
        journey.Click("RerollChange");
        journey.UntilShown("RerollRetry", 10).Wait(0.4f).Shot("reroll-changed");
        Assert.True(VData.Instance.UserData.Ruby < rubies, "the change took no rubies");
        // Retry only brings up a question; the second roll starts with RerollAgain.
        journey.Click("RerollRetry");
        journey.UntilShown("RerollAgain").Wait(0.3f);
        journey.Click("RerollAgain");
        journey.UntilShown("RerollApply", 10).Wait(0.4f);
        // Copied into a list while the popup is up, since applying closes it and Reroller() then
        // gives null.
        var rolled = Reroller()!.RenewRandomAbility!.Select(line => (line.Option, line.Value)).ToList();
        journey.Click("RerollApply");
        journey.Until("the reroll closed", () => Reroller() is null).Wait(0.4f);
        var kept = Weapon()!.GetRandomAbilities.Select(line => (line.Option, line.Value)).ToList();
        // Compares option and value line by line, so the order of the lines must be kept too.
        Assert.Equal(rolled, kept);
        journey.Shot("rerolled");
    }

    internal static void OpenSocket(Journey journey)
    {
        // Needs the details left open by Reroll. The count is read first, as the check is for one
        // more than before.
        var sockets = Weapon()!.ItemInfo!.m_cardSlotCount;
        journey.Click("ItemPopupSocket");
        journey.UntilShown("SocketOpen").Wait(0.5f).Shot("socket-offer");
        journey.Click("SocketOpen");
        journey.Until("the socket opened", () => Weapon()!.ItemInfo!.m_cardSlotCount == sockets + 1).Wait(0.6f);
        journey.Shot("socket-opened");
        // Only the details are closed; the bag stays open behind them.
        journey.Click("ItemPopupClose").Until("the details to close", () => Details() is null);
    }

    private static ItemRandomAbilityChangePopup? Reroller() =>
        Details()?.FindSubPopup(typeof(ItemRandomAbilityChangePopupState)) is ItemRandomAbilityChangePopupState state
            ? state.PopupUI
            : null;

    internal static void OpenWeapon(Journey journey)
    {
        // With the bag already open the town's button is skipped, so this works from the town and
        // from the bag alike.
        if (Bag() is null)
        {
            journey.Click("TownEQUIP");
            journey.Until("the bag", () => Bag() is { InvenMng: not null }).Wait(0.6f);
        }

        journey.Click("the weapon in the bag", () => BagWeapon()?.GameObject);
        journey.Until("the weapon's details", () => Details() is { ItemPopup: not null }).Wait(0.5f);
    }

    private const string AlertOk = "GoCenterBtn";

    /// <summary>
    /// Takes the first item above the base whose id leaves 2 when divided by 100, whatever the
    /// class: 100002 and 100302 both fit, 100001 doesn't. Null before the inventory has loaded or
    /// when none fits.
    /// </summary>
    internal static ItemUnit? Weapon() =>
        VData.Instance.AvatarInvenMng.ItemInvenList?.FirstOrDefault(item =>
            item.TableBaseData is { index: > TierWeaponBase } row && row.index % ItemsPerClass == SteelTier
        );

    /// <summary>
    /// Finds the drawn slot by the weapon's unique id, so the weapon must be in the bag: without
    /// one, an empty slot would match null with null.
    /// </summary>
    private static ItemSlot? BagWeapon() =>
        Bag()
            ?.InvenMng?.PnListItem?.GetComponentsInChildren<ItemSlot>()
            .FirstOrDefault(slot => slot.ItemUt?.ItemInfo?.m_uniqueID == Weapon()?.ItemInfo?.m_uniqueID);

    private static ItemSlot? ListedWeapon() =>
        Strengthening()
            ?.InvenMng?.PnListItem?.GetComponentsInChildren<ItemSlot>()
            .FirstOrDefault(slot => slot.ItemUt?.ItemInfo?.m_uniqueID == Weapon()?.ItemInfo?.m_uniqueID);

    /// <summary>
    /// The details can hang from the bag or from the strengthening screen. The bag is asked first,
    /// and the other only when no bag is open.
    /// </summary>
    private static ItemDescriptionPopupState? Details() =>
        (Bag() ?? (UISubState_Base?)Strengthening())?.FindSubPopup(typeof(ItemDescriptionPopupState))
        as ItemDescriptionPopupState;

    private static EquipStrengthenItemPanel? Panel() => Strengthening()?.EquipStrengthMng?.equipStrengthenItemPanel;

    /// <summary>
    /// Looked for as a sub-popup of the current state, while Bag() reads that state's main popup;
    /// both give null while no state manager exists.
    /// </summary>
    private static EquipStrengthenState? Strengthening() =>
        UIStateManager.IsValid()
            ? UIStateManager.Instance.GetCurState()?.FindSubPopup(typeof(EquipStrengthenState)) as EquipStrengthenState
            : null;

    internal static InventoryState? Bag() =>
        UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.Popup as InventoryState : null;
}
