/*
 * Opens a view on entry and fills it once from the guild's current level, so that level must be up
 * to date before this state is added.
 */
namespace Aldmere;

/// <summary>The notice of a level just reached: what the guild's new level holds.</summary>
public sealed class GuildLevelUpState : GuildBaseState
{
    public const string Template = "/Town/Guild/SubPopup/GuildLevelUpPopup";

    public GuildLevelUpWnd? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<GuildLevelUpWnd>(Template, UIManager.Instance.PanelVell2);
        if (popup is null)
            return;

        var levels = GuildLvDataManager.Instance;
        var row = levels.Get(Guild.GuildInfo?.m_guildLevel ?? 1);
        // With 10 rows, level 9 shows its counts; level 10, or a level without a row, shows the
        // top-level text.
        if (row is not null && row.lv < levels.GetDataCount())
            popup.Cur.SetGuildLevelup(row);
        else
            popup.Cur.SetGuildLevelMax();
    }

    public override void OnExit()
    {
        base.OnExit();
        popup = null;
    }
}
