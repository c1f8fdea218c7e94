/*
 * Loads the black-out camera prefab, hangs it under the main camera and passes fade and reset
 * calls on to its component. Init has to run first: until it has found the component, StartFadeOut
 * and ResetBlackOut do nothing. OnDestroy hands the instance back to ResManager before the base's
 * own teardown.
 */
namespace Aldmere;

/// <summary>Owns the black-out camera of a single-player battle, which skill animations fade in and reset.</summary>
public sealed class BlackOutManager : MonoSingletonWithCreate<BlackOutManager>
{
    public const string CameraTemplate = "Prefabs/Camera/BlackOutCamera";

    [NotCloned]
    public GameObject? BlackOutCameraObj { get; private set; }

    [NotCloned]
    public BlackOutCamera? BlackOutCamera { get; private set; }

    public void Init()
    {
        BlackOutCameraObj = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.LocalResource,
            CameraTemplate,
            isLocalLoad: true,
            isManaged: true
        );
        if (BlackOutCameraObj == null)
            return;

        // Not keeping the world pose makes the prefab's own offset count from the main camera.
        if (Camera.Main is { } main)
            BlackOutCameraObj.Transform.SetParent(main.Transform, keepWorldPose: false);

        BlackOutCamera = BlackOutCameraObj.GetComponent<BlackOutCamera>();
    }

    public void StartFadeOut(float speed) => BlackOutCamera?.StartFadeOut(speed);

    public void ResetBlackOut() => BlackOutCamera?.ResetBlackOut();

    protected override void OnDestroy()
    {
        if (BlackOutCameraObj != null)
            ResManager.Destroy(BlackOutCameraObj);

        base.OnDestroy();
    }
}
