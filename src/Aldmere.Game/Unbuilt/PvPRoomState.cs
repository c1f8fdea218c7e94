namespace Aldmere;

public partial class PvPRoomState : UnbuiltScreen;
