/*
 * Reports that no class is owned, and gives a null actor in agreement with that.
 */
namespace Aldmere;

public partial class UserData
{
    public bool ContainMyHero(eREQUIREMENT_CLASS heroClass) => Unbuilt.Reached(false);

    public ActorData? GetMyHeroActorOrDefault(eREQUIREMENT_CLASS heroClass, bool isNetwork) =>
        Unbuilt.Reached<ActorData?>(null);
}
