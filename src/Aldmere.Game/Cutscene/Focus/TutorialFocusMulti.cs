namespace Aldmere;

/// <summary>A focus part that only gathers the bounds of several widgets.</summary>
public class TutorialFocusMulti : BaseTutorialFocus;
