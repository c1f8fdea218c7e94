/*
 * Keeps friends in a list that starts empty and can be changed in place but not replaced.
 */
namespace Aldmere;

public partial class CFriend
{
    public List<CFriendInfo> FriendList { get; } = [];
}

public partial class CFriendInfo
{
    public long Cid => Unbuilt.Reached(0L);

    public string FriendName => Unbuilt.Reached("");
}
