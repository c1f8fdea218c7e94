namespace Aldmere;

public partial class GameUnitStatus;
