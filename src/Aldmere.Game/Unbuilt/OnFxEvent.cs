namespace Aldmere;

public partial class OnFxEvent : CharEvent;
