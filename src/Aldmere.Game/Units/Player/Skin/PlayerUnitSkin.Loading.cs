/*
 * Brings a part's model onto the hero along one of two paths chosen by IsAsync. ResManager returns
 * an instance at once or calls back later, while AsyncLoadManager takes a request that ends in
 * OnCompletedAsyncLoad. Both paths meet in Attach, which picks rigid or skinned binding and
 * replaces the part kept under the name from GetNamePartObject. ReqAsyncDic holds the pending file
 * by part name, and AsyncLoadedDic holds a done flag by slot type, which IsAsyncLoadAll reads.
 */
namespace Aldmere;

// Loading a part's template at once or through the background loader, and binding it to the hero.
public partial class PlayerUnitSkin
{
    /// <summary>
    /// The result is true on every path: it says that a load was started or finished, not that a
    /// model was attached.
    /// </summary>
    public bool LoadAndAttach(
        GameUnit unit,
        string type,
        int sub,
        string path,
        bool weapon,
        bool isNetwork,
        Action? onLoadComplete
    )
    {
        var category = weapon ? WeaponCategory : PlayerCategory;
        if (!IsAsync)
        {
            var loaded = ResManager.LoadAndInstantiate(category, path, loadCallBack: Arrived);
            if (loaded is null)
            {
                // Null means that the instance comes later through Arrived, which attaches it and
                // clears this flag.
                IsLoading = true;
                return true;
            }

            Attach(unit, loaded, type, sub, path, weapon, isManaged: true);
            onLoadComplete?.Invoke();
            return true;

            void Arrived(GameObject late)
            {
                // The part is attached and IsLoading cleared before the callback runs, so the
                // callback sees the finished state.
                Attach(unit, late, type, sub, path, weapon, isManaged: true);
                IsLoading = false;
                onLoadComplete?.Invoke();
            }
        }

        var file = path + ResManager.TemplateSuffix;
        var name = GetNamePartObject(type, sub);
        // A request still pending for the same part is withdrawn first, or its template could
        // arrive last and replace the newer one. Each hand has its own part name, so the left
        // weapon does not cancel the right.
        if (ReqAsyncDic.Remove(name, out var pending))
            AsyncLoadManager.Instance.RemoveLoadAsync(category, pending, this);

        AsyncLoadedDic.TryAdd(type, false);
        // The six values after the callback come back as its ps array, so their order and types
        // must match the list pattern in OnCompletedAsyncLoad.
        AsyncLoadManager.Instance.ReqLoadAsync(
            category,
            file,
            typeof(GameObject),
            this,
            OnCompletedAsyncLoad,
            unit,
            type,
            sub,
            file,
            weapon,
            isNetwork
        );
        ReqAsyncDic[name] = file;
        return true;
    }

    /// <summary>
    /// A part from the background loader. A missing template attaches nothing, yet its slot still counts as
    /// done, so that whoever waits for all the parts does not wait for ever.
    /// </summary>
    public void OnCompletedAsyncLoad(EngineObject? go, object?[] ps)
    {
        // Any mismatch in count, order or type, a null unit included, ends here without an error
        // and leaves the slot's flag as it was.
        if (ps is not [GameUnit unit, string type, int sub, string file, bool weapon, bool isNetwork])
            return;

        if (go is GameObject template && unit.OrNull() is not null)
            Attach(unit, EngineObject.Instantiate(template), type, sub, file, weapon, isManaged: false);

        ReqAsyncDic.Remove(GetNamePartObject(type, sub));
        if (unit is not PlayerUnit hero || hero.OrNull() is null)
            return;

        AsyncLoadedDic[type] = true;
        hero.CheckViewCostume();
        hero.CheckCardFx(isNetwork);
    }

    /// <summary>
    /// True for an empty dictionary too; with HEAD true and WEAPON false it is false.
    /// </summary>
    public bool IsAsyncLoadAll() => !AsyncLoadedDic.ContainsValue(false);

    public bool InnerLoadAndAttachSkinned(
        GameUnit unit,
        GameObject? part,
        string type,
        int sub,
        string path,
        bool isManaged
    )
    {
        var name = GetNamePartObject(type, sub);
        if (part is null)
            return false;

        // The new part is bound before the old one is removed, so a failed binding leaves the hero
        // wearing the old part.
        var attached = AttachSkinnedPart(unit, part, name, isManaged);
        if (attached is not { Count: > 0 })
            return false;

        RemovePart(name);
        // What is kept is the list that AttachSkinnedPart returned, recorded as unmanaged; the
        // loaded source is then destroyed under its own isManaged flag.
        AddPart(name, attached, path, isManaged: false);
        DestroyObject(part, isManaged);
        return true;
    }

    public bool InnerLoadAndAttachMeshed(
        GameUnit unit,
        GameObject? part,
        string type,
        int sub,
        string path,
        bool isManaged
    )
    {
        if (part is null)
            return false;

        var name = GetNamePartObject(type, sub);
        // The old part must go before AddPart, since both use the same name. Here the loaded
        // object itself becomes the part, so it keeps its isManaged flag.
        RemovePart(name);
        AttachMeshedPart(unit, part, name, GetParentName(type, sub));
        AddPart(name, [part], path, isManaged);
        return true;
    }

    /// <summary>Puts a weapon model in the hand, rigid or skinned as it comes.</summary>
    public void ChangeWeapon(GameUnit unit, string type, int sub, string path)
    {
        // An empty path leaves the present weapon in place.
        if (path.Length == 0)
            return;

        var loaded = ResManager.LoadAndInstantiate(WeaponCategory, path, loadCallBack: Arrived);
        if (loaded is null)
        {
            IsLoading = true;
            return;
        }

        AttachWeapon(loaded);

        void Arrived(GameObject late)
        {
            AttachWeapon(late);
            IsLoading = false;
        }

        void AttachWeapon(GameObject weapon)
        {
            if (HasMesh(weapon))
                InnerLoadAndAttachMeshed(unit, weapon, type, sub, path, true);
            else
                InnerLoadAndAttachSkinned(unit, weapon, type, sub, path, true);
        }
    }

    private void Attach(
        GameUnit unit,
        GameObject loaded,
        string type,
        int sub,
        string path,
        bool weapon,
        bool isManaged
    )
    {
        // Only a weapon can be bound as rigid; an armour part goes the skinned way even when it
        // contains a MeshRenderer.
        if (weapon && HasMesh(loaded))
            InnerLoadAndAttachMeshed(unit, loaded, type, sub, path, isManaged);
        else
            InnerLoadAndAttachSkinned(unit, loaded, type, sub, path, isManaged);
    }
}
