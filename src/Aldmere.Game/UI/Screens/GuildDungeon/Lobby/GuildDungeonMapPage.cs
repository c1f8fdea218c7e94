/*
 * Fills one episode page with its background and dungeon icons. InitPage stores the page number,
 * counted from 0, and calls RenewalPage, which can be called again later to redraw after a status
 * change. It joins the episode's rows from GuildDungeonStateManager with the guild's progress in
 * VData and hands each pair to a GuildDungeonIcon.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>One episode's page of the lobby: its picture and an icon for each of its dungeons.</summary>
public sealed class GuildDungeonMapPage : Behaviour
{
    private const string PicturePath = "ChapterMap/chapter_bg_{0}.png";
    private const string FirstPicture = "ChapterMap/chapter_bg_001.png";

    [Bind]
    public Picture? TexturePage;

    [Bind]
    public GuildDungeonIcon[] GDungeonIcons = [];

    public int PageIdx { get; private set; } = -1;

    public void InitPage(int pageIdx)
    {
        PageIdx = pageIdx;
        RenewalPage();
    }

    public void RenewalPage()
    {
        // Episodes are numbered from 1. Without rows for this one, the page keeps what it showed.
        if (GuildDungeonStateManager.Instance.GetGuildDungeonDataList(PageIdx + 1) is not { } rows)
            return;

        ShowPicture();
        var dungeons = VData.Instance.GuildDungeon.GDungeonList?.Dungeons;
        for (var slot = 0; slot < GDungeonIcons.Length; slot++)
        {
            var icon = GDungeonIcons[slot];
            if (icon == null)
                continue;

            // Slots beyond the episode's rows are hidden, since the page may have been used for a
            // longer episode.
            if (slot >= rows.Count)
            {
                icon.GameObject.SetActive(false);
                continue;
            }

            var row = rows[slot];
            icon.GameObject.SetActive(true);
            icon.Transform.LocalPosition = new Vector3(row.flag_position.X, row.flag_position.Y, 0);
            // Rows are per episode but summaries form one list over all of them, so slot 2 of page
            // 1 reads index 2 + DungeonsPerPage. Past the end, the icon gets null and is drawn as
            // not opened.
            var index = slot + (PageIdx * GuildDungeonStateManager.DungeonsPerPage);
            icon.Init(row, dungeons is not null && index < dungeons.Count ? dungeons[index] : null);
        }
    }

    private void ShowPicture()
    {
        if (TexturePage == null)
            return;

        var path = string.Format(
            CultureInfo.InvariantCulture,
            PicturePath,
            (PageIdx + 1).ToString("000", CultureInfo.InvariantCulture)
        );
        // If the load returns nothing yet, the first chapter's picture stands in, and the callback
        // replaces it once the page's own arrives. Page 0 asks for chapter_bg_001.png.
        var picture =
            ResManager.Load<Texture2D>("Image", path, loadCallBack: OnPicture)
            ?? ResManager.Load<Texture2D>("Image", FirstPicture);
        if (picture is not null)
            OnPicture(picture);
    }

    private void OnPicture(Texture2D? picture)
    {
        if (picture is null)
            return;

        if (this != null && TexturePage != null)
            TexturePage.Texture = picture;
    }
}
