namespace Aldmere;

/// <summary>The screen sizes that a window could take. The window is resized by dragging, so this does nothing.</summary>
public sealed class GameResolutionListFrame : Behaviour
{
    public Label? LblCurResolution;
    public GameResolutionLine[] GResArr = [];
    public GameObject? GoFrame;
    public GameObject? GoDimFrull;
    public GameObject? GoDimResolution;
}

public sealed class GameResolutionLine : Behaviour
{
    public Label? LblName;
    public Sprite? SprBg;
    public ResolutionType Resolution;

    public void OnClickResolution() { }
}
