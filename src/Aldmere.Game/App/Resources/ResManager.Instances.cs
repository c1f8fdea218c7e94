/*
 * Makes instances of templates and keeps track of the managed ones, so that they can be destroyed
 * together. LoadAndInstantiate gets its template from Load, copies it at once or when the callback
 * brings it, and files the copy in InstancingObjects under its resolved path. Destroy takes a
 * single instance out of those lists, and RemoveAll empties them all. An instance made with
 * isManaged false is in no list, so whoever asked for it has to destroy it.
 */
namespace Aldmere;

// Making and destroying instances of templates.
public sealed partial class ResManager
{
    private const string NoTemplate = "NONE";
    private const float UIBlockReleaseDelay = 0.5f;

    private readonly Dictionary<string, List<GameObject>> InstancingObjects = [];

    public static GameObject? LoadAndInstantiate(
        eResourcePathCategoryTypes category,
        string path,
        bool isLocalLoad = false,
        bool isManaged = true,
        Action<GameObject>? loadCallBack = null
    ) => LoadAndInstantiate(category.ToString(), path, isLocalLoad, isManaged, loadCallBack);

    /// <summary>A new instance of a template; null when it is missing, or comes later through the callback.</summary>
    public static GameObject? LoadAndInstantiate(
        string category,
        string path,
        bool isLocalLoad = false,
        bool isManaged = true,
        Action<GameObject>? loadCallBack = null
    )
    {
        // A path of "NONE", in any letter case, means that no template is wanted, so nothing is
        // loaded and no fault is reported.
        if (string.Equals(path, NoTemplate, StringComparison.OrdinalIgnoreCase))
            return null;

        try
        {
            var file = isLocalLoad ? path : path + TemplateSuffix;
            var instance = Create(Load<GameObject>(category, file, isLocalLoad, loadCallBack: CreateLater));
            var isScreen = category.Equals(nameof(eResourcePathCategoryTypes.UI), StringComparison.OrdinalIgnoreCase);
            if (isScreen && instance != null && instance.GetComponent<ResolutionOptimization>() == null)
                instance.AddComponent<ResolutionOptimization>();

            return instance;

            GameObject? Create(GameObject? template)
            {
                var created = template == null ? null : Instantiate(template);
                if (isManaged && created != null)
                    Instance.Manage(Instance.GetPath(category, file), created);

                return created;
            }

            void CreateLater(GameObject? template)
            {
                // The caller's callback runs only when an instance was made; a template that turns
                // out to be missing late gives no call.
                if (Create(template) is { } created)
                    loadCallBack?.Invoke(created);
            }
        }
        catch (Exception error)
        {
            // Covers only what happens before this method returns. A callback that runs later is
            // outside this try block.
            Faults.Report(error, $"instantiating {category}/{path}");
            return null;
        }
    }

    /// <summary>Destroys an instance, managed or not, and lifts any input block that is held for it.</summary>
    public static void Destroy(GameObject? instance)
    {
        if (instance == null || !IsValid())
            return;

        // Entries that were destroyed elsewhere are dropped in the same pass, since they compare
        // equal to null.
        foreach (var instances in Instance.InstancingObjects.Values)
            instances.RemoveAll(managed => managed == null || managed == instance);

        if (UIManager.IsValid())
            UIManager.Instance.SetUIBlock(false, instance, UIBlockReleaseDelay, false);

        EngineObject.Destroy(instance);
    }

    public static void RemoveAll()
    {
        if (!IsValid())
            return;

        // Copied before the clearing, because the query is lazy and would find nothing afterwards.
        // With the map already empty, Destroy has no lists left to search for each instance.
        var instances = Instance.InstancingObjects.Values.SelectMany(list => list).ToList();
        Instance.InstancingObjects.Clear();
        instances.ForEach(Destroy);
    }

    /// <summary>Forgets the managed instances that have been destroyed.</summary>
    public void CheckRes()
    {
        foreach (var instances in InstancingObjects.Values)
            instances.RemoveAll(managed => managed == null);
    }

    /// <summary>Binds the materials below an instance to the running engine's shaders of the same names.</summary>
    public void FindSetShader(GameObject instance)
    {
        // A shader name that the engine does not find leaves the material with the shader it has.
        foreach (
            var material in instance.GetComponentsInChildren<Renderer>(true).SelectMany(part => part.SharedMaterials)
        )
            material.Shader = Shader.Find(material.Shader.Name) ?? material.Shader;
    }

    private void Manage(string resPath, GameObject instance)
    {
        if (!InstancingObjects.TryGetValue(resPath, out var instances))
            InstancingObjects[resPath] = instances = [];

        instances.Add(instance);
    }
}
