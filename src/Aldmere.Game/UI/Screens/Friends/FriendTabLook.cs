namespace Aldmere;

/// <summary>What a friends tab shows besides its list: texts, its two counters and its action button.</summary>
/// <param name="Hint">The explanation, one or two texts on their own lines.</param>
/// <param name="Counter1">The first counter's title, or 0 to hide it.</param>
/// <param name="Counter2">The second counter's title, or 0 to hide it.</param>
/// <param name="Action">The action button's caption, event and icon, or none to hide it.</param>
public sealed record FriendTabLook(
    int[] Hint,
    int Counter1,
    int Counter2,
    int EmptyText,
    (int Caption, string Event, string Icon)? Action,
    FriendItem.ButtonActiveFlag Buttons
)
{
    public static readonly IReadOnlyDictionary<FriendType, FriendTabLook> Of = new Dictionary<FriendType, FriendTabLook>
    {
        [FriendType.Friend] = new(
            [100012008],
            100012007,
            100012032,
            100008813,
            (100012009, "ReqAllGift", "icon_gift"),
            FriendItem.ButtonActiveFlag.Delete
                | FriendItem.ButtonActiveFlag.Information
                | FriendItem.ButtonActiveFlag.Whisper
                | FriendItem.ButtonActiveFlag.Gift
        ),
        [FriendType.Accept] = new(
            [100012015, 100012016],
            0,
            0,
            100008815,
            null,
            FriendItem.ButtonActiveFlag.Accept | FriendItem.ButtonActiveFlag.Decline
        ),
        [FriendType.Request] = new([100012020], 0, 100012019, 100008816, null, FriendItem.ButtonActiveFlag.Cancel),
        [FriendType.Recommend] = new(
            [100012022, 100012023],
            0,
            0,
            100008817,
            (100012024, "ReqRecommendRefresh", "icon_refresh"),
            FriendItem.ButtonActiveFlag.Request
        ),
        [FriendType.Search] = new(
            [100012027],
            0,
            100012007,
            100008818,
            (100012028, "ReqSearch", "icon_search"),
            FriendItem.ButtonActiveFlag.Request
        ),
        [FriendType.Block] = new([100012038], 0, 100012037, 100008819, null, FriendItem.ButtonActiveFlag.BlockClear),
    };
}
