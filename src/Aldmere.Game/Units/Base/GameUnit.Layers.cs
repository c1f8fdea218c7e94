namespace Aldmere;

public partial class GameUnit
{
    /// <summary>The unit's home render and physics layer.</summary>
    public int OriginLayer { get; private set; }

    /// <summary>Direct children whose own layer differs from the unit's, and that layer.</summary>
    [NotCloned]
    private Dictionary<GameObject, int>? UnitChildLayers { get; set; }

    /// <summary>Derived units choose their home layer here.</summary>
    public virtual void InitLayer() { }

    public void SetOriginLayer(int layer)
    {
        OriginLayer = layer;
        ChangeLayer(layer);
    }

    /// <summary>Moves the unit and all below it to a layer, remembering children that had their own.</summary>
    public virtual void ChangeLayer(int layer)
    {
        UpdateChildLayers();
        GameObject.SetLayerRecursively(layer);
        if (layer == OriginLayer)
            RestoreLayer();
    }

    /// <summary>Back to the home layer, and each remembered child to its own.</summary>
    public virtual void RestoreLayer()
    {
        if (!base.IsAlive)
            return;

        if (GameObject.Layer != OriginLayer)
            GameObject.SetLayerRecursively(OriginLayer);

        if (UnitChildLayers is null)
            return;

        foreach (var gone in UnitChildLayers.Keys.Where(child => child.OrNull() is null).ToList())
            UnitChildLayers.Remove(gone);

        foreach (var (child, layer) in UnitChildLayers)
            child.Layer = layer;
    }

    public void UpdateChildLayers()
    {
        foreach (var child in Transform.Children)
        {
            var childObject = child.GameObject;
            if (childObject.Layer == GameObject.Layer)
                continue;

            UnitChildLayers ??= [];
            UnitChildLayers.TryAdd(childObject, childObject.Layer);
        }
    }
}
