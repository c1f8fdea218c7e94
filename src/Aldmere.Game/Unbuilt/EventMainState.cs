namespace Aldmere;

// The town's entry queue opens the event centre once a launch, unasked, so its stand-in closes without a word.
public sealed class EventMainState() : UnbuiltScreen(resumesPopupQueue: true, isQuiet: true);
