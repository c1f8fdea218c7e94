namespace Aldmere;

// The pictures that guild pages show: a member's place, a guild's emblem by its auction rank, a member's class.
public sealed partial class GuildStateManager
{
    private const int BaseEmblemSprite = 0;
    private const int BaseEmblemTexture = 1;
    private const int ParticipationRank = 0;

    private static readonly Dictionary<GuildMemberPositionType, string> PositionSprites = new()
    {
        [GuildMemberPositionType.Master] = "icon_guildrank_005",
        [GuildMemberPositionType.SubMaster] = "icon_guildrank_004",
        [GuildMemberPositionType.EliteMember] = "icon_guildrank_003",
        [GuildMemberPositionType.HardMember] = "icon_guildrank_002",
        [GuildMemberPositionType.Member] = "icon_guildrank_001",
    };

    /// <summary>The badge of a member's place; a place that is none of the five leaves the sprite as it was.</summary>
    public static void SetPositionImg(Sprite? spr, GuildMemberPositionType position)
    {
        if (spr != null && PositionSprites.TryGetValue(position, out var name))
            spr.SpriteName = name;
    }

    /// <summary>The large emblem of an auction rank, once its picture is loaded; 0 is the prize for taking part.</summary>
    public static void SetEmblemImg(Picture? emblemSlot, int rank)
    {
        var name = EmblemRow(rank)?.BigEmblemPath is { Length: > 0 } big
            ? big
            : BasisType.BaseEmblemPath.GetString(BaseEmblemTexture);
        if (emblemSlot != null && IconTextureManager.Instance.GetTexture(IconTexCategory.Popup, name) is { } texture)
            emblemSlot.Texture = texture;
    }

    /// <summary>The small emblem of an auction rank; 0 is the prize for taking part.</summary>
    public static void SetEmblemImg(Sprite? emblemImg, int rank)
    {
        if (emblemImg != null)
            emblemImg.SpriteName = EmblemRow(rank)?.emblem_path ?? BasisType.BaseEmblemPath.GetString(BaseEmblemSprite);
    }

    /// <summary>The small emblem of a given rank row, or of the prize for taking part when there is none.</summary>
    public static void SetEmblemImg(Sprite? emblemImg, GuildEmblemRankData? rank)
    {
        var row = rank ?? GuildEmblemRankDataManager.Instance.ParticipationAward;
        if (emblemImg != null)
            emblemImg.SpriteName = row?.emblem_path ?? BasisType.BaseEmblemPath.GetString(BaseEmblemSprite);
    }

    /// <summary>The portrait of a member's class, set again when its picture has loaded.</summary>
    public static void SetClass(Picture? classImg, eREQUIREMENT_CLASS cls)
    {
        if (classImg == null)
            return;

        var name = BasisType.ClassPortraitTextureName.GetString((int)cls);
        classImg.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, name, Loaded);

        void Loaded(Texture2D texture)
        {
            if (classImg != null && texture != null)
                classImg.Texture = texture;
        }
    }

    // The prize for taking part stands for rank 0 when the table has it; other ranks are looked up as they are.
    private static GuildEmblemRankData? EmblemRow(int rank) =>
        rank == ParticipationRank && GuildEmblemRankDataManager.Instance.ParticipationAward is { } prize
            ? prize
            : GuildEmblemRankDataManager.Instance.Get(rank);
}
