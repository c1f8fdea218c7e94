/*
 * Init accepts null and reads nothing from the ranking entry it is given.
 */
namespace Aldmere;

public partial class RankingListItem : Behaviour
{
    public void Init(CRankInfo? info) => Unbuilt.Reached();
}
