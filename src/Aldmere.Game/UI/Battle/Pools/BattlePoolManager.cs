namespace Aldmere;

/// <summary>Pools the volumes that skills hit with: a box or a cylinder, blue for heroes and red for the others.</summary>
public sealed class BattlePoolManager : GameObjectPoolContainer<BattlePoolManager>
{
    private const string TemplateFolder = "Collider/";
    private const int InitialCount = 0;
    private const int FlexibleCount = 100;

    private static readonly string[] PoolNames = ["BoxBlue", "BoxRed", "CylinderBlue", "CylinderRed"];

    protected override void Awake()
    {
        base.Awake();
        foreach (var name in PoolNames)
            AsyncLoadManager.Instance.ReqLocalLoadAsync(
                ResManager.LocalCategory,
                TemplateFolder + name,
                typeof(GameObject),
                this,
                OnCompletedLoad,
                name,
                InitialCount,
                FlexibleCount
            );
    }

    protected override void OnDestroy()
    {
        if (AsyncLoadManager.IsValid())
            AsyncLoadManager.Instance.RemoveLoadAsync(this);

        base.OnDestroy();
    }
}
