/*
 * Balances are plain numbers with no lower bound, so callers must check the amount before they
 * subtract.
 */
namespace Aldmere;

public partial class UserData
{
    public int Diamond { get; set; }

    public int BlueMirel { get; set; }

    public int ManaPoint { get; set; }

    public int GuildPoint { get; set; }

    /// <summary>
    /// Gives null for every class, so callers need a check.
    /// </summary>
    public ActorData? GetMyHeroActorOrNull(eREQUIREMENT_CLASS eClass) => Unbuilt.Reached<ActorData?>(null);

    public void SetFreeCardInitialTime(long remainMilliSec) => Unbuilt.Reached();
}
