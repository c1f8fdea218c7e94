namespace Aldmere;

public partial class InvincibleEvent : CharEvent;
