/*
 * Turns gear from the hero's bag into material items. Extract looks up the pieces, lets
 * RefusalToExtract check them, collects their yield through MaterialsOf and asks ItemGifts whether
 * it fits. Only then does it take the pieces and give the materials, so a refused request reaches
 * neither step.
 */
namespace Aldmere.LocalServer;

/// <summary>
/// Breaks gear of the bag up into materials: each piece names its row of the extraction table, whose three places
/// give a count of a material item. All pieces of a request go, or none.
/// </summary>
public static class ItemExtraction
{
    private const string ItemsKey = "1";

    public static void Extract(CommandContext context, Lobby lobby, MissionCounter missions)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var hero = Heroes.Find(context.Data, joined.Id)!;
        var ids = context.Parameters.GetLongArray(ItemsKey) ?? [];
        var pieces = ids.Select(id => HeroBag.Find(context.Data, hero, id)).ToList();
        if (RefusalToExtract(context, ids, pieces) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var materials = pieces.SelectMany(piece => MaterialsOf(piece!.Row!)).ToList();
        // The pieces still lie in the bag here, so their places are added as freed: with 50
        // places, 50 taken and 2 pieces, one new stack meets 50 - 50 + 2 = 2 free places and fits.
        if (!ItemGifts.HasRoomFor(context.Data, hero, materials, freed: pieces.Count))
        {
            context.Fail(ResultCode.FULL_ITEM_INVENTORY);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        // Taking a piece's full count deletes its row, so the places counted as freed are open
        // before the materials arrive.
        foreach (var piece in pieces)
            ItemGifts.Take(context.Data, hero, piece!, piece!.Count, update);
        foreach (var material in materials)
            ItemGifts.Give(context.Data, hero, material, update);

        var reply = new WireObject
        {
            [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
            [Response.CharacterUpdateKey] = update,
        };
        // Count is handed the reply, so it has to run before the reply is sent.
        missions.Count(context.Data, hero, eCONDITION.ITEM_DISMANTLE, pieces.Count, reply);
        context.Reply(reply);
    }

    /// <summary>What one piece gives: each place of its extraction row with a material and a count.</summary>
    public static IEnumerable<RewardData> MaterialsOf(ItemInfoData row) =>
        ExtractionDataManager.Instance.Get(row.extraction_item) is not { } extraction
            ? []
            : extraction
                .extraction_group.Zip(extraction.extraction_count)
                .Where(place => place.First > 0 && place.Second > 0)
                .Select(place => new RewardData(eREWARD_TYPE.ITEM, place.First, place.Second, 0));

    private static ResultCode? RefusalToExtract(CommandContext context, long[] ids, List<OwnedItem?> pieces)
    {
        // An id given twice would yield its materials twice for one piece, so repeats are refused.
        // This check also rules out null pieces and rows, on which the loop below and Extract
        // rely.
        if (ids.Length == 0 || ids.Distinct().Count() != ids.Length || pieces.Any(piece => piece?.Row is null))
            return ResultCode.INVALID_SOURCE_ITEM;

        foreach (var piece in pieces)
        {
            if (piece!.Inventory != eINVENTORY.INVEN_ITEM)
                return ResultCode.INVALID_INVENTORY_TYPE;

            if (HeroBag.IsLocked(context.Data, piece.UniqueId))
                return ResultCode.ITEM_LOCK;

            if (piece.Row!.main_Type != eITEM_MAIN_TYPE.EQUIP || !piece.Row.extraction_Bool)
                return ResultCode.INVALID_EXTRACTION;
        }

        return null;
    }
}
