namespace Aldmere;

public partial class OnSfxEvent : CharEvent;
