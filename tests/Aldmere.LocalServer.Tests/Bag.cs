namespace Aldmere.LocalServer.Tests;

/// <summary>One stack as the hero's record gives it; a card also with its level, experience and bonus ability.</summary>
internal sealed record Held(
    long Id,
    int ItemId,
    int Count,
    eINVENTORY Place,
    int Slot,
    (int, int, int, int) Pages,
    (int Level, int Exp, int Bonus) Growth = default
);

/// <summary>All that the hero holds: its stacks in the order of their ids, its money and the sizes of its bags.</summary>
internal sealed record Holdings(IReadOnlyList<Held> Items, long Gold, int Ruby, int Capacity, int StorageCapacity)
{
    public bool Equals(Holdings? other) =>
        other is not null
        && Items.SequenceEqual(other.Items)
        && (Gold, Ruby, Capacity, StorageCapacity) == (other.Gold, other.Ruby, other.Capacity, other.StorageCapacity);

    public override int GetHashCode() => HashCode.Combine(Items.Count, Gold, Ruby, Capacity);

    public int CapacityOf(eINVENTORY kind) => kind == eINVENTORY.STORAGE_ITEM ? StorageCapacity : Capacity;

    /// <summary>
    /// The stacks that take places of the item bag: all in it but the costumes, which have a bag of their own, and the
    /// consumables worn in the potion slots, which the bag shows among its own.
    /// </summary>
    public int ItemsInBag =>
        Items.Count(item =>
            (item.Place == eINVENTORY.INVEN_ITEM && !CostumeBag.IsCostume(item.ItemId))
            || (item.Place == eINVENTORY.ITEM_EQUIP && HeroBag.TakesABagPlace(item.Slot))
        );
}

/// <summary>Reads what a hero holds from the server, the way a client learns it when it joins.</summary>
internal static class Bag
{
    public static Holdings Of(TownPlayer player)
    {
        var joined = new Response(player.Ask(Protocol.JOIN_GAME_INIT));
        var hero = joined.GetPacket<CharacterInfoPacket>("1");
        var items = joined.GetPacketArray<CharacterItemPacket>("3") ?? [];
        return new(
            [.. items.Select(Read).OrderBy(item => item.Id)],
            hero.gold,
            hero.ruby,
            BagSizes.Items + hero.expansion_item_inventory_count,
            BagSizes.Storage + hero.expansion_item_storage_count
        );
    }

    /// <summary>
    /// A card, which its record gives no count, is one; one that the page in force places is told as lying on that
    /// page, and here it lies in the card bag.
    /// </summary>
    public static Held Read(CharacterItemPacket item) =>
        new(
            item.unique_id,
            item.item_id,
            item.IsCard ? 1 : item.count,
            item.IsOnQuickSlot ? eINVENTORY.INVEN_CARD : item.type,
            item.index,
            (item.quick_slot_index_1, item.quick_slot_index_2, item.quick_slot_index_3, item.quick_slot_index_4),
            item.IsCard ? (item.level, item.exp, item.bonus_ability) : default
        );

    public static (long Gold, int Ruby, int Capacity) Money(TownPlayer player) =>
        Of(player) is var held ? (held.Gold, held.Ruby, held.Capacity) : default;

    public static long IdOf(TownPlayer player, int itemId) => Of(player).Items.First(item => item.ItemId == itemId).Id;

    public static int Move(TownPlayer player, eINVENTORY from, long id, eINVENTORY to, long target, int slot) =>
        player.CodeOf(
            Protocol.ITEM_MOVE,
            new()
            {
                ["1"] = (int)from,
                ["2"] = id,
                ["3"] = (int)to,
                ["4"] = target,
                ["5"] = slot,
            }
        );
}
