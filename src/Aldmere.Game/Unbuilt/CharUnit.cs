namespace Aldmere;

public partial class CharUnit : GameUnit;
