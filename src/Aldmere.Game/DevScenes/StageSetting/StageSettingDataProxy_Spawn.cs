/*
 * Turns one entry of a spawn group into a monster with a model and a capsule collider.
 * ReadSerialize takes the ids from the entry, MakeSpawn looks up the monster row and loads its
 * model, and Dress fits that model to the spawn.
 */
namespace Aldmere;

/// <summary>One monster of a spawn group, shown in its own model at its place in the group.</summary>
public sealed class StageSettingDataProxy_Spawn : Behaviour
{
    private const string MonsterCategory = "Monster";
    private const string MeshHolderName = "MeshObjs";
    private const float Hundredth = 0.01f;

    /// <summary>The monster's model.</summary>
    public GameObject? Trans { get; private set; }

    /// <summary>The monster row.</summary>
    public int Index { get; private set; } = -1;

    public int SpawnMonsterAnimtionIndex { get; private set; } = -1;

    public void ReadSerialize(SpawnData data)
    {
        // An entry without a monster changes nothing, so a new spawn keeps Index -1 and gets
        // neither model nor collider.
        if (data == default || data.spawnMonsterIndex < 1)
            return;

        Index = data.spawnMonsterIndex;
        if (data.spawnMonsterAnimationIndex > 0)
            SpawnMonsterAnimtionIndex = data.spawnMonsterAnimationIndex;

        MakeSpawn();
    }

    public void MakeSpawn()
    {
        // An unknown id stops before the old model is destroyed.
        if (MobDataManager.Instance.Get(Index) is not { } row)
            return;

        if (Trans != null)
            EngineObject.DestroyImmediate(Trans);

        Trans = ResManager.LoadAndInstantiate(
            MonsterCategory,
            row.model_name,
            loadCallBack: model => Dress(model, row)
        );
        if (Trans != null)
            Dress(Trans, row);

        var capsule = GetComponent<CapsuleCollider>() ?? GameObject.AddComponent<CapsuleCollider>();
        // The row gives sizes in hundredths: height 180 and radius 40 make a capsule 1.8 high with
        // radius 0.4. Its centre is at 0.9, so its foot is at the spawn's origin.
        capsule.Height = row.height * Hundredth;
        capsule.Radius = row.radius * Hundredth;
        capsule.Center = new Vector3(0, row.height * Hundredth / 2, 0);
    }

    /// <summary>Stands the model at the spawn in the row's size; a model of rigid meshes is sized through one holder of them.</summary>
    private void Dress(GameObject model, MobData row)
    {
        Trans = model;
        var body = model.Transform;
        body.SetParent(Transform, keepWorldPose: true);
        body.LocalPosition = Vector3.Zero;
        body.LocalRotation = Quaternion.Identity;
        body.LocalScale = Vector3.One * row.scale;
        if (model.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true) != null)
            return;

        var meshes = model.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        if (meshes.Length == 0 || meshes[0].Transform.Parent is not { } parent)
            return;

        var holder = new GameObject(MeshHolderName, parent);
        // The meshes join before the holder is scaled; if they joined after, keeping their world
        // pose would cancel the scale.
        foreach (var mesh in meshes)
            mesh.Transform.SetParent(holder.Transform, keepWorldPose: true);

        holder.Transform.LocalScale = body.LocalScale;
        body.LocalScale = Vector3.One;
    }
}
