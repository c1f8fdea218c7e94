namespace Aldmere;

/// <summary>Where a spawn group's boss camera stands and looks.</summary>
public sealed class StageSettingDataProxy_BossCam : Behaviour
{
    /// <summary>
    /// Gives the object its camera, once. The camera is left off, so that it shows where the boss is framed from
    /// without drawing over the view of the layout.
    /// </summary>
    public void ReadSerialize(Vector3 rayHitPoint, MapSpawnGroupData data)
    {
        if (GetComponent<Camera>() != null)
            return;

        var camera = GameObject.AddComponent<Camera>();
        camera.Enabled = false;
    }
}
