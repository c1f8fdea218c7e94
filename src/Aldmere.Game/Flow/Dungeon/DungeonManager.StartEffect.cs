/*
 * Sets up the start portals of a battle and requests the common effects ahead of their use.
 * CreateStartEffect first removes the old portals, then makes one portal, or in a Collect battle
 * one for each matching start point. MakePortalEffect delivers a portal either as its result or
 * later through the callback, and both ways end in AddPortal, which records it in PortalEffectList
 * for RemoveStartEffect to destroy.
 */
namespace Aldmere;

// The portal at the start point, and the effects that every battle needs at once.
public sealed partial class DungeonManager
{
    private const string PortalTemplate = "Background/FX_BG_potal_1";
    private const string CollectStartName = "start_point_player";
    private const string DeathEffect = "Mon/Mon_Common/FX_Mon_Common_death";

    /// <summary>The battles without a portal at the start.</summary>
    private const DungeonType NoPortalDungeons =
        DungeonType.PvP | DungeonType.Opening | DungeonType.Scuffles | DungeonType.GuildDungeon;

    public List<GameObject>? PortalEffectList { get; private set; }

    public void CreateStartEffect()
    {
        RemoveStartEffect();
        // The kinds are bit flags, so a single AND tests this battle against all the excluded
        // kinds.
        if ((DgType & NoPortalDungeons) != 0)
            return;

        PortalEffectList ??= [];
        if (DgType != DungeonType.Collect)
        {
            // AddPortal stands on both paths: it ignores the null returned while the template is
            // still loading, and then receives the late portal as the callback.
            AddPortal(MakePortalEffect(AddPortal));
            return;
        }

        foreach (var renderer in EngineObject.FindObjectsOfType<MeshRenderer>())
        {
            // The name is matched as a substring, so numbered or suffixed start points count too;
            // inactive ones are left out.
            if (!renderer.GameObject.ActiveInHierarchy || !renderer.GameObject.Name.Contains(CollectStartName))
                continue;

            // Each pass has its own copy of the position, so a portal that loads late still lands
            // on its own start point.
            var spot = renderer.Transform.Position;
            AddPortalAt(MakePortalEffect(late => AddPortalAt(late, spot)), spot);
        }
    }

    /// <summary>The portal at once when its template is at hand; otherwise none, and the callback later.</summary>
    public GameObject? MakePortalEffect(Action<GameObject>? callback)
    {
        var portal = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Effect,
            PortalTemplate,
            isLocalLoad: false,
            isManaged: true,
            loadCallBack: late =>
            {
                GameUtility.SetLayer(late, GameConf.layer_Map);
                callback?.Invoke(late);
            }
        );
        if (portal != null)
            GameUtility.SetLayer(portal, GameConf.layer_Map);

        return portal;
    }

    public void RemoveStartEffect()
    {
        if (PortalEffectList is { Count: > 0 } portals)
        {
            for (var i = portals.Count - 1; i >= 0; i--)
            {
                if (portals[i] != null)
                    ResManager.Destroy(portals[i]);
            }
        }

        // The list goes back to null, not to empty, so it stays null in a battle kind that gets no
        // portal.
        PortalEffectList = null;
    }

    public void DefaultCacheEffect()
    {
        var effects = ParticleEffectManager.Instance;
        effects.ReqLoadAsync(DeathEffect);
        effects.ReqLoadAsync(BasisType.HitFxId.GetInt());
        effects.ReqLoadAsync(BasisType.StunFxId.GetInt());
    }

    private void AddPortal(GameObject? portal)
    {
        if (portal != null)
            PortalEffectList?.Add(portal);
    }

    private void AddPortalAt(GameObject? portal, Vector3 spot)
    {
        if (portal == null)
            return;

        portal.Transform.Position = spot;
        AddPortal(portal);
    }
}
