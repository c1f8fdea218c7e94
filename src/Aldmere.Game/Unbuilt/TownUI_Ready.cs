namespace Aldmere;

public partial class TownUI_Ready : UIState_Base;
