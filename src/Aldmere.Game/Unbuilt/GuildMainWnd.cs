/*
 * The guild window is a tree of small holders: callers go from GuildMainWnd through the info or
 * list frames to a leaf, then call its setters. Each holder property constructs its argument again
 * on every read, so two reads need not give the same object.
 */
namespace Aldmere;

/// <summary>The guild panel's window, its header and the info page's join-request button.</summary>
public sealed class GuildMainWnd : Behaviour
{
    public GuildInfoFrames InfoFrames => Unbuilt.Reached(new GuildInfoFrames());

    public GuildListFrames ListFrames => Unbuilt.Reached(new GuildListFrames());
}

public sealed class GuildListFrames
{
    /// <summary>
    /// Reached through ListFrames; OnResetList is then called on the result.
    /// </summary>
    public GuildListFrame ListFrame => Unbuilt.Reached(new GuildListFrame());
}

public sealed class GuildListFrame
{
    public void OnResetList() => Unbuilt.Reached();
}

public sealed class GuildSearchFrame
{
    /// <summary>
    /// Both search sprites pass null, so check them before use.
    /// </summary>
    public Sprite? SearchBtn => Unbuilt.Reached<Sprite?>(null);

    public Sprite? SearchRefeshBtn => Unbuilt.Reached<Sprite?>(null);
}

public sealed class GuildInfoFrames
{
    public GuildCommonInfo CommonInfo => Unbuilt.Reached(new GuildCommonInfo());

    public GuildInfoFrame infoFrame => Unbuilt.Reached(new GuildInfoFrame());

    public GuildSearchFrame searchFrame => Unbuilt.Reached(new GuildSearchFrame());
}

public sealed class GuildInfoFrame
{
    /// <summary>
    /// Each read constructs a GameObject named ReqListBtn, so keep the result instead of reading
    /// repeatedly.
    /// </summary>
    public GameObject ReqListBtn => Unbuilt.Reached(new GameObject("ReqListBtn"));
}

public sealed class GuildCommonInfo : Behaviour
{
    /// <summary>
    /// The stored guild record, null until assigned; the setters below do not update it.
    /// </summary>
    public CGuildInfo? GuildInfo { get; set; }

    public void Reset() => Unbuilt.Reached();

    public void SetCamp(eCAMP camp) => Unbuilt.Reached();

    public void SetName(string name) => Unbuilt.Reached();

    public void SetMasterName(string name) => Unbuilt.Reached();

    public void SetLevel(int level) => Unbuilt.Reached();

    /// <summary>
    /// Gold and member count arrive as ready-made text, while level is a number.
    /// </summary>
    public void SetGold(string gold) => Unbuilt.Reached();

    public void SetMemberCount(string count) => Unbuilt.Reached();

    public void SetEmblem(long emblemId) => Unbuilt.Reached();

    public void SetNotice(string notice) => Unbuilt.Reached();
}
