namespace Aldmere;

public partial class OnHitEvent : CharEvent;
