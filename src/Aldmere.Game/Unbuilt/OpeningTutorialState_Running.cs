namespace Aldmere;

public partial class OpeningTutorialState_Running : GameState_Base;
