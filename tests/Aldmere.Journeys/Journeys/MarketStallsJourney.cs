/*
 * Plays the whole life of a player's stall, from a fresh hero to the stall's closing, by clicking
 * through the game and checking both the screens and the client's data. Play fixes the order, and
 * each step starts from the screen or stall state that the one before left. Build, Dress and Fill
 * work on one open set-up screen, Open puts the stall in the town, and Relaunch checks that it
 * lasts. The small accessors at the end look everything up anew and mostly give null when a screen
 * is absent, which lets waits poll them.
 */
namespace Aldmere.Journeys;

/// <summary>
/// A street stall from the town: built on a free spot, dressed with a licence, chair and prop, filled with a minted
/// sword and opened, so that it stands in the town with its sign; its own hall, a resident's hall with a like and a
/// friend request, and the stall stopped and closed again.
/// </summary>
internal static partial class MarketStallsJourney
{
    /// <summary>
    /// Once chosen, this licence makes the frame read "24h 0m"; opening the stall uses it up.
    /// </summary>
    private const int DayLicence = 70201;
    private const string StallName = "Brightwick Hoard";

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        // Worked out after the hero is made, as the id depends on the hero's class.
        var sword = RareWeaponOf(VData.Instance.UserData.GetActor().pClass);
        // One licence and one sword are enough, and later checks lean on that: no licence may be
        // left after opening. The sword is given as minted because the set-up dims unminted items.
        HeroStock.Give(
            journey,
            NewHeroJourney.HeroName,
            gold: null,
            [HeroStock.InBag(DayLicence, 1), HeroStock.InBag(sword, 1)],
            level: 5,
            minted: [sword]
        );

