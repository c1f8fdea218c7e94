namespace Aldmere;

public partial class PlayerInfo : Behaviour;
