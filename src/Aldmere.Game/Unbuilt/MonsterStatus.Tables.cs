namespace Aldmere;

public partial class MonsterStatus : CharStatus
{
    public MobData? TableInfo { get; set; }
}
