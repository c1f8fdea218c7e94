using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Finding the card that a growth, evolution or combination names. Such a card lies in the card bag; one that a page
/// places may be named by the card bag or by that page, as the screens name it either way. The storage is never a
/// source.
/// </summary>
public static class CardSources
{
    private const string SourceKindKey = "1";
    private const string CardKey = "2";

    /// <summary>The card that a request names: by the card bag or a page under "1", by its unique id under "2".</summary>
    public static OwnedItem? Named(SqliteTransaction data, Hero hero, ISFSObject parameters) =>
        Find(data, hero, (eINVENTORY)parameters.GetInt(SourceKindKey), parameters.GetLong(CardKey));

    public static OwnedItem? Find(SqliteTransaction data, Hero hero, eINVENTORY kind, long uniqueId)
    {
        if (HeroBag.Find(data, hero, uniqueId) is not { Row.main_Type: eITEM_MAIN_TYPE.CARD } card)
            return null;

        if (card.Inventory != eINVENTORY.INVEN_CARD)
            return null;

        if (kind == eINVENTORY.INVEN_CARD)
            return card;

        const int NotOnPage = -1;
        return
            HeroCards.IsPage(kind)
            && HeroCards.PlacesOf(data, uniqueId)[HeroCards.PageOf(kind) - HeroCards.FirstPage] != NotOnPage
            ? card
            : null;
    }

    /// <summary>Where the client finds a card after it grew: 1 when a page places it, 2 when it lies loose in the bag.</summary>
    public static CardInventory PlaceOf(SqliteTransaction data, long uniqueId) =>
        HeroCards.IsPlaced(data, uniqueId) ? CardInventory.Equip : CardInventory.Inventory;
}
