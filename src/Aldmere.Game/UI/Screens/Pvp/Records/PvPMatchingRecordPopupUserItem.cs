using AldNet.PvP;

namespace Aldmere;

/// <summary>
/// One player of a past match: the class picture, level and name, the guild's emblem, name and grade, the mark of
/// one who left the match and the button to that player's information. Every widget is optional, and the team
/// loading screen's cards build on this one.
/// </summary>
public class PvPMatchingRecordPopupUserItem : Behaviour
{
    public const string NoGuildEmblem = "guild_rank_010";
    private const int LevelText = 40000129;
    private const int NoGuildText = 100008356;
    private const string NoGuildMark = "#";
    private const byte DimmedEmblemAlpha = 80;

    [Bind]
    public Picture? TexJob;

    [Bind]
    public Label? LblJob;

    [Bind]
    public Label? LblLv;

    [Bind]
    public Label? LblName;

    [Bind]
    public Sprite? SprEmblem;

    [Bind]
    public Label? LblGuildGrade;

    [Bind]
    public Label? LblGuildName;

    [Bind]
    public GameObject? GoDetailInfoBtn;

    [Bind]
    public GameObject? LblEscape;

    public RecordSimple? Info { get; private set; }

    /// <summary>The player's own card, from the current character.</summary>
    public virtual void InitAvatar()
    {
        Info = null;
        SetActive(true);
        SetActiveDetailBtn(false);
        SetActiveEscape(false);
        if (VData.Instance.UserData.GetActor() is not { } actor)
        {
            Clear();
            SetActive(false);
            return;
        }

        SetName(actor.level, actor.name);
        SetClass(actor.pClass);
        if (actor.ShortGuildInfo is not { m_guildID: >= 1 } guild || IsNoGuildName(guild.m_guildName))
            SetGuild(false, 0, "", "");
        else
            SetGuild(true, guild.m_emblem_rank_id, guild.m_guildName, guild.m_guildGradeName);
    }

    /// <summary>Another player of the match; no one hides the card, as does a player without a name.</summary>
    public virtual void Init(RecordSimple? info)
    {
        Info = info;
        if (info is null)
        {
            Clear();
            SetActive(false);
            return;
        }

        SetActive(true);
        var name = NameOf(info);
        var isNamed = name.Length > 0;
        SetActive(isNamed);
        if (!isNamed)
            return;

        SetActiveDetailBtn(info.index >= 1 && info.index != VData.Instance.UserData.HeroIndex);
        SetActiveEscape(info.escaped);
        SetName(info.level, name);
        SetClass(info.requirement_class);
        var hasGuild = info.guild_name.Length > 0 && !IsNoGuildName(info.guild_name);
        SetGuild(hasGuild, info.emblem_id, info.guild_name, info.grade_name);
    }

    /// <summary>The name a player of a match goes by: a computer hero's from its row, anyone else's as recorded.</summary>
    public static string NameOf(RecordSimple info) =>
        info.index < 0 && BotPlayerDataManager.Instance.TryGetValue((int)-info.index, out var bot)
            ? bot.name.ToText()
            : info.name;

    public virtual void SetName(int level, string charName)
    {
        LblLv?.Text = string.Format(LevelText.ToText(eSTRING_TYPE.UI), level);
        LblName?.Text = Markup.Escape(charName);
    }

    public virtual void SetClass(eREQUIREMENT_CLASS cls)
    {
        if (TexJob != null)
        {
            var profile = IconTextureManager.GetProfileTextureName(cls);
            TexJob.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, profile, SetJobTexture);
        }

        LblJob?.Text = cls.ToClassName();
    }

    public void SetGuild(bool IsGuild, int GuildEmblemRankID, string GuildName, string GuildGradeName)
    {
        if (SprEmblem != null)
        {
            SprEmblem.Color = IsGuild ? Color.White : Color.FromBytes(0, 0, 0, DimmedEmblemAlpha);
            if (IsGuild)
                GuildStateManager.SetEmblemImg(SprEmblem, GuildEmblemRankID);
            else
                SprEmblem.SpriteName = NoGuildEmblem;
        }

        var none = NoGuildText.ToText();
        LblGuildName?.Text = IsGuild ? Markup.Escape(GuildName) : none;
        LblGuildGrade?.Text = IsGuild ? Markup.Escape(GuildGradeName) : none;
    }

    public void Clear()
    {
        LblLv?.Text = "";
        LblName?.Text = "";
        LblJob?.Text = "";
        TexJob?.Texture = null;
        if (SprEmblem != null)
        {
            SprEmblem.SpriteName = NoGuildEmblem;
            SprEmblem.Color = Color.FromBytes(0, 0, 0, DimmedEmblemAlpha);
        }

        var none = NoGuildText.ToText();
        LblGuildName?.Text = none;
        LblGuildGrade?.Text = none;
    }

    public void SetActive(bool isActive) => GameObject.SetActive(isActive);

    public void SetActiveDetailBtn(bool isActive) => GameUtility.SetActive(GoDetailInfoBtn, isActive);

    public void SetActiveEscape(bool isActive) => GameUtility.SetActive(LblEscape, isActive);

    /// <summary>The detail button: asks for the player's information, whose reply opens its popup.</summary>
    public void OnClickDetailUserInfo()
    {
        if (Info is { index: > 0 } info)
            NetworkManager.Instance.RequestOtherCharacterInfo((int)info.index).WrapNetworkErrors();
    }

    private static bool IsNoGuildName(string name) => name.StartsWith(NoGuildMark, StringComparison.Ordinal);

    private void SetJobTexture(Texture2D texture) => TexJob?.Texture = texture;
}
