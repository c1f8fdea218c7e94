/*
 * Gathers the player's shared game data behind one singleton, with a default object in each
 * property from the start. The setters allow replacement, so code that keeps an old reference
 * won't see the new object.
 */
namespace Aldmere;

public partial class VData : SingletonHesper<VData>
{
    public UserData UserData { get; set; } = new();
    public ActorManager ActorMng { get; set; } = new();
    public AvatarInventory AvatarInvenMng { get; set; } = new();
    public PvPData PvP { get; set; } = new();
    public GuildWarData GuildWar { get; set; } = new();
    public ScufflesData Scuffles { get; set; } = new();
    public ChallengeTowerData ChallengeTower { get; set; } = new();
    public CostumeClosetData CostumeCloset { get; set; } = new();
    public ExhibitionData ExhibitionData { get; set; } = new();
}