        Build(journey);
        Dress(journey);
        Fill(journey, sword);
        Open(journey, sword);
        Relaunch(journey, sword);
        VisitOwnHall(journey);
        VisitResident(journey);
        StopAndClose(journey, sword);
    }

    /// <summary>
    /// Starts in the town with the hero on a free spot and ends with the exhibition's set-up open,
    /// which Dress and Fill go on using.
    /// </summary>
    private static void Build(Journey journey)
    {
        OpenStallButton(journey);
        journey.Until("the build mode", () => Popup<AlbaBuildState>() is { PanelMng: not null }).Wait(1);
        Assert.False(AlbaBuildPanelManager.Instance!.BuildBtnDim!.ActiveSelf, "the hero's spot reads as taken");
        journey.Shot("build-mode");
        journey.Click("StallBuild");
        journey.Until("the exhibition's set-up", () => Inventory() is { invenPanel: not null }).Wait(0.6f);
        Assert.True(Exhibition.State.HasFlag(ExhibitionState.PreparingTicket), "the stall is not being set up");
        // The stall is already listed while it is being set up, so being listed doesn't mean being
        // open; Open checks IsOpen for that.
        Assert.NotNull(VData.Instance.PartTimerMng.GetStallInfo(-Account));
        // Takes the first item drawn that isn't minted. The bag has to show at least one, or First
        // throws.
        var potion = BagSlots().First(slot => slot.ItemUt?.ItemInfo is { m_mint_type: not eMINT_TYPE.NFT });
        Assert.True(potion.spr_Dim.GameObject.ActiveSelf, $"an unminted potion may be shown ({potion.Mode})");
        journey.Shot("exhibit-new");
    }

    /// <summary>A row not held says so on a plate that hides its select button whole, so the two never show at once.</summary>
    private static void CheckNotOwnedCovers(string notOwned, string select)
    {
        var dim = Journey.Shown(notOwned)!;
        var plate = Journey.ScreenBox(dim.Transform.Find("NotOwnedPlate")!.GameObject.GetComponent<UIRect>()!);
        // The button is sought under the plate's own parent, so it belongs to the same row and not
        // to another row with a button of that name.
        var button = dim
            .Transform.Parent!.GetComponentsInChildren<Transform>()
            .First(part => Journey.IsNamed(part.GameObject.Name, select))
            .GameObject.GetComponent<UIRect>()!;
        var covered = Journey.ScreenBox(button);
        // The plate must reach at least as far as the button on all four sides; equal edges pass.
        // A plate from 10 to 110 covers a button from 20 to 100, but not one that ends at 112.
        Assert.True(
            plate.Left <= covered.Left
                && plate.Right >= covered.Right
                && plate.Bottom <= covered.Bottom
                && plate.Top >= covered.Top,
            $"\"{select}\" shows beside the words that say it is not owned: {covered} against {plate}"
        );
    }

    /// <summary>
    /// Only the licence is chosen here. The chair list is opened, checked and left with Escape, so
    /// the chair and prop must already be in place for IsSelectAll to hold at the end.
    /// </summary>
    private static void Dress(Journey journey)
    {
        journey.Click("ExhibitLicence");
        journey.Until("the licences", () => Inventory()?.FindSubPopup(typeof(ItemLicenseSelectPopupState)) is not null);
        journey.Wait(0.5f).Shot("licences");
        CheckNotOwnedCovers("LicenceNotOwned", "LicenceSelect");
        journey.Click("LicenceSelect");
        journey.Until("the licence chosen", () => Frame()?.TicketItemSlot?.ItemUt?.TemplateID == DayLicence);
        Assert.Equal("24h 0m", Frame()!.RemainTime!.Text);

        journey.Click("ExhibitChair");
        journey.Until("the chairs", () => Inventory()?.FindSubPopup(typeof(StoreAlbaSkinPopupState)) is not null);
        journey.Wait(0.5f).Shot("chairs");
        var lockedPlaces = EngineObject
            .FindObjectsOfType<ItemSlot>()
            .Where(slot =>
                slot.lbl_Limit.GameObject.ActiveInHierarchy && slot.spr_InvenLock.GameObject.ActiveInHierarchy
            )
            .ToList();
        // Assert.All passes on an empty list, so without this the overlap check could succeed with
        // nothing to look at.
        Assert.NotEmpty(lockedPlaces);
        Assert.All(lockedPlaces, slot => Assert.False(Journey.Overlap(slot.spr_InvenLock, slot.lbl_Limit)));
        CheckNotOwnedCovers("SkinNotOwned", "SkinSelect");
        var chairs = VData.Instance.UserData.possessionChairs;
        // Compares only the two ends of the list: the first chair held, the last not. A hero
        // holding all chairs or none would fail.
        Assert.True(chairs[0].isEnabled && !chairs[^1].isEnabled, "the chairs held are not listed first");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the chairs closed", () => Inventory()?.FindSubPopup(typeof(StoreAlbaSkinPopupState)) is null);
        Assert.True(Frame()!.IsSelectAll, "the stall lacks its licence, chair or prop");
    }

    /// <summary>
    /// Needs the set-up screen still open from Build, with the sword drawn in its bag list.
    /// </summary>
    private static void Fill(Journey journey, int sword)
    {
        journey.Click("the minted sword", () => BagSlotOf(sword)?.GameObject);
        journey.UntilShown("GoBtnExhibitRegist").Wait(0.4f).Shot("exhibit-piece");
        journey.Click("GoBtnExhibitRegist");
        journey.Until("the sword picked", () => Frame()?.tempRegisteredList.Count == 1).Wait(0.4f);
        // The text counts the places left, not those used: with five places and one sword it reads
        // "4/5".
        Assert.Equal($"{Exhibition.AvailableSlotCount - 1}/{Exhibition.AvailableSlotCount}", Frame()!.SlotCount!.Text);
        journey.Type("ExhibitName", StallName);
        journey.Wait(0.3f).Shot("exhibit-set");
    }

    private static void Open(Journey journey, int sword)
    {
        journey.Click("ExhibitOpen");
        journey.UntilShown(Routes.AlertYes).Wait(0.4f).Shot("open-confirm");
        journey.Click(Routes.AlertYes);
        // Both halves are needed: the set-up must be gone from the screen and the stall must be
        // marked open in the data.
        journey.Until(
            "the stall open in the town",
            () => Inventory() is null && VData.Instance.PartTimerMng.GetStallInfo(-Account) is { IsOpen: true }
        );
        Assert.True(Exhibition.State.HasFlag(ExhibitionState.WorkingTicket), "the stall is not working");
        // A null list is read as no licences left, so either answer passes.
        Assert.Empty(VData.Instance.AvatarInvenMng.GetInvenItemWithTableID(DayLicence) ?? []);
        Assert.True(SwordOf(sword)?.ItemInfo?.m_isDisplay == true, "the sword is not on show");
        journey.Until("the stall's sign", () => TagOf(-Account) is not null).Wait(1).Shot("town-own-stall");
        // Every keeper greets, then stands at ease and talks now and then: never a hero's fall or run.
        var keepers = EngineObject.FindObjectsOfType<AlbaRandomEmotion>();
        Assert.NotEmpty(keepers);
        // Checks the keepers of all stalls found in the town, not just the player's, and the order
        // of the two names counts.
        Assert.All(keepers, keeper => Assert.Equal(["Idle", "Talk"], keeper.idleList));
        Assert.Equal(StallName, TagOf(-Account)!.lbl_StallName!.Text);
    }

    // A launch again finds the stall open, under its name, with its sword on show and its sign in the town.
    private static void Relaunch(Journey journey, int sword)
    {
        journey.Relaunch();
        HeroStock.EnterTown(journey);
        Assert.True(Exhibition.State.HasFlag(ExhibitionState.WorkingTicket), "the stall was forgotten");
        Assert.Equal(StallName, Exhibition.myTicketStallName);
        Assert.True(SwordOf(sword)?.ItemInfo?.m_isDisplay == true, "the sword came back from display");
        journey.Until("the stall's sign again", () => TagOf(-Account) is not null);
    }

    /// <summary>The rare weapon of the hero's class: the second of the class's three weapons.</summary>
    private static int RareWeaponOf(eREQUIREMENT_CLASS heroClass) =>
        FirstGearWeapon + ((int)heroClass * GearPerClass) + RareTier;

    /// <summary>
    /// Weapon ids run by class, then by place within the class: a class of value 3 gives 100000 + 3
    /// * 100 + 2 = 100302.
    /// </summary>
    private const int FirstGearWeapon = 100000;
    private const int GearPerClass = 100;
    private const int RareTier = 2;

    /// <summary>The stall's button among the town's other screens, whose fold opens when it is shut.</summary>
    private static void OpenStallButton(Journey journey)
    {
        // The fold's button also shuts it, so it is pressed only when the stall's button is
        // hidden.
        if (Journey.Shown("TownOPEN_TICKET_STALL") is null)
            journey.Click("TownApps");
        // The same button leads to the build mode when the hero has no stall and to the own hall
        // when one is open, so each caller waits for the screen it expects.
        journey.Click("TownOPEN_TICKET_STALL");
    }

    /// <summary>
    /// The player's own stall is filed under the negative of this number: account 7 has stall -7.
    /// </summary>
    private static long Account => VData.Instance.UserData.AccountIndex;

    private static ExhibitionData Exhibition => VData.Instance.ExhibitionData;

    private static ExhibitInventoryState? Inventory() => Popup<ExhibitInventoryState>();

    /// <summary>
    /// Null as soon as any link up to the frame is missing, so waits can ask before the set-up is
    /// built.
    /// </summary>
    private static ExhibitRegistFrame? Frame() => Inventory()?.invenPanel?.registFrame;

    /// <summary>
    /// Reads the inventory data and works with no screen open, unlike BagSlotOf, which needs the
    /// slot drawn.
    /// </summary>
    private static ItemUnit? SwordOf(int sword) =>
        VData.Instance.AvatarInvenMng.GetInvenItemWithTableID(sword)?.FirstOrDefault();

    private static ItemSlot? BagSlotOf(int item) =>
        BagSlots().FirstOrDefault(slot => slot.ItemUt?.TableBaseData?.index == item);

    /// <summary>
    /// Hidden slots are left out; with the set-up shut the sequence is empty, not null.
    /// </summary>
    private static IEnumerable<ItemSlot> BagSlots() =>
        (Inventory()?.invenPanel?.rightWC?.GetComponentsInChildren<ItemSlot>() ?? []).Where(slot =>
            slot.GameObject.ActiveInHierarchy
        );

    /// <summary>
    /// Hidden signs don't count, so null means that no sign of that stall can be seen.
    /// </summary>
    private static StallTag? TagOf(long uid) =>
        EngineObject
            .FindObjectsOfType<StallTag>()
            .FirstOrDefault(tag => tag.UID == uid && tag.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Asks whether the state manager exists before touching it, as waits may run during a launch.
    /// Null covers both a shut popup and a town that isn't running.
    /// </summary>
    private static T? Popup<T>()
        where T : UISubState_Base =>
        UIStateManager.IsValid() && UIStateManager.Instance.GetCurState() is TownUI_Running town
            ? town.TownMainState?.FindPopup(typeof(T)) as T
            : null;
}
