namespace Aldmere.Engine;

public sealed partial class GameObject
{
    private bool isTemplateRoot;

    /// <summary>The object's own switch, whatever its parents' are.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object is in a scene, and it and all its parents are switched on.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Whether the object belongs to a tree that sleeps outside every scene.</summary>
    public bool IsTemplate => Transform.Root.GameObject.isTemplateRoot;

    /// <summary>Makes the root of a tree that is in no scene, so nothing added to it or under it wakes.</summary>
    /// <remarks>
    /// Add children and components, fill their fields and call <see cref="FinishBuilding"/>. Then keep the tree as
    /// something to instantiate, or wake the tree itself with <see cref="PlaceInScene"/>.
    /// </remarks>
    public static GameObject CreateTemplate(string name) => new(name, isTemplate: true);

    /// <summary>Gives every component of the tree its <c>OnBuilt</c> hook, in authored order.</summary>
    public void FinishBuilding()
    {
        using var behaviours = ScratchList<Behaviour>.Rent();
        GetComponentsInChildren(behaviours, includeInactive: true);
        foreach (var behaviour in behaviours)
            behaviour.Run(Hook.Built);
    }

    /// <summary>Moves a template's root under a parent, or to the top of the active scene, and wakes it.</summary>
    public void PlaceInScene(Transform? parent = null, bool keepWorldPose = false)
    {
        isTemplateRoot = false;
        if (parent != null)
        {
            Transform.SetParent(parent, keepWorldPose);
            return;
        }

        MoveToScene(Scenes.Active);
        RefreshActivity();
    }

    /// <summary>Switches the object. Hooks run at once; switching off ends its routines for good.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        Transform.MarkChanged();
        RefreshActivity();
    }

    /// <summary>Wakes several trees as one, so that each finds the others active from its <c>Awake</c>.</summary>
    internal static void PlaceAllInScene(IEnumerable<GameObject> roots, Scene scene)
    {
        using var changed = ScratchList<Behaviour>.Rent();
        foreach (var root in roots)
        {
            root.isTemplateRoot = false;
            root.MoveToScene(scene);
            root.SpreadActivity(changed);
        }

        foreach (var behaviour in changed)
            behaviour.RefreshState();
    }

    internal void OnParentChanged(Scene? formerScene)
    {
        bool isRoot = Transform.Parent is null;
        isTemplateRoot = isRoot && formerScene is null;
        if (isRoot)
            MoveToScene(formerScene is { IsLoaded: true } ? formerScene : Scenes.Active);
        else
            MoveToScene(null);

        RefreshActivity();
    }

    internal override void DestroyNow()
    {
        AnnounceDestruction();
        MoveToScene(null);
        MarkDestroyed();
    }

    private void RefreshActivity()
    {
        // Every flag is set before any hook runs, so a parent that wakes sees its children as active.
        using var changed = ScratchList<Behaviour>.Rent();
        SpreadActivity(changed);
        foreach (var behaviour in changed)
            behaviour.RefreshState();
    }

    private void SpreadActivity(List<Behaviour> changed)
    {
        bool parentIsActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? !isTemplateRoot;
        bool active = ActiveSelf && parentIsActive && !IsDying;
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;
        AppendComponents(changed);
        for (int index = 0; index < Transform.ChildCount; index++)
            Transform.GetChild(index).GameObject.SpreadActivity(changed);
    }

    private void AnnounceDestruction()
    {
        IsDying = true;
        ActiveInHierarchy = false;

        using var behaviours = ScratchList<Behaviour>.Rent();
        AppendComponents(behaviours);
        foreach (var behaviour in behaviours)
            behaviour.RefreshState();

        foreach (var behaviour in behaviours)
            behaviour.AnnounceDestruction();

        // Children are listed only now, because the hooks above may have moved some to safety.
        using var children = ScratchList<Transform>.Rent();
        children.AddRange(Transform.Children);
        foreach (var child in children)
        {
            if (child.Parent == Transform && !child.GameObject.IsDying)
                child.GameObject.AnnounceDestruction();
        }
    }

    private void MarkDestroyed()
    {
        while (Transform.ChildCount > 0)
        {
            var child = Transform.GetChild(Transform.ChildCount - 1).GameObject;
            if (!child.IsDying)
                child.AnnounceDestruction();

            child.MarkDestroyed();
        }

        Transform.Unlink();
        IsAlive = false;
        foreach (var component in components)
            component.IsAlive = false;
    }
}
