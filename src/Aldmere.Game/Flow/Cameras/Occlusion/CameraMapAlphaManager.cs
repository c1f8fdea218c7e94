/*
 * Map pieces between the main camera and the hero's chest are found by a coroutine that Init
 * starts and Stop ends. A pass collects the blocking pieces in CurAlphaObjList, swaps their
 * materials through SaveMaterial, lets ReturnMaterial restore what PrevAlphaObjList holds but the
 * new list lacks, then copies the new list over the previous one. OriginMaterialDic, keyed by
 * renderer name, carries the first-seen materials from the swap to the restore.
 */
namespace Aldmere;

/// <summary>
/// Swaps the materials of map pieces between the camera and the hero for a see-through map material, and gives
/// them back once the view is clear, checking every 0.3 seconds.
/// </summary>
public sealed class CameraMapAlphaManager : MonoSingletonWithCreate<CameraMapAlphaManager>
{
    public const string MapAlphaMaterialPath = "Material/MapAlphaMaterial";
    public const string MainTexProperty = "_MainTex";

    private const float CastRadius = 0.5f;
    private static readonly Vector3 HeroChest = new(0, 1.5f, 0);

    [NotCloned]
    private Routine? checking;

    public List<GameObject> PrevAlphaObjList { get; } = [];

    public List<GameObject> CurAlphaObjList { get; } = [];

    public Dictionary<string, OriginMaterialInfo> OriginMaterialDic { get; } = [];

    [NotCloned]
    public Material? MapAlphaMat { get; private set; }

    public float CheckTime { get; set; } = 0.3f;

    public void Init()
    {
        MapAlphaMat ??= ResManager.Load<Material>(
            eResourcePathCategoryTypes.LocalResource,
            MapAlphaMaterialPath,
            isLocalLoad: true
        );
        // Ending a running loop first keeps a second call from leaving two loops at work on the
        // same lists.
        Stop();
        checking = StartRoutine(StartCheckMapAlpha());
    }

    public void Stop()
    {
        if (checking is not null)
            StopRoutine(checking);

        checking = null;
    }

    /// <summary>Keeps a renderer's own materials the first time, then gives it see-through copies with its pictures.</summary>
    public void SaveMaterial(IEnumerable<Renderer> renderers)
    {
        foreach (var renderer in renderers.Where(renderer => renderer != null))
        {
            // TryAdd keeps the first entry, so a piece that blocks for several passes does not
            // overwrite its own materials with the see-through copies it now wears.
            OriginMaterialDic.TryAdd(renderer.Name, new OriginMaterialInfo(renderer.Name, renderer.SharedMaterials));
            if (MapAlphaMat is null)
                continue;

            // Each slot gets its own copy, in the same order, because slots may carry different
            // pictures; an empty slot yields a copy with a null texture.
            renderer.SharedMaterials =
            [
                .. renderer.SharedMaterials.Select(slot =>
                {
                    var copy = new Material(MapAlphaMat);
                    copy.SetTexture(MainTexProperty, slot?.GetTexture(MainTexProperty));
                    return copy;
                }),
            ];
        }
    }

    /// <summary>Gives back their own materials to the pieces that the last check found and this one did not.</summary>
    public void ReturnMaterial()
    {
        // With A and B in the previous list and B and C in the current one, only A is restored.
        // The null test skips pieces destroyed since the last pass.
        foreach (var piece in PrevAlphaObjList.Where(piece => piece != null && !CurAlphaObjList.Contains(piece)))
        {
            foreach (var renderer in piece.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                if (OriginMaterialDic.TryGetValue(renderer.Name, out var origin))
                    renderer.SharedMaterials = origin.OriginMats;
            }
        }
    }

    protected override void OnDestroy()
    {
        Stop();
        OriginMaterialDic.Clear();
        MapAlphaMat = null;
        base.OnDestroy();
    }

    private IEnumerator StartCheckMapAlpha()
    {
        while (true)
        {
            CheckOnce();
            yield return new WaitForSeconds(CheckTime);
        }
    }

    private void CheckOnce()
    {
        CurAlphaObjList.Clear();
        // Without a hero or a main camera the current list stays empty, so ReturnMaterial treats
        // the previous pieces as clear of the view.
        if (
            GameUnitManager.IsValid()
            && GameUnitManager.Instance.Avatar.OrNull() is { } hero
            && Camera.Main is { } camera
        )
        {
            var from = camera.Transform.Position;
            var toHero = hero.GetPosition() + HeroChest - from;
            // The cast stops at the chest, so walls farther behind the hero do not count. The
            // shift turns the layer number into a mask.
            var hits = Physics.SphereCastAll(
                new Ray(from, toHero.Normalized),
                CastRadius,
                toHero.Length(),
                1 << GameConf.layer_MapAlphaWall
            );
            foreach (var hit in hits)
            {
                foreach (var node in hit.Collider.GameObject.GetComponentsInChildren<Transform>(includeInactive: true))
                {
                    if (node.GameObject.Layer != GameConf.layer_MapAlpha)
                        continue;

                    CurAlphaObjList.Add(node.GameObject);
                    SaveMaterial(node.GameObject.GetComponents<Renderer>());
                }
            }
        }

        // Restoring has to come before the copy below: once both lists are equal, no piece would
        // count as cleared.
        ReturnMaterial();
        PrevAlphaObjList.Clear();
        PrevAlphaObjList.AddRange(CurAlphaObjList);
    }

    /// <summary>The materials that a renderer had before its first swap.</summary>
    public sealed record OriginMaterialInfo(string RenName, Material[] OriginMats);
}
