/*
 * Works out for each mode the level it needs, from that mode's own data, and hands its button the
 * result against the actor's current level. Calling Init again after a level change updates both
 * locks.
 */
namespace Aldmere;

/// <summary>The arena map's two entries: the duel and the team game.</summary>
public sealed class ArenaMapPanel : Behaviour
{
    private const string ArenaPicture = "pvp_enter_001";
    private const string TeamPicture = "pvp_enter_002";
    private const int RankedRow = 1;

    [Bind]
    public ArenaMapButton? BtnPvP;

    [Bind]
    public ArenaMapButton? BtnScuffles;

    private static int Level => VData.Instance.UserData.GetActor().level;

    public void Init()
    {
        SetOpenPvPArena();
        SetOpenPvPField();
    }

    public void SetOpenPvPArena()
    {
        // With no row for the duel the needed level falls to 0, which leaves the entry open to an
        // actor of level 1.
        var need = PvpInfoDataManager.Instance.Get(RankedRow)?.enter_Need_Lv ?? 0;
        BtnPvP?.Init(Level >= need, ArenaPicture, need, "", "", false);
    }

    public void SetOpenPvPField()
    {
        var need = VData.Instance.Scuffles.GetScufflesData?.enable_level ?? 0;
        BtnScuffles?.Init(Level >= need, TeamPicture, need, "", "", false);
    }
}
