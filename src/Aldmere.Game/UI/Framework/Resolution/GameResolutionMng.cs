namespace Aldmere;

/// <summary>The resolutions that the options offer: F is full screen, W a window.</summary>
public enum ResolutionType
{
    F1920x1080,
    W1280x720,
    W1360x768,
    W1366x768,
    W1600x900,
    W1920x1080,
}

/// <summary>The lasting object that stands for the game's resolution; it has no state of its own.</summary>
public class GameResolutionMng : MonoSingletonWithCreateDontDestroy<GameResolutionMng>;
