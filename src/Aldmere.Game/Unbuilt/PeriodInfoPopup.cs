namespace Aldmere;

public partial class PeriodInfoPopup : Behaviour;
