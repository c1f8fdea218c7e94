namespace Aldmere;

public static partial class TownUnitLoadmanager
{
    public static void AddActor(ActorData actor) => Unbuilt.Reached();
}
