namespace Aldmere;

public partial class GameUnit : Behaviour;
