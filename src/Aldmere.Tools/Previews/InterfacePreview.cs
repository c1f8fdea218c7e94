namespace Aldmere.Tools;

/// <summary>Shows a screen, a popup or a piece of one under an interface root, over a plain colour.</summary>
public sealed class InterfacePreview : IPreviewKind
{
    private static readonly Color Backdrop = Color.Parse("#4d6b8a");

    /// <summary>Puts a copy of the template under a new root whose camera sees every layer.</summary>
    public static GameObject Stage(GameObject template)
    {
        var root = UIRoot.Create(Layers.UI);
        var camera = root.GetComponentInChildren<Camera>()!;
        camera.CullingMask = Layers.Everything;
        camera.ClearMode = ClearMode.Color;
        camera.BackgroundColor = Backdrop;
        return EngineObject.Instantiate(template, root.Transform);
    }

    /// <summary>A template that brings its own root needs none, and one that is mostly models is no interface.</summary>
    public GameObject? TryStage(GameObject template)
    {
        var widgets = Count<Widget>();
        return widgets > Count<Renderer>() && Count<UIRoot>() == 0 ? Stage(template) : null;

        int Count<T>()
            where T : Component => template.GetComponentsInChildren<T>(includeInactive: true).Length;
    }
}
