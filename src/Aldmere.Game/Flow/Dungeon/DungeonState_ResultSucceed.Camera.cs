/*
 * Turns the hero towards the camera and swings the camera round in front of him, then brings up
 * the result screen. CorUIVictory only starts the tweens and does not wait for them: the end of
 * the field-of-view tween calls SetResultUI. Where no shot is made, SetResultUI is called
 * directly.
 */
namespace Aldmere;

// The victory shot: the camera leaves the hero's back and comes round to his face, on a side with room for it.
public partial class DungeonState_ResultSucceed
{
    private const string KnightsRaidResultName = "KnightsRaidState_Result";
    private const float ShotTime = 1;
    private const float VictoryFieldOfView = 22;

    private static readonly Vector3 ShotRotation = new(2, 180, -1.2f);

    public IEnumerator CorUIVictory()
    {
        if (IsKnightsRaidResult)
        {
            SetResultUI();
            yield break;
        }

        if (Avatar?.IsDied() == true)
        {
            UIStateManager.SendEventMessage("CloseDefeatPopup");
            yield return null;
        }

        if (Camera.Main is not { } camera || GetAvatarTransform() is not { } hero)
        {
            SetResultUI();
            yield break;
        }

        var follow = camera.GameObject.GetComponent<TargetCamera>();
        var toCamera = camera.Transform.Position - hero.Position;
        // Without the height the hero turns only about the vertical axis. A camera straight above
        // him leaves a zero vector with no direction, so he keeps his rotation.
        toCamera.Y = 0;
        if (toCamera.LengthSquared() > 0)
            hero.Rotation = Quaternion.LookRotation(VictoryShot.Facing(hero.Position, toCamera.Normalized));

        if (!DungeonManager.IsDungeon(DungeonType.ChallengeTower))
            camera.GameObject.GetOrAddComponent<CameraTransparentlyEffect>();

        var pivot = new GameObject("VictoryPivot");
        GameUtility.AddChild(pivot.Transform, hero, Vector3.Zero, Quaternion.Identity, Vector3.One);
        if (follow != null)
            follow.Target = null;

        // The world pose is kept so that the camera does not jump; the tweens then run in the
        // pivot's space, which shares the hero's position and facing.
        camera.Transform.SetParent(pivot.Transform, keepWorldPose: true);
        if (camera.GameObject.GetComponent<CameraShake>() is { } shake)
            shake.Enabled = false;

        camera.Transform.MoveLocalTo(VictoryShot.CameraPlace, ShotTime).SetEase(Ease.InQuad);
        camera.Transform.RotateLocalTo(ShotRotation, ShotTime).SetEase(Ease.InQuad);
        // The angle shrinks as the ratio grows: a current ratio 1.25 times the standard gives 22 /
        // 1.25 = 17.6.
        var fieldOfView = UIResolutionMng.IsChangeResolution
            ? VictoryFieldOfView * UIResolutionMng.StandardRatio / UIResolutionMng.CurrentRatio
            : VictoryFieldOfView;
        // Has to come before the new tween, which takes the same id and would be killed with the
        // old ones.
        Tweens.Kill(camera);
        Tweens
            .To(() => camera.FieldOfView, value => camera.FieldOfView = value, fieldOfView, ShotTime)
            .SetEase(Ease.InQuad)
            .SetId(camera)
            .OnComplete(SetResultUI);
    }
}
