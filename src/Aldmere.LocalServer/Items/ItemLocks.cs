/*
 * Flips the lock of the named items and reports them in one update. Lock checks the whole request
 * before its first write, so one unknown item, or one outside the named inventory, refuses all of
 * it. The new state comes from the stored one and not from the request, so sending the same
 * request again undoes it.
 */
namespace Aldmere.LocalServer;

/// <summary>Locking an item against selling, or unlocking it: each request turns the lock over.</summary>
public static class ItemLocks
{
    private const string InventoryKey = "1";
    private const string ItemsKey = "2";

    public static void Lock(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var inventory = (eINVENTORY)context.Parameters.GetInt(InventoryKey);
        var ids = context.Parameters.GetLongArray(ItemsKey) ?? [];
        var items = ids.Select(id => HeroBag.Find(context.Data, hero, id)).ToList();
        if (items.Count == 0 || items.Any(item => item is null))
        {
            context.Fail(ResultCode.INVALID_SOURCE_ITEM);
            return;
        }

        if (items.Any(item => item!.Inventory != inventory))
        {
            context.Fail(ResultCode.INVALID_INVENTORY_TYPE);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        // An item turned over twice would end as it began, so equal entries count once.
        foreach (var item in items.Distinct())
        {
            HeroBag.SetLocked(context.Data, item!.UniqueId, !HeroBag.IsLocked(context.Data, item.UniqueId));
            HeroBag.Changed(context.Data, hero, item.UniqueId, update);
        }

        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }
}
