namespace Aldmere;

public partial class OnNotCollisionEvent;
