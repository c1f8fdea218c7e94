namespace Aldmere.Engine;

/// <summary>A named node of a scene that holds a transform and any other components.</summary>
public sealed partial class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private Scene? rootScene;

    /// <summary>Makes an active object, under a parent (at its origin) or at the top of the active scene.</summary>
    public GameObject(string name = "New Game Object", Transform? parent = null)
        : this(name, isTemplate: true) => PlaceInScene(parent);

    private GameObject(string name, bool isTemplate)
    {
        Name = name;
        isTemplateRoot = isTemplate;
        Transform = new Transform();
        Attach(Transform);
    }

    public Transform Transform { get; }

    /// <summary>One of the 32 <see cref="Layers"/>. Children do not inherit it.</summary>
    public int Layer
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)value, (uint)Layers.Count);
            if (field == value)
                return;

            field = value;
            Transform.MarkChanged();
            Drawing.NoteLayerChange();
            foreach (var component in components)
                (component as Behaviour)?.Run(Hook.LayerChanged);
        }
    }

    public string Tag { get; set; } = Untagged;

    /// <summary>The scene that holds the object's tree; null for a template.</summary>
    public Scene? Scene => Transform.Root.GameObject.rootScene;

    /// <summary>The first active object with a name or a path such as "Town/Gate"; "/Town" must be a root.</summary>
    public static GameObject? Find(string nameOrPath)
    {
        string[] steps = nameOrPath.TrimStart('/').Split('/', 2);
        var starts = nameOrPath.StartsWith('/') ? Scenes.AllRoots() : AllActive();
        return starts
            .Where(start => start.Name == steps[0])
            .Select(start => steps.Length == 1 ? start : start.Transform.Find(steps[1])?.GameObject)
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Puts this object and everything under it on a layer.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Transform)
            child.GameObject.SetLayerRecursively(layer);
    }

    /// <summary>Lists the object as a root of a scene, or with null as a root of none.</summary>
    internal void MoveToScene(Scene? scene)
    {
        if (isTemplateRoot || rootScene == scene)
            return;

        rootScene?.Roots.Remove(this);
        rootScene = scene;
        rootScene?.Roots.Add(this);
    }

    private static IEnumerable<GameObject> AllActive() =>
        FindObjectsOfType<Transform>().Select(transform => transform.GameObject);
}
