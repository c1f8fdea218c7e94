namespace Aldmere;

/// <summary>The player that the action menu is about, and what the menu is anchored to.</summary>
public record struct FriendExploreInfo(
    long HeroIndex,
    string Name,
    FriendExploreOpenType OpenType,
    Transform? Model,
    Vector3 OffsetPosition
)
{
    /// <summary>The actions on offer.</summary>
    public FriendExploreButtonFlag ButtonMask { get; set; }

    public readonly bool Equals(long heroIndex, Transform? model) => HeroIndex == heroIndex && Model == model;

    public readonly bool Equals(FriendExploreInfo other) => Equals(other.HeroIndex, other.Model);

    public override readonly int GetHashCode() => HeroIndex.GetHashCode();
}

/// <summary>Whether the action menu hangs on a character in the world or on a widget.</summary>
public enum FriendExploreOpenType
{
    Model,
    Label,
}

/// <summary>The actions that the menu on another player can offer.</summary>
[Flags]
public enum FriendExploreButtonFlag
{
    None = 0,
    Information = 1,
    Whisper = 2,
    FriendAccept = 4,
    FriendReject = 8,
    FriendRequest = 16,
    FriendRequestRelease = 32,
    FriendBlock = 64,
    FriendBlockClear = 128,
    BattleRequest = 256,
    GuildInvite = 512,
    All = -1,
}
