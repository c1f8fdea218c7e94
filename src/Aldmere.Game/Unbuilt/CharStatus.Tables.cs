namespace Aldmere;

public partial class CharStatus : GameUnitStatus;
