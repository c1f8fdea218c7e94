namespace Aldmere;

/// <summary>Keeps the handles of one owner's effects, so that they can be stopped together.</summary>
public sealed class SoundContainer
{
    private readonly List<(SoundInfoData Row, SoundGripper Gripper)> Sfxs = [];

    public SoundGripper? Attach(int index, Transform? trans, bool isAutoRemove, bool isCastByAvatar) =>
        Attach(SoundInfoDataManager.Instance.Get(index), trans, isAutoRemove, isCastByAvatar);

    /// <summary>Plays an effect, and keeps its handle unless that is to go by itself.</summary>
    public SoundGripper? Attach(SoundInfoData? row, Transform? trans, bool isAutoRemove, bool isCastByAvatar)
    {
        if (SoundManager.PlaySFX(row, trans, isCastByAvatar) is not { } gripper)
            return null;

        gripper.IsAutoRelease = isAutoRemove;
        if (!isAutoRemove)
            Sfxs.Add((row!, gripper));

        return gripper;
    }

    public void Remove(SoundGripper? gripper)
    {
        if (Sfxs.RemoveAll(held => held.Gripper == gripper) > 0)
            gripper!.Release();
    }

    public void RemoveAll()
    {
        foreach (var (_, gripper) in Sfxs)
            gripper.Release();

        Sfxs.Clear();
    }
}
