namespace Aldmere;

/// <summary>
/// A picker of the lowest level that may join: one entry for each level from the highest offered down to the lowest
/// that a guild may ask, each named by its level.
/// </summary>
public sealed class GuildSelectLevelList : Behaviour
{
    /// <summary>The highest level offered.</summary>
    public const int InitMinCount = 50;

    [Bind]
    public Grid GridObj = null!;

    /// <summary>The entry that the others are copied from, and the first of them.</summary>
    [Bind]
    public GameObject Entry = null!;

    protected override void Awake()
    {
        base.Awake();
        var lowest = GuildStateManager.Instance.JoinLevelLimit;
        var highest = InitMinCount - lowest;
        if (highest < 0)
            return;

        for (var index = highest; index >= 0; index--)
        {
            var entry = index == highest ? Entry : EngineObject.Instantiate(Entry);
            GameUtility.AddChild(entry.Transform, GridObj.Transform);
            entry.SetActive(true);
            SetItem(entry, index);
        }

        GridObj.Reposition();
    }

    public static void SetItem(GameObject entry, int index) =>
        entry.GetComponent<GuildSelectLevelListSlot>()?.Set(index);
}
