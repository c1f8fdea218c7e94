/*
 * Handles how a pet leaves and how it hides. StartBehaviour starts CheckDestroyTime for pets that
 * are not equipped; once RemainTime passes, it announces the leaving, hides the meshes, plays an
 * effect and has the pet removed, by its owner or by the pet manager. Hiding switches the cached
 * renderers off until invisibleEndTime. Both times are absolute, so a routine stopped by disabling
 * the pet can be started again and still end on time. Arrival and leaving effects share the one
 * slot go_SpawnEff.
 */
namespace Aldmere;

// The pet's time running out, its arrival and leaving effects, and its hiding with its hero.
public sealed partial class TownNPCRandomMove
{
    private const string SpawnEffect = "Background/FX_BG_Pet_Spawn";
    private const string RemoveEffect = "Background/FX_BG_Pet_Remove";
    private const string EffectName = "Pet_Spawn";
    private const int WildPetLeftText = 8084;
    private const int OwnPetLeftText = 8085;
    private const float NoticeSeconds = 7;
    private const float ExpiryCheckSeconds = 1;

    private Routine? co_CheckDestoryTime;
    private Routine? cor_Invisible;
    private Routine? cor_SpawnEff;

    /// <summary>The pet's visible parts, hidden as it leaves; the template sets them.</summary>
    public GameObject?[] go_MeshObejct { get; set; } = [];

    public GameObject? go_SpawnEff { get; private set; }

    /// <summary>
    /// A new call replaces the hiding under way, even when the new end comes sooner. The renderers
    /// are cached by InitPet, so before that the call does nothing.
    /// </summary>
    public void AddInvisible(float duration)
    {
        if (cachedRenderers.Length == 0)
            return;

        invisibleEndTime = Time.RealtimeSinceStartup + duration;
        // Left running, the earlier routine would show the pet again at its own, older end.
        StopRoutine(cor_Invisible);
        cor_Invisible = StartRoutine(Invisible(duration));
    }

    public void RemoveInvisible()
    {
        invisibleEndTime = 0;
        StopRoutine(cor_Invisible);
        cor_Invisible = null;
        ShowRenderers(true);
    }

    /// <summary>
    /// Takes up a hiding that OnDisable cut short. A pet hidden for 10 s, disabled after 4 and
    /// enabled 3 s later hides for the remaining 3. If the end passed meanwhile, the renderers are
    /// switched on here, as the stopped routine could not do it.
    /// </summary>
    private void RestoreInvisible()
    {
        if (invisibleEndTime <= 0)
            return;

        var left = invisibleEndTime - Time.RealtimeSinceStartup;
        if (left > 0)
        {
            StopRoutine(cor_Invisible);
            cor_Invisible = StartRoutine(Invisible(left));
            return;
        }

        invisibleEndTime = 0;
        ShowRenderers(true);
    }

    private IEnumerator Invisible(float seconds)
    {
        ShowRenderers(false);
        yield return new WaitForSeconds(seconds);
        ShowRenderers(true);
        cor_Invisible = null;
        invisibleEndTime = 0;
    }

    private void ShowRenderers(bool isShown)
    {
        foreach (var part in cachedRenderers.Where(part => part != null))
            part.Enabled = isShown;
    }

    private IEnumerator ShowSpawnEffect()
    {
        creatSpawnEff(SpawnEffect, Vector3.Zero);
        yield return new WaitForSeconds(f_DeleteSpawnTime);
        DestroyEffect();
    }

    /// <summary>
    /// Looks at the clock once a second, so the pet may leave about a second late.
    /// </summary>
    private IEnumerator CheckDestroyTime()
    {
        while (RemainTime > Time.RealtimeSinceStartup)
            yield return new WaitForSeconds(ExpiryCheckSeconds);

        AnnounceLeaving();
        foreach (var mesh in go_MeshObejct.OfType<GameObject>())
            mesh.SetActive(false);

        if (isCreateSpawnEff)
            creatSpawnEff(RemoveEffect, Vector3.One);

        petUnit?.showTag = false;
        // The pet object stays until the effect has had its time, because the effect is its child
        // and would go with it.
        yield return new WaitForSeconds(f_DeleteSpawnTime);
        DestroyEffect();
        if (isTaming)
        {
            yield return RemoveFromOwner();
            yield break;
        }

        if (VData.IsValid() && petUnit != null && petUnit.infoData is { } row)
            VData.Instance.PetMng.RemoveObject(row.id);
    }

    private void AnnounceLeaving()
    {
        // Another hero's pet gives 0, which means no notice.
        var text = isTaming ? (ownerUnit is { IsAvatar: true } ? OwnPetLeftText : 0) : WildPetLeftText;
        if (text != 0)
            UIManager.Instance.SetNoti(text.ToText(eSTRING_TYPE.UI), 0, NoticeSeconds, ofMainScreen: true);
    }

    /// <summary>
    /// Only the player's own pet in town is reported to the server; in a dungeon the owner drops
    /// the pet at once. Whichever branch ran, RemovePet follows after f_RemoveTime, by default 10 s
    /// after the 5 s of the effect.
    /// </summary>
    private IEnumerator RemoveFromOwner()
    {
        var isOwnInTown =
            GameStateManager.IsTownState()
            && GameUnitManager.IsValid()
            && ReferenceEquals(ownerUnit, GameUnitManager.Instance.Avatar);
        if (isOwnInTown)
            NetworkManager.Instance.RequestLobbyEventPetExpire(false).Forget();
        else if (UIManager.Instance.GetCurrentScene == SCENE_ORDER.DUNGEON)
            ownerUnit?.RemovePet();

        yield return new WaitForSeconds(f_RemoveTime);
        ownerUnit?.RemovePet();
    }

    /// <summary>Puts an effect on the pet in place of the one it has.</summary>
    private void creatSpawnEff(string effect, Vector3 scale)
    {
        // Clearing the slot first keeps a pet to one effect, and leaves none if the load fails.
        DestroyEffect();
        go_SpawnEff = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Effect,
            effect,
            isLocalLoad: false,
            isManaged: true
        );
        if (go_SpawnEff == null)
            return;

        go_SpawnEff.Name = EffectName;
        // The parent is set first because the local place and scale below are relative to it.
        go_SpawnEff.Transform.SetParent(Transform);
        go_SpawnEff.Transform.LocalPosition = Vector3.Zero;
        go_SpawnEff.Transform.LocalScale = scale;
    }

    /// <summary>
    /// Emptying the slot lets this be called again with nothing to destroy.
    /// </summary>
    private void DestroyEffect()
    {
        if (go_SpawnEff != null)
            ResManager.Destroy(go_SpawnEff);

        go_SpawnEff = null;
    }
}
