/*
 * Stores daily reward marks as plain values with no reset at day's end, and answers hero lookups
 * with fallbacks.
 */
namespace Aldmere;

public partial class UserData
{
    public DateTime? VipRewardUnlockAt { get; set; }

    public int NftDailyPoint { get; set; }

    public bool IsRewardDailyMvp { get; set; }

    public bool IsRewardDailyPassMvp { get; set; }

    public eCAMP OwnerMidlandCamp { get; set; }

    public int CID => Unbuilt.Reached(0);

    public int MaximumCharLevel => Unbuilt.Reached(0);

    /// <summary>
    /// Gives false without calling the predicate, even for an empty roster.
    /// </summary>
    public bool IsAllMyActor(Func<ActorData, bool> predicate) => Unbuilt.Reached(false);

    /// <summary>
    /// Builds a new object on each call, so changes made to one result are missing from the next.
    /// </summary>
    public CHeroInfo GetMyHeroData(eREQUIREMENT_CLASS heroClass) => Unbuilt.Reached(new CHeroInfo());
}
