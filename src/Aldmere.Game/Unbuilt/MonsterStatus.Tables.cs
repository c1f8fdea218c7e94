/*
 * Links a monster's status to a nullable MobData row; the animation lookup passes a new empty
 * list, whatever the row.
 */
namespace Aldmere;

public partial class MonsterStatus : CharStatus
{
    public MobData? TableInfo { get; set; }

    public static List<AniDataData> GetAniDataList(MobData row) => Unbuilt.Reached(new List<AniDataData>());
}
