/*
 * Shows one episode of the world map and passes its clicks on. WorldmapPage calls Init with the
 * state and the episode's place, and OnClick later acts on what Init stored. The state picks the
 * marks, while the selected difficulty picks the background.
 */
namespace Aldmere;

/// <summary>An episode on the world map: cleared, current, open or not in service yet.</summary>
public sealed class WorldmapButton : Behaviour, IClickHandler
{
    private const int ClickSound = 125;
    private const float ClickVolume = 0.8f;
    private const int NotInServiceText = 51000401;

    [Bind]
    public Label LblEPNumber = null!;

    [Bind]
    public Label LblName = null!;

    [Bind]
    public GameObject? GoClear;

    [Bind]
    public GameObject? GoCurrent;

    [Bind]
    public GameObject? GoSchdService;

    [Bind]
    public GameObject goNormalBg = null!;

    [Bind]
    public GameObject goHardBg = null!;

    /// <summary>How an episode button looks.</summary>
    public enum eSTATE
    {
        /// <summary>
        /// Init stops right after storing this state, and OnClick then plays only its sound.
        /// </summary>
        NONE = 0,
        OPEN = 1,
        LOCK = 2,
        CLEAR = 3,
        CURRENT = 4,
    }

    public eSTATE state { get; private set; }

    /// <summary>The name of an episode's button, by the episode's place on the world map.</summary>
    public static string NameOf(int episodeIdx) => $"Episode{episodeIdx + 1}";

    public int episodeIndex { get; private set; }

    public void Init(int nameIdx, eSTATE newState, int episodeIdx)
    {
        state = newState;
        if (state == eSTATE.NONE)
            return;

        episodeIndex = episodeIdx;
        // Places count from zero and names from one: place 17 becomes "Episode18" and is labelled
        // "EP18".
        GameObject.Name = NameOf(episodeIdx);
        var select = VData.Instance.EpisodeMng.SelectLevel;
        // OPEN matches none of these three marks, so such a button shows only its background.
        GoClear?.SetActive(state == eSTATE.CLEAR);
        GoSchdService?.SetActive(state == eSTATE.LOCK);
        GoCurrent?.SetActive(state == eSTATE.CURRENT);
        goNormalBg.SetActive(select == eSELECT_LEVEL.EASY);
        // The level called NORMAL is the one drawn with the hard background; EASY takes the normal
        // one.
        goHardBg.SetActive(select == eSELECT_LEVEL.NORMAL);
        if (select is not (eSELECT_LEVEL.EASY or eSELECT_LEVEL.NORMAL))
            return;

        LblName.Text = nameIdx.ToText(eSTRING_TYPE.UI);
        LblEPNumber.Text = $"EP{episodeIndex + 1}";
        LblName.Color = Color.White;
        LblEPNumber.Color = Color.White;
    }

    public void OnClick()
    {
        SoundManager.Instance.PlaySFX(ClickSound, ClickVolume);
        switch (state)
        {
            case eSTATE.NONE:
                return;
            case eSTATE.LOCK:
                UIManager.Instance.AlertPopupState(NotInServiceText.ToText(eSTRING_TYPE.UI));
                return;
            // OPEN, CLEAR and CURRENT all land here and send the place on the map, not the
            // episode's id in the table.
            default:
                UIStateManager.SendEventMessage("OnClickEpisodeBtn", episodeIndex);
                return;
        }
    }
}
