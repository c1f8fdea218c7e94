namespace Aldmere;

public partial class MonsterUnit : CharUnit;
