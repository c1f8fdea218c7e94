/*
 * Builds one row per points tier by copying a template row onto prepared positions, and loads the
 * picture beside them. OnEnter may run on each visit to the tab, but the rows are made once and
 * live until OnDestroy.
 */
namespace Aldmere;

/// <summary>The season's reset: each range of points and what it comes down to, beside the arena master's picture.</summary>
public sealed class PvPLobbyRankRewardResetFrame : Behaviour
{
    private const string NpcPicture = "NPC/WILLIAM";

    [Bind]
    public Picture? TexNpc;

    [Bind]
    public PvPLobbyRankRewardResetListItem? ResetItem;

    [Bind]
    public Transform[] TransResetItemOffsets = [];

    public List<PvPLobbyRankRewardResetListItem> ResetItemList { get; } = [];

    public void OnEnter()
    {
        Renewal();
        if (TexNpc != null)
            TexNpc.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Npc, NpcPicture, SetNpc);
    }

    public void Renewal()
    {
        // Existing rows are kept, so a second call adds no duplicates.
        if (ResetItemList.Count > 0 || ResetItem == null)
            return;

        var tiers = PvpTierDataManager.Instance.EntireItems.ToList();
        // The shorter side sets the limit: 7 tiers on 5 positions give 5 rows.
        for (var index = 0; index < tiers.Count && index < TransResetItemOffsets.Length; index++)
        {
            var item = RankRewardRows.Copy(ResetItem, TransResetItemOffsets[index]);
            ResetItemList.Add(item);
            item.OnEnter(tiers[index]);
        }

        // The template is hidden only after the copies have been made from it.
        ResetItem.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        TexNpc?.Texture = null;
        RankRewardRows.DestroyAll(ResetItemList);
        base.OnDestroy();
    }

    private void SetNpc(Texture2D texture) => TexNpc?.Texture = texture;
}
