namespace Aldmere;

/// <summary>A sector's entry box: the hero leaving it starts the sector, once.</summary>
public sealed class SectorSpawnCollider : Behaviour
{
    public int SectorNumber { get; set; }

    protected override void OnTriggerExit(Collider other)
    {
        var layer = other.GameObject.Layer;
        if (layer != GameConf.layer_Player && layer != GameConf.layer_Evade)
            return;

        GameStateManager.SendEventMessage("StartSpawn", SectorNumber, DungeonManager.UseUnscaledTime);
        if (GameObject.GetComponent<Collider>() is { } box)
            EngineObject.Destroy(box);
    }
}
