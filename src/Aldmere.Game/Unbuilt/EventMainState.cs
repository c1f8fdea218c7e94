namespace Aldmere;

public sealed class EventMainState() : UnbuiltScreen(resumesPopupQueue: true);
