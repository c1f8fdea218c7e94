namespace Aldmere;

/// <summary>
/// The pick-up of the scuffle mode: a unit at the mode's buff position that carries the buff group the server
/// chose, shown by its effect and taken away with an expiry effect when the server says so.
/// </summary>
public class ScufflesBuffUnit : GameUnit
{
    private const float CentimetresPerUnit = 0.01f;
    private const float BoxHeight = 3;
    private const int BoxShape = 1;
    private const int CapsuleShape = 2;

    public ScufflesBuffGroupData? TableInfo { get; private set; }

    public void SetScufflesBuffObjectInfo(string id, ScufflesBuffGroupData? tableInfo)
    {
        if (tableInfo is null)
            return;

        Status = new GameUnitStatus();
        Status.InitStatus(this);
        Status.SetID(id);
        TableInfo = tableInfo;
        var settings = VData.IsValid() ? VData.Instance.Scuffles.GetScufflesData : null;
        Transform.Position = settings?.buff_obj_position ?? Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
    }

    /// <summary>The expiry effect, when the row has one; one that loads later reaches the callback.</summary>
    public GameObject? MakeDestroyEffect(Action<GameObject>? loadCallBack)
    {
        if (TableInfo is not { obj_expire.Length: > 0 } row)
            return null;

        return ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Effect,
            row.obj_expire,
            loadCallBack: loadCallBack
        );
    }

    public void Remove()
    {
        var id = Status?.ID;
        ResManager.Destroy(GameObject);
        if (id is null || !GameUnitManager.IsValid() || GameUnitManager.Instance.FindUnit(id) is null)
            return;

        GameUnitManager.Instance.UnregisterUnit(id);
    }

    /// <summary>The pick-up's collision shape: a box or an upright capsule, from the row's sizes in centimetres.</summary>
    public void SetCollider()
    {
        if (GetComponent<CapsuleCollider>().OrNull() is { } oldCapsule)
            oldCapsule.Enabled = false;

        if (GetComponent<BoxCollider>().OrNull() is { } oldBox)
            oldBox.Enabled = false;

        if (TableInfo is not { } row)
            return;

        var radius = row.radius * CentimetresPerUnit;
        var height = row.height * CentimetresPerUnit;
        switch (row.collision_shape)
        {
            case BoxShape:
                var box = GetComponent<BoxCollider>().OrNull() ?? GameObject.AddComponent<BoxCollider>();
                box.Enabled = true;
                box.Size = new Vector3(radius, BoxHeight, height);
                break;
            case CapsuleShape:
                var capsule = GetComponent<CapsuleCollider>().OrNull() ?? GameObject.AddComponent<CapsuleCollider>();
                capsule.Enabled = true;
                capsule.Height = height;
                capsule.Radius = radius;
                capsule.Center = Vector3.UnitY * (height / 2);
                break;
        }
    }
}
