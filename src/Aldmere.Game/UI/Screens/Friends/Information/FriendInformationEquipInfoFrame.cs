/*
 * Writes the hero's name, level, guild and main stats into the page's heading. OnEnter stores the
 * actor and its unit, then Renewal runs both halves: RenewalInfo reads only the actor and
 * RenewalStat only the unit, so each can be called alone and does nothing until its source is set.
 * OnClickWhisper uses the stored actor too, and reaches the chat only through messages.
 */
using static Aldmere.CalculationHelper;

namespace Aldmere;

/// <summary>The page's heading: name, level and guild of the hero, and its four main stats.</summary>
public sealed class FriendInformationEquipInfoFrame : Behaviour
{
    private const int LevelText = 1232;

    [Bind]
    public Label? lbl_GuildName;

    [Bind]
    public Label? lbl_GuildPos;

    [Bind]
    public Sprite? spr_GuildRank;

    [Bind]
    public Label? LabelName;

    [Bind]
    public Label? LabelLv;

    [Bind]
    public Label? LabelATK;

    [Bind]
    public Label? LabelDEF;

    [Bind]
    public Label? LabelHP;

    [Bind]
    public Label? LabelSP;

    public ActorData? ActorData { get; private set; }

    public PlayerUnit? PlayerUnit { get; private set; }

    public void OnEnter(ActorData actor, PlayerUnit unit)
    {
        ActorData = actor;
        PlayerUnit = unit;
        Renewal();
    }

    public void Renewal()
    {
        RenewalInfo();
        RenewalStat();
    }

    public void RenewalInfo()
    {
        if (ActorData is not { } actor)
            return;

        // A hero outside a guild, or one whose guild info is null, is treated alike: the three
        // guild widgets are hidden and their contents are not rewritten.
        var guild = actor.IsGuild ? actor.ShortGuildInfo : null;
        GameUtility.SetActive(lbl_GuildName?.GameObject, guild is not null);
        GameUtility.SetActive(lbl_GuildPos?.GameObject, guild is not null);
        GameUtility.SetActive(spr_GuildRank?.GameObject, guild is not null);
        if (guild is not null)
        {
            lbl_GuildName?.Text = guild.m_guildName;
            lbl_GuildPos?.Text = guild.m_guildGradeName;
            GuildStateManager.SetEmblemImg(spr_GuildRank, guild.m_emblem_rank_id);
        }

        LabelName?.Text = actor.name;
        LabelLv?.Text = string.Format(LevelText.ToText(eSTRING_TYPE.UI), actor.level);
    }

    public void RenewalStat()
    {
        if (PlayerUnit is null)
            return;

        // StatsOf comes from CalculationHelper through the static using. The unit is read again at
        // each call, so a caller that changes it has to call this to see the new figures.
        var stats = StatsOf(PlayerUnit);
        LabelATK?.Text = GameUtility.GetIntFormat(final_atkPower(stats));
        LabelDEF?.Text = GameUtility.GetIntFormat(final_defPower(stats, 0));
        LabelHP?.Text = GameUtility.GetIntFormat(final_hp(stats));
        LabelSP?.Text = GameUtility.GetIntFormat(final_sp(stats));
    }

    /// <summary>Closes this view and opens the chat on a whisper to the hero.</summary>
    public void OnClickWhisper()
    {
        if (ActorData is not { } actor)
            return;

        // The view is asked to close before the chat is asked to open. The actor is already held
        // in a local, so the second message does not depend on the property still being set.
        UIStateManager.SendEventMessage("RemoveThatState");
        UIStateManager.SendEventMessage(
            "OpenChattingPanel",
            ChatAppear.Wisper,
            new ChatUserInfo(actor.index, actor.name)
        );
    }
}
