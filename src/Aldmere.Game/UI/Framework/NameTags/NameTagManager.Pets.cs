/*
 * Gives each wild pet a pooled tag while it is in a valid town, and takes it back when the pet
 * goes. The pool must exist before the first pet arrives, or that pet gets no tag. The stacking
 * reads petTagDic each frame, so an entry there also enters its tag into the lifting.
 */
namespace Aldmere;

// The tags over the town's wild pets, one a pet, which a tap on the tag tries to tame.
public sealed partial class NameTagManager
{
    public const string PetTagPoolKey = "PetTamingTag";
    private const string PetTagTemplate = "/Town/Pet/PetTamingTag";
    private const int MostPetTags = 2;

    /// <summary>The tag of each wild pet in the town, by the pet's row id.</summary>
    public Dictionary<long, PetTag> petTagDic { get; } = [];

    public void OnCreatePet(PetUnit pet)
    {
        if (TownManager.IsValid() && pet.infoData is { } row)
            CreatePetTag(row.id, pet);
    }

    /// <summary>
    /// Unlike creation, this does not ask for a valid town, so a tag can still be given back while
    /// the town closes.
    /// </summary>
    public void OnDestroyPet(PetUnit pet)
    {
        if (pet.infoData is { } row)
            ReleaseObjectPetTag(row.id);
    }

    private void CreatePoolOfPetTags()
    {
        if (
            NameTagPool is { } pool
            && ResManager.Load<GameObject>(eResourcePathCategoryTypes.UI, PetTagTemplate) is { } template
        )
            pool.CreatePool(template, PetTagPoolKey, 0, MostPetTags);
    }

    private void CreatePetTag(long petId, PetUnit pet)
    {
        var tag = petTagDic.GetValueOrDefault(petId);
        // Only a tag fresh from the pool is placed, scaled and layered; a second call for the same
        // row id keeps its tag and just points it at the given pet.
        if (tag == null)
        {
            if (NameTagPool is not { } pool || !pool.IsPool(PetTagPoolKey))
                return;

            tag = pool.GetObject(PetTagPoolKey)?.GetComponent<PetTag>();
            if (tag == null)
                return;

            tag.Transform.SetParent(Transform, keepWorldPose: false);
            tag.Transform.LocalScale = Vector3.One;
            GameUtility.SetLayer(tag.GameObject, GameObject.Layer);
            tag.GameObject.GetOrAddComponent<CameraFacingBillboard>();
        }

        petTagDic[petId] = tag;
        tag.Init(petId, pet);
        pet.tamingTag = tag.GameObject;
    }

    private void ReleaseObjectPetTag(long petId)
    {
        if (petTagDic.Remove(petId, out var tag) && tag != null)
            NameTagPool?.ReleaseObject(tag);
    }
}
