namespace Aldmere;

/// <summary>The tabs of the friend screens.</summary>
public enum FriendType
{
    None = 0,
    Friend = 1,
    Accept = 2,
    Request = 3,
    Recommend = 4,
    Search = 5,
    Block = 6,
}
