/*
 * Drives costume moves between the bag and the worn slots of a real server and reads the outcome
 * back from the hero's holdings. The constructor adds two weapon looks for different classes and a
 * pet to the shared item table, and Dispose clears it. Wear and TakeOff send the same kind of move
 * request in opposite directions and return its result code, while PlaceOf tells where an item
 * ended up. The last test covers the switch that hides the weapon look, checked both in the hero's
 * own record and through a second player.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>Weapon looks and pets put on and taken off, and the weapon look shown or hidden, against a real server.</summary>
public sealed class CostumeMoveTests : IDisposable
{
    private const int SwordLook = 191001;
    private const int DaggerLook = 191002;
    private const int Pet = 195002;
    /// <summary>
    /// Sent as the target when nothing is to be replaced, and by TakeOff as the slot as well.
    /// </summary>
    private const int NoTarget = -1;
    private const int WeaponLookSwitch = 1;

    private readonly TempFolder data = new();

    public CostumeMoveTests()
    {
        ItemUseRows.Load();
        // The looks differ in id and class alone. The heroes here are swordsmen, so the thief's
        // look serves as the one they may not wear.
        ItemInfoDataManager.Instance.LoadInEditor(Look(SwordLook, eREQUIREMENT_CLASS.SWORDMAN));
        ItemInfoDataManager.Instance.LoadInEditor(Look(DaggerLook, eREQUIREMENT_CLASS.THIEF));
        ItemInfoDataManager.Instance.LoadInEditor(
            new ItemInfoData
            {
                index = Pet,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                equip_Type = eEQUIP_TYPE.PET,
                equip_Slot = eEQUIP_SLOT.PET,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
            }
        );
    }

    public void Dispose()
    {
        ItemUseRows.Clear();
        data.Dispose();
    }

    private static ItemInfoData Look(int id, eREQUIREMENT_CLASS heroClass) =>
        new()
        {
            index = id,
            main_Type = eITEM_MAIN_TYPE.EQUIP,
            equip_Type = eEQUIP_TYPE.WEAPONECOSTUME,
            equip_Slot = eEQUIP_SLOT.COSTUME_WEAPON,
            requirement_Class = heroClass,
        };

    [Fact]
    public void AWeaponLookAndAPetGoOnTheirSlots_OneToASlot_AndComeOffIntoTheBag()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-costumes");
        var hero = player.EnterTown("Edda");
        // The look is given as two entries of one, because the swap needs two separate items with
        // ids of their own.
        ItemUseRows.Give(data.Path, hero, [(SwordLook, 1), (SwordLook, 1), (Pet, 1)]);
        var looks = Bag.Of(player).Items.Where(item => item.ItemId == SwordLook).Select(item => item.Id).ToList();
        var pet = Bag.IdOf(player, Pet);

        Assert.Equal(ResultCode.SUCCESS.Key, Wear(player, looks[0], eEQUIP_SLOT.COSTUME_WEAPON));
        // Naming the worn look as the target makes this a swap: the second goes on and the first
        // returns to the bag.
        Assert.Equal(ResultCode.SUCCESS.Key, Wear(player, looks[1], eEQUIP_SLOT.COSTUME_WEAPON, looks[0]));
        Assert.Equal(
            (eINVENTORY.INVEN_ITEM, eINVENTORY.ITEM_EQUIP),
            (PlaceOf(player, looks[0]), PlaceOf(player, looks[1]))
        );

        // The same kind of look also fits the layered slot, so both copies are now worn at once,
        // told apart by slot.
        Assert.Equal(ResultCode.SUCCESS.Key, Wear(player, looks[0], eEQUIP_SLOT.LAYERED_COSTUME_WEAPON));
        Assert.Equal(ResultCode.SUCCESS.Key, Wear(player, pet, eEQUIP_SLOT.PET));
        var worn = Bag.Of(player).Items.Where(item => item.Place == eINVENTORY.ITEM_EQUIP).ToList();
        Assert.Contains(worn, item => item.Id == looks[1] && item.Slot == (int)eEQUIP_SLOT.COSTUME_WEAPON);
        Assert.Contains(worn, item => item.Id == looks[0] && item.Slot == (int)eEQUIP_SLOT.LAYERED_COSTUME_WEAPON);
        Assert.Contains(worn, item => item.Id == pet && item.Slot == (int)eEQUIP_SLOT.PET);

        Assert.Equal(ResultCode.SUCCESS.Key, TakeOff(player, pet));
        Assert.Equal(eINVENTORY.INVEN_ITEM, PlaceOf(player, pet));
    }

    [Fact]
    public void ACostumeOnTheWrongSlot_OfAnotherClassOrHero_OrOverWhatIsNotWornThere_IsRefusedAndChangesNothing()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-costume-refusals");
        using var other = new TownPlayer(server.Address, "device-costume-other");
        var hero = player.EnterTown("Edda");
        var otherHero = other.EnterTown("Brand");
        ItemUseRows.Give(data.Path, hero, [(SwordLook, 1), (DaggerLook, 1), (Pet, 1)]);
        ItemUseRows.Give(data.Path, otherHero, [(SwordLook, 1)]);
        var look = Bag.IdOf(player, SwordLook);
        var pet = Bag.IdOf(player, Pet);
        // The pet is worn beforehand so that it can serve as a target that really is worn, but in
        // a different slot.
        Assert.Equal(ResultCode.SUCCESS.Key, Wear(player, pet, eEQUIP_SLOT.PET));
        var before = Bag.Of(player);

        (long Item, eEQUIP_SLOT Slot, long Target, ResultCode Code)[] refused =
        [
            (
                look,
                eEQUIP_SLOT.WEAPON,
                Bag.IdOf(player, StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN)),
                ResultCode.INVALID_EQUIP_SLOT
            ),
            (look, eEQUIP_SLOT.PET, pet, ResultCode.INVALID_EQUIP_SLOT),
            (look, eEQUIP_SLOT.LAYERED_COSTUME_ARMOR, NoTarget, ResultCode.INVALID_EQUIP_SLOT),
            (Bag.IdOf(player, DaggerLook), eEQUIP_SLOT.COSTUME_WEAPON, NoTarget, ResultCode.DIFFERENT_CLASS),
            (Bag.IdOf(other, SwordLook), eEQUIP_SLOT.COSTUME_WEAPON, NoTarget, ResultCode.INVALID_SOURCE_ITEM),
        ];
        // The first three cases name a slot the look does not fit, whether or not the target is
        // worn there; the last two name a fitting slot but an item of another class or another
        // hero. The slot is compared along with the code so that a failure shows which move it
        // was.
        foreach (var (item, slot, target, code) in refused)
            Assert.Equal((slot, code.Key), (slot, Wear(player, item, slot, target)));

        // The same look now goes on, which shows that the refusals left it usable in the bag.
        Assert.Equal(ResultCode.SUCCESS.Key, Wear(player, look, eEQUIP_SLOT.COSTUME_WEAPON));
        ItemUseRows.Give(data.Path, hero, [(SwordLook, 1)]);
        // Relies on the bag listing the newly given copy after the one already worn.
        var second = Bag.Of(player).Items.Last(item => item.ItemId == SwordLook).Id;
        // The target must be the item worn in that very slot: a pet worn elsewhere is refused, and
        // so is naming no target while the slot is taken.
        Assert.Equal(ResultCode.INVALID_TARGET_ITEM.Key, Wear(player, second, eEQUIP_SLOT.COSTUME_WEAPON, pet));
        Assert.Equal(ResultCode.INVALID_TARGET_ITEM.Key, Wear(player, second, eEQUIP_SLOT.COSTUME_WEAPON));
        // The snapshot was taken with the pet on, so the single extra worn item is the look that
        // was accepted.
        Assert.Equal(
            before.Items.Count(item => item.Place == eINVENTORY.ITEM_EQUIP) + 1,
            Bag.Of(player).Items.Count(item => item.Place == eINVENTORY.ITEM_EQUIP)
        );
    }

    /// <summary>
    /// Costumes have a bag of their own: a full item bag keeps gear on but lets a costume come off, and the outfits
    /// that lie in the bag take none of its places.
    /// </summary>
    [Fact]
    public void CostumesTakeNoPlaceOfTheItemBag_AndComeOffIntoAFullOne()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-costume-bag");
        var hero = player.EnterTown("Edda");
        ItemUseRows.Give(data.Path, hero, [(Pet, 1)]);
        var pet = Bag.IdOf(player, Pet);
        Assert.Equal(ResultCode.SUCCESS.Key, Wear(player, pet, eEQUIP_SLOT.PET));
        var armour = Bag.IdOf(player, StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN));
        var spareArmour = StartingKit.ArmourOf(eREQUIREMENT_CLASS.KNIGHT);
        var held = Bag.Of(player);
        // Without outfits in the bag the test would prove nothing about costumes taking no place,
        // so their presence is checked first.
        var costumes = held.Items.Count(item => StartingKit.StarterOutfits.Contains(item.ItemId));
        Assert.True(costumes > 0, "the new hero has no outfits in its bag");
        // Leaves exactly one free place by the count that omits costumes. If a bag of 100 held 20,
        // 79 would be added to make 99. Were the outfits counted by the server, the bag would
        // already be full and the next move refused.
        var oneShort = BagSizes.Items - 1 - held.ItemsInBag;
        ItemUseRows.Give(data.Path, hero, [.. Enumerable.Repeat((spareArmour, 1), oneShort)]);

        // The armour takes the last free place, and wearing it again frees that place for one more
        // spare. The bag is then full with the armour still on, so the same move must fail.
        Assert.Equal(ResultCode.SUCCESS.Key, TakeOff(player, armour));
        Assert.Equal(ResultCode.SUCCESS.Key, Wear(player, armour, eEQUIP_SLOT.UPPER));
        ItemUseRows.Give(data.Path, hero, [(spareArmour, 1)]);

        Assert.Equal(ResultCode.FULL_ITEM_INVENTORY.Key, TakeOff(player, armour));
        // The bag is as full as when the armour was refused, so the pet's success is owed to its
        // being a costume.
        Assert.Equal(ResultCode.SUCCESS.Key, TakeOff(player, pet));
        Assert.Equal(eINVENTORY.INVEN_ITEM, PlaceOf(player, pet));

        // The potion worn in its fight slot holds a place of the bag already, so it comes off into the full bag.
        var potion = Bag.IdOf(player, StartingKit.PotionItemId);
        var full = Bag.Of(player).ItemsInBag;
        Assert.Equal(ResultCode.SUCCESS.Key, TakeOff(player, potion));
        Assert.Equal((eINVENTORY.INVEN_ITEM, full), (PlaceOf(player, potion), Bag.Of(player).ItemsInBag));
    }

    [Fact]
    public void TheWeaponLookIsHiddenAndShownAgain_AndTheHerosRecordAndItsLookForOthersKeepIt()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-weapon-look");
        using var other = new TownPlayer(server.Address, "device-weapon-look-watcher");
        var hero = player.EnterTown("Edda");
        other.EnterTown("Brand");
        Assert.True(Record(player).isWeaponSkinVisible);
        Assert.True(SeenBy(other, hero).IsCardSkin);

        Assert.Equal(ResultCode.SUCCESS.Key, Switch(player));
        // The second flag stays true, which shows that the switch hides the weapon look and leaves
        // the costume's alone.
        Assert.Equal((false, true), (Record(player).isWeaponSkinVisible, Record(player).isCostumeSkinVisible));
        Assert.Equal((false, true), (SeenBy(other, hero).IsCardSkin, SeenBy(other, hero).IsCostumeSkin));

        // The request carries no on or off value; sending it again turns the look back.
        Assert.Equal(ResultCode.SUCCESS.Key, Switch(player));
        Assert.True(Record(player).isWeaponSkinVisible);
    }

    private static SearchedCharacterInfoPacket SeenBy(TownPlayer watcher, int hero) =>
        new Response(
            watcher.Ask(Protocol.OTHER_CHARACTER_INFO, new() { ["1"] = hero })
        ).GetPacket<SearchedCharacterInfoPacket>("1");

    private static int Switch(TownPlayer player) =>
        player.CodeOf(Protocol.CHAR_SKIN_CHANGE, new() { ["1"] = WeaponLookSwitch });

    /// <summary>
    /// Asks the server anew on each call, so a flag read here is its present state and not one kept
    /// by the client.
    /// </summary>
    private static CharacterInfoPacket Record(TownPlayer player) =>
        new Response(player.Ask(Protocol.JOIN_GAME_INIT)).GetPacket<CharacterInfoPacket>("1");

    /// <summary>
    /// The target is the item already worn in the slot, which the move replaces; leaving it out
    /// suits an empty slot.
    /// </summary>
    private static int Wear(TownPlayer player, long item, eEQUIP_SLOT slot, long target = NoTarget) =>
        Bag.Move(player, eINVENTORY.INVEN_ITEM, item, eINVENTORY.ITEM_EQUIP, target, (int)slot);

    private static int TakeOff(TownPlayer player, long item) =>
        Bag.Move(player, eINVENTORY.ITEM_EQUIP, item, eINVENTORY.INVEN_ITEM, NoTarget, NoTarget);

    /// <summary>
    /// Single throws if the item is missing or listed twice, so a move that lost or doubled it
    /// fails here.
    /// </summary>
    private static eINVENTORY PlaceOf(TownPlayer player, long item) =>
        Bag.Of(player).Items.Single(held => held.Id == item).Place;
}
