namespace Aldmere;

public partial class InvenItemPanel : Behaviour;
