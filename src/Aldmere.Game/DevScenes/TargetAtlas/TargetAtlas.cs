namespace Aldmere;

/// <summary>Holds one atlas named on a scene, so that the scene keeps it loaded; it does nothing else.</summary>
public sealed class TargetAtlas : Behaviour
{
    /// <summary>The atlas the scene names.</summary>
    public Atlas? TAtlas { get; set; }
}
