namespace Aldmere;

public partial class MonsterUnitSkin : GameUnitSkin;
