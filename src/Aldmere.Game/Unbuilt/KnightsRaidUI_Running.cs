namespace Aldmere;

public partial class KnightsRaidUI_Running : DungeonUI_Running;
