/*
 * Lays out the episode buttons of one world page and gives each its state. WorldmapManager first
 * calls SetResolutionContent when the screen is wider than the design, then has Init run for the
 * page to show. Init takes progress from the open episode id and the manager's current one, and
 * places each button from the scenario row.
 */
namespace Aldmere;

/// <summary>One world page: its episode buttons at the places that the scenario table gives.</summary>
public sealed class WorldmapPage : Behaviour
{
    [Bind]
    public WorldmapButton[] WorldmapBtns = [];

    [Bind]
    public Picture? TextureBG;

    [Bind]
    public Sprite? SprInnerBG;

    public List<float> OriginSpritePosX { get; } = [];

    public List<int> OriginSpriteWidth { get; } = [];

    public void Init(MapScenarioInfoData scenarioInfo, int worldIdx)
    {
        var slots = WorldmapBtns.Length;
        // The table's fifteen places end with empty ones on a shorter page.
        var group = scenarioInfo.season_Group.Where(entry => entry != default).ToList();
        var open = NetworkManager.OpenEpisodeidx;
        var current = WorldmapManager.IsValid() ? WorldmapManager.Instance.CurrentEpisodeID : -1;
        for (var i = 0; i < slots; i++)
        {
            var button = WorldmapBtns[i];
            if (button == null)
                continue;

            // Buttons without a table entry are hidden: a group of 12 on a page of 15 buttons
            // leaves the last three off.
            button.GameObject.SetActive(i < group.Count);
            if (i >= group.Count)
                continue;

            var episode = group[i];
            // Places run on across worlds: with 15 buttons, slot 2 of world 1 is place 17.
            var index = i + (slots * worldIdx);
            // With episode 20 open, 19 becomes CLEAR and 21 OPEN. Episode 20 itself matches no
            // branch here and gets its state from the test for the current episode below.
            if (!episode.episode_Open_Check)
                button.Init(episode.seasonEpisodeString, WorldmapButton.eSTATE.LOCK, index);
            else if (episode.season_Episode < open)
                button.Init(episode.seasonEpisodeString, WorldmapButton.eSTATE.CLEAR, index);
            else if (episode.season_Episode > open)
                button.Init(episode.seasonEpisodeString, WorldmapButton.eSTATE.OPEN, index);

            // A place not in service has no episode of its own to be current or cleared.
            if (episode.episode_Open_Check && episode.season_Episode == current)
            {
                // The current episode may already be cleared, and then the cleared mark wins over
                // the current one.
                var isClear = VData.Instance.EpisodeMng.IsClearEpisode(episode.season_Episode);
                var state = isClear ? WorldmapButton.eSTATE.CLEAR : WorldmapButton.eSTATE.CURRENT;
                button.Init(episode.seasonEpisodeString, state, index);
            }

            // Table places are in design units, so on a wider screen x is stretched by the ratio
            // while y stays.
            var x = episode.seasonEpisodeIconPos.X;
            if (UIResolutionMng.IsChangeResolutionMaximum)
                x *= UIResolutionMng.ResolutionRatio;

            button.Transform.LocalPosition = new(x, episode.seasonEpisodeIconPos.Y, 0);
        }

        SprInnerBG?.GameObject.SetActive(VData.Instance.EpisodeMng.SelectLevel != eSELECT_LEVEL.EASY);
    }

    /// <summary>Keeps the buttons' places and widths in proportion on a screen wider than the design.</summary>
    public void SetResolutionContent()
    {
        var ratio = UIResolutionMng.ResolutionRatio;
        for (var i = 0; i < WorldmapBtns.Length; i++)
        {
            var button = WorldmapBtns[i];
            // The first call records the design values and later calls scale from those, so
            // repeats do not add up: x 100 at ratio 1.2 gives 120 each time, not 144.
            if (OriginSpritePosX.Count <= i)
            {
                OriginSpritePosX.Add(button.Transform.LocalPosition.X);
                // A button without a sprite records width 0, which keeps both lists in step with
                // the button indexes.
                OriginSpriteWidth.Add(button.GetComponent<Sprite>()?.Width ?? 0);
            }

            var position = button.Transform.LocalPosition;
            button.Transform.LocalPosition = position with { X = OriginSpritePosX[i] * ratio };
            button.GetComponent<Sprite>()?.Width = (int)(OriginSpriteWidth[i] * ratio);
        }

        // Takes the design width when no UIRoot is found.
        TextureBG?.Width = UIManager.Instance.GetComponentInChildren<UIRoot>()?.ManualWidth ?? UIRoot.DesignWidth;
    }
}
