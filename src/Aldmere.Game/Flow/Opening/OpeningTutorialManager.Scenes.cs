namespace Aldmere;

// The camera scenes: the camera rides the scene's parent while its clips play, and the pages hear when they end.
public sealed partial class OpeningTutorialManager
{
    private const string OpeningCategory = "Opening";
    private const float NotTimed = -1;
    private static readonly Vector3 OutOfSight = new(0, 10000, 0);

    public List<ClipPlayer>? AnimList { get; private set; }

    public float CurPlayTime { get; private set; }

    /// <summary>The length of the longest clip that plays, or -1 when none is timed.</summary>
    public float MaxPlayTime { get; private set; } = NotTimed;

    /// <summary>The play time at which the next page is asked for before the clips end, or -1.</summary>
    public float NextStepTime { get; private set; } = NotTimed;

    public bool IsPlay { get; private set; }

    /// <summary>A scene of the opening, made from its template, not started.</summary>
    public static ClipPlayer? LoadAndInstantiate(string path)
    {
        var scene = ResManager.LoadAndInstantiate(OpeningCategory, path);
        var player = scene?.GetComponent<ClipPlayer>();
        if (player is not null)
            player.PlayAutomatically = false;

        return player;
    }

    /// <summary>Plays a camera scene and any scenes beside it; the longest decides when the page moves on.</summary>
    public void PlayCamAnimation(OpeningTutorialCamAnimator? CamAnim, params ClipPlayer?[] Anims)
    {
        NextStepTime = NotTimed;
        CurPlayTime = 0;
        MaxPlayTime = NotTimed;
        AnimList = [];
        foreach (var anim in (ClipPlayer?[])[CamAnim?.Anim, .. Anims])
        {
            if (anim is null)
                continue;

            AnimList.Add(anim);
            MaxPlayTime = Math.Max(MaxPlayTime, anim.Clip?.Length ?? 0);
            anim.Play();
        }

        SetTutorialCam(true);
        IsPlay = true;
    }

    /// <summary>Hands the main camera to the playing scene, or gives it back to the hero.</summary>
    public void SetTutorialCam(bool enable)
    {
        if (Camera.Main is not { } camera)
            return;

        if (camera.GetComponent<CameraShake>() is { } shake)
            shake.Enabled = !enable;

        var follow = camera.GetComponent<TargetCamera>();
        if (follow is not null)
            follow.Enabled = !enable;

        var parent = enable
            ? AnimList?.FirstOrDefault()?.GetComponent<OpeningTutorialCamAnimator>()?.ParentTrans
            : null;
        if (parent is not null)
        {
            camera.Transform.SetParent(parent, false);
            camera.Transform.LocalPosition = Vector3.Zero;
            camera.Transform.LocalRotation = Quaternion.Identity;
            camera.Transform.LocalScale = Vector3.One;
            return;
        }

        camera.Transform.SetParent(null, true);
        follow?.SetCamera(false, DungeonType.Opening);
    }

    public void ExitCamAnimation(bool offTutorialCam)
    {
        if (offTutorialCam)
            SetTutorialCam(false);

        NextStepTime = NotTimed;
        CurPlayTime = 0;
        MaxPlayTime = NotTimed;
        IsPlay = false;
        if (AnimList is not { Count: > 0 } scenes)
            return;

        foreach (var scene in scenes.Where(scene => scene != null))
            ResManager.Destroy(scene.GameObject);

        AnimList = null;
    }

    public void PauseCamAnimation(bool isHide)
    {
        if (AnimList is not { Count: > 0 } scenes)
            return;

        foreach (var scene in scenes)
            scene.Speed = 0;

        if (isHide)
            ParentTrans.LocalPosition = OutOfSight;

        NextStepTime = NotTimed;
        IsPlay = false;
    }

    public void ResumeCamAnimation()
    {
        if (AnimList is not { Count: > 0 } scenes)
            return;

        foreach (var scene in scenes)
            scene.Speed = 1;

        ParentTrans.LocalPosition = Vector3.Zero;
        NextStepTime = NotTimed;
        IsPlay = true;
    }

    /// <summary>Asks for the next page at this play time, before the longest clip ends.</summary>
    public void ReserveNextStep(float time) => NextStepTime = time;

    /// <summary>Counts the scene's play time at each physics step, which a held time stops.</summary>
    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (!IsPlay || MaxPlayTime <= 0 || Time.TimeScale == 0)
            return;

        CurPlayTime += Time.DeltaTime;
        if (CurPlayTime >= MaxPlayTime)
        {
            MaxPlayTime = NotTimed;
            CutsceneManager.SendEventMessage("NextOpeningTutorialStep");
        }
        else if (NextStepTime > 0 && CurPlayTime >= NextStepTime)
        {
            NextStepTime = NotTimed;
            CutsceneManager.SendEventMessage("NextOpeningTutorialStep");
        }
    }
}
