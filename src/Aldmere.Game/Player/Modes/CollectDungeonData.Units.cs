/*
 * Keeps the field's lists of objects and players, and drives their minimap marks and removal from
 * the game. An object's mark follows from its table id and the dungeon row, a player's from the
 * camp lists and declared fights. Those have to be filled before AddUnit, and Init empties them
 * only after RemoveAllUnit has used them to find the friends' marks.
 */
namespace Aldmere;

public partial class CollectDungeonData
{
    private const string FriendLeftEvent = "OnCollectOutFriends";
    private const float FadeOutSeconds = 0.3f;
    private const float AtOnce = 0f;

    public void AddObj(CollectionUnit? obj)
    {
        if (obj is null)
            return;

        if (!ObjList.Contains(obj))
            ObjList.Add(obj);

        // Runs for an object already listed too, so adding it again sends its mark again.
        AddMinimapElement(obj.Status?.ID ?? "", KindOf(obj), obj.Transform);
    }

    public void RemoveObj(CollectionUnit? obj)
    {
        if (obj is null || !ObjList.Contains(obj))
            return;

        RemoveMinimapElement(obj.Status?.ID ?? "", KindOf(obj));
        ObjList.Remove(obj);
        obj.Remove(FadeOutSeconds);
    }

    public void RemoveAllObj(bool isImmediatly)
    {
        foreach (var obj in ObjList)
        {
            RemoveMinimapElement(obj.Status?.ID ?? "", KindOf(obj));
            obj.Remove(isImmediatly ? AtOnce : FadeOutSeconds);
        }

        // The list is replaced only after the loop, and anyone still holding the old list keeps
        // its entries.
        ObjList = [];
    }

    /// <summary>The object that a present player is collecting.</summary>
    public CollectionUnit? GetObjByCollectorIndex(long collectorIndex) =>
        ObjList.FirstOrDefault(obj => ContainUnit(obj.CollectorIndex) && obj.CollectorIndex == collectorIndex);

    public void AddUnit(PlayerUnit? unit)
    {
        if (unit is null)
            return;

        if (!UnitList.Contains(unit))
            UnitList.Add(unit);

        // A hero in neither camp list and without a declared fight gets no mark.
        if (IsFriend(unit))
            AddMinimapElement(unit.Status?.ID ?? "", MinimapElementType.Ally, unit.Transform);
        else if (IsEnemy(unit))
            AddMinimapElement(unit.Status?.ID ?? "", MinimapElementType.Enemy, unit.Transform);
    }

    public void RemoveUnit(PlayerUnit? unit)
    {
        if (unit is null || unit.IsAvatar || !UnitList.Contains(unit))
            return;

        var id = (unit.Status?.GetID() ?? 0);
        VData.Instance.ActorMng.RemoveActor(id);
        if (IsFriend(unit))
        {
            RemoveMinimapElement(unit.Status?.ID ?? "", MinimapElementType.Ally);
            // Sent only when a single friend leaves; RemoveAllUnit sends no such event.
            UIStateManager.SendEventMessage(FriendLeftEvent, id);
        }

        UnitList.Remove(unit);
        GameUnitManager.Instance.Remove(id);
    }

    public void RemoveAllUnit()
    {
        foreach (var unit in UnitList.Where(unit => !unit.IsAvatar))
        {
            var id = (unit.Status?.GetID() ?? 0);
            VData.Instance.ActorMng.RemoveActor(id);
            if (IsFriend(unit))
                RemoveMinimapElement(unit.Status?.ID ?? "", MinimapElementType.Ally);

            GameUnitManager.Instance.Remove(id);
        }

        // Drops the own avatar from the list as well, though its actor and game unit were left
        // alone above.
        UnitList = [];
    }

    /// <summary>Whether a player is present: the own hero always is.</summary>
    public bool ContainUnit(long heroIndex)
    {
        if (heroIndex == VData.Instance.UserData.HeroIndex)
            return true;

        // A unit without a status reads as id 0, so without the lower bound an index of 0 would
        // match it.
        return heroIndex >= 1 && UnitList.Any(unit => (unit.Status?.GetID() ?? 0) == heroIndex);
    }

    public List<PlayerUnit> GetEnemyUnitList() => [.. UnitList.Where(IsEnemy)];

    public void AddMinimapElement(string id, MinimapElementType type, Transform trans)
    {
        if (type != MinimapElementType.None && GameUIManager.IsValid())
            GameUIManager.Instance.AddMinimapElement(id, type, trans);
    }

    public void RemoveMinimapElement(string id, MinimapElementType type)
    {
        if (type != MinimapElementType.None && GameUIManager.IsValid())
            GameUIManager.Instance.RemoveMinimapElement(id, type);
    }

    /// <summary>
    /// Compares the object's table id with the three reward columns in order, the first match
    /// winning. Without a dungeon row or a positive id the answer is None, which the minimap
    /// methods ignore; an object lacking table info thus cannot match a reward column holding 0.
    /// </summary>
    private MinimapElementType KindOf(CollectionUnit obj)
    {
        var templateId = obj.TableInfo?.id ?? 0;
        if (CDungeonData is not { } row || templateId <= 0)
            return MinimapElementType.None;

        return templateId == row.reward_item_1 ? MinimapElementType.Mineral_1
            : templateId == row.reward_item_2 ? MinimapElementType.Mineral_2
            : templateId == row.reward_item_3 ? MinimapElementType.Mineral_3
            : MinimapElementType.None;
    }
}
