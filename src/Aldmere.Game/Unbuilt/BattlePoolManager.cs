namespace Aldmere;

public partial class BattlePoolManager : Behaviour;
