namespace Aldmere;

/// <summary>How much of an effect's detail shows at a place, by its distance from the player's hero in a dungeon.</summary>
public static class FxDetail
{
    /// <summary>The share of detail kept; none beyond sight of the hero, and all outside a dungeon or for the hero's own.</summary>
    public static float? At(Vector3 position, GameUnit? owner = null)
    {
        if (!DungeonManager.IsValid() || !GameUnitManager.IsValid())
            return 1;

        var avatar = GameUnitManager.Instance.Avatar.OrNull();
        if (avatar is null || avatar == owner)
            return 1;

        var distance = Vector3.Distance(position, avatar.GetPosition());
        return distance >= CharUnit.FxVisibleDistance ? null : Config.GetFxLODRatio(distance);
    }
}
