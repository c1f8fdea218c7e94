/*
 * Draws one row of the donators' list. GuildDonationFrame calls Init whenever the reused row gets
 * another member, so every field that depends on the member is written there, while Awake sets the
 * fixed caption once.
 */
using AldNet;

namespace Aldmere;

/// <summary>One member in the donators' ranking: rank, portrait, level, name, code and all the gold it gave.</summary>
public sealed class GuildDonationListSlot : Behaviour
{
    private const int TotalTitleText = 100001222;
    private const int LevelText = 100001232;

    [Bind]
    public RankNo rankNo = null!;

    [Bind]
    public Picture portrait = null!;

    [Bind]
    public Label level = null!;

    [Bind]
    public Label characterName = null!;

    [Bind]
    public Label hexCode = null!;

    [Bind]
    public Label donationTitle = null!;

    [Bind]
    public Label donationValue = null!;

    protected override void Awake()
    {
        base.Awake();
        donationTitle.Text = TotalTitleText.ToText();
    }

    public void Init(CGuildHeroInfo member, int rank)
    {
        rankNo.Init(rank);
        SetPortrait(member.m_templateID);
        level.Text = string.Format(LevelText.ToText(), member.m_level);
        characterName.Text = member.m_name;
        hexCode.Text = $"#{MathUtils.CidToHexCode((int)member.m_heroIndex)}";
        // Asks for the total, the same figure that the ranking sorts by.
        donationValue.Text = GuildStateManager.DonationString(member, isTotal: true);
    }

    private void SetPortrait(int classId)
    {
        var name = BasisType.ClassPortraitTextureName.GetString(classId);
        // A texture returned at once is shown directly; otherwise the row keeps its present
        // portrait until PortraitArrived brings one.
        var texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, name, PortraitArrived);
        if (texture != null)
            portrait.Texture = texture;
    }

    private void PortraitArrived(Texture2D? texture)
    {
        // The load may end after the row is destroyed, or bring no texture; in both cases nothing
        // is changed.
        if (portrait != null && texture != null)
            portrait.Texture = texture;
    }
}
