/*
 * Checks a hero's class and level against the recipe; null never passes.
 */
namespace Aldmere;

public sealed partial class ItemCraftData
{
    public bool IsUsable(ActorData? actorData) =>
        actorData is not null && UsableClass.Admits(actorData.pClass) && actorData.level >= UsableLevel;
}
