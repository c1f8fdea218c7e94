using System.Globalization;

namespace Aldmere;

// The bullets that the server flies: made where it says and turned its way, then flown by the hit row's own speed,
// and ended when the server says.
public sealed partial class NetworkManager
{
    private const string BulletName = "Bullet";
    private const string BulletOwnerKey = "1";
    private const string BulletIndexKey = "2";
    private const string BulletRowKey = "3";
    private const string BulletPlaceKey = "4";
    private const string BulletDegreeKey = "5";
    private const string BulletSpeedKey = "6";
    private const string EndedBulletKey = "1";
    private const string EndReasonKey = "2";
    private static readonly Vector3 BulletLift = new(0, 1, 0);
    private static readonly Vector3 BulletTilt = new(0, 0, 1);

    public static void ReceiveSpawnBullet(Response response) =>
        CreateBullet(
            response.GetInt(BulletIndexKey),
            response.GetInt(BulletOwnerKey),
            response.GetInt(BulletRowKey),
            ToVector(response.GetFloatArray(BulletPlaceKey)),
            response.GetFloat(BulletDegreeKey),
            response.GetFloat(BulletSpeedKey)
        );

    public static void ReceiveDestroyBullet(Response response) =>
        DestroyBullet(response.GetInt(EndedBulletKey), response.GetInt(EndReasonKey));

    /// <summary>Makes a bullet of the server's; its motion comes from its hit row, so the speed is not used.</summary>
    public static void CreateBullet(
        int index,
        long heroIndex,
        int hitdataTemplateID,
        Vector3 position,
        float degree,
        float move_speed
    )
    {
        if (SkillHitDataDataManager.Instance.Get(hitdataTemplateID) is not { } row || !GameUnitManager.IsValid())
            return;

        var units = GameUnitManager.Instance;
        var owner = units.FindUnit(heroIndex);
        var bullet = units.CreateBullet(BulletId(index), row, owner, Fly);
        if (bullet is not null)
            Fly(bullet);

        void Fly(BulletUnit made)
        {
            made.Transform.Position = position + BulletLift;
            made.Transform.EulerAngles = BulletTilt;
            foreach (var system in made.GameObject.GetComponentsInChildren<ParticleSystem>())
                system.Play();

            made.Transform.Rotate(Vector3.UnitY, degree);
            made.AddEvent(typeof(BulletMoveNetEvent), row, heroIndex);
        }
    }

    /// <summary>Ends a bullet with the effect of its reason; a bullet that is not there is left alone.</summary>
    public static void DestroyBullet(int index, int reason)
    {
        if (!GameUnitManager.IsValid() || GameUnitManager.Instance.FindUnit(BulletId(index)) is not BulletUnit bullet)
            return;

        bullet.CreateDestroyEffect(reason);
        GameUnitManager.Instance.Remove(BulletId(index));
    }

    private static string BulletId(int index) => BulletName + index.ToString(CultureInfo.InvariantCulture);
}
