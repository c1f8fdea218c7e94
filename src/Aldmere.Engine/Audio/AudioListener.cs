namespace Aldmere.Engine;

/// <summary>The ears of the scene. Of several, the one enabled last hears.</summary>
public sealed class AudioListener : Behaviour
{
    private static readonly List<AudioListener> Listening = [];

    internal static Transform? Ears => Listening.Count > 0 ? Listening[^1].Transform : null;

    protected override void OnEnable() => Listening.Add(this);

    protected override void OnDisable() => Listening.Remove(this);
}
