/*
 * Links a caller to a playing instance, so that the caller never holds the pooled object directly.
 * SetSfx ties the two together, and either side can end the link: the owner through Release, or
 * the instance through ReleaseAuto when its time is up. The instance and the handle go back to
 * separate pools, so a handle can outlive its sound.
 */
namespace Aldmere;

/// <summary>A pooled handle on one playing effect, through which it can be moved or stopped.</summary>
public sealed class SoundGripper
{
    /// <summary>
    /// Null once the sound has ended; a handle that its owner still keeps then ignores moves.
    /// </summary>
    public SoundAutoReturnObject? TargetObject { get; private set; }

    public string SrcName { get; private set; } = "";

    /// <summary>Whether the handle goes back to its pool by itself when the sound ends.</summary>
    public bool IsAutoRelease { get; set; }

    public bool IsAlreadyRelease { get; private set; }

    public void SetSfx(SoundAutoReturnObject? instance)
    {
        // Handles are reused, so a former instance is let go and the release flag reset before the
        // new link is made.
        ReleaseSfx();
        (TargetObject, IsAutoRelease, IsAlreadyRelease) = (instance, true, false);
        if (instance == null)
        {
            ReleaseGripper();
            return;
        }

        instance.Gripper = this;
        SrcName = instance.SrcName;
    }

    public void SetParent(Transform parent) => TargetObject.OrNull()?.Transform.SetParent(parent);

    public void SetParent(GameObject parent) => SetParent(parent.Transform);

    public void SetPosition(Vector3 pos, bool local)
    {
        if (TargetObject == null)
            return;

        if (local)
            TargetObject.Transform.LocalPosition = pos;
        else
            TargetObject.Transform.Position = pos;
    }

    public void Release()
    {
        ReleaseSfx();
        ReleaseGripper();
    }

    public void ReleaseSfx()
    {
        TargetObject.OrNull()?.Release();
        TargetObject = null;
    }

    public void ReleaseGripper()
    {
        // Keeps a handle from entering the pool twice, as when its owner calls Release after it
        // went back by itself.
        if (IsAlreadyRelease || !SoundManager.IsValid())
            return;

        IsAlreadyRelease = true;
        SoundManager.Instance.GripperPooling.Remove(this);
    }

    /// <summary>The sound has ended.</summary>
    public void ReleaseAuto()
    {
        ReleaseSfx();
        if (IsAutoRelease)
            ReleaseGripper();
    }
}
