/*
 * Draws a quest row from plain values handed to Init, without reading the quest tables itself.
 * Awake writes the fixed caption once, and Init sets everything else that depends on the quest.
 * Choice and ButtonClick both rely on the row's Index, the first to show the selection mark and
 * the second to report the tap.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// An older row of the quest list, kept in the panel's kit: a quest's title and state, its condition with the count,
/// its reward and a selection mark. Its tap raises "OnClickChoiceQuestItem" with its place.
/// </summary>
public sealed class QuestItemScript : UIListItem
{
    private const int FixedCaptionText = 59007;
    private const int DoneText = 58007;
    /// <summary>
    /// This and the three below are places in labelText, so the order of the bound labels must
    /// match them.
    /// </summary>
    private const int TitleLabel = 0;
    private const int StateLabel = 1;
    private const int ConditionLabel = 2;
    private const int CaptionLabel = 3;

    /// <summary>The title, the state, the condition and the fixed caption.</summary>
    [Bind]
    public Label[] labelText = [];

    [Bind]
    public Sprite? sprBg;

    [Bind]
    public GameObject? sprSelect;

    [Bind]
    public Picture? TextureIcon;

    [Bind]
    public Label? labelRewardCnt;

    [Bind]
    public GameObject? sprDim;

    [Bind]
    public GameObject? sprRewardComplete;

    public UserQuestState state { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        LabelAt(CaptionLabel)?.Text = FixedCaptionText.ToText(eSTRING_TYPE.UI);
    }

    public void Init(
        UserQuestState curState,
        string titleText,
        string infoText,
        int curQuestCnt,
        int maxQuestCnt,
        eREWARD_TYPE rewardType,
        int rewardCodeName,
        int rewardCnt
    )
    {
        GameUtility.SetActive(sprDim, false);
        LabelAt(StateLabel)?.Text = "";
        // Back to the origin first, because the state label's place is worked out from this one
        // below.
        LabelAt(TitleLabel).OrNull()?.Transform.LocalPosition = Vector3.Zero;
        state = curState;
        LabelAt(TitleLabel)?.Text = titleText;
        // The count is capped here, so 12 of 10 reads "(10/10)".
        LabelAt(ConditionLabel)?.Text = $"{infoText}({Math.Min(curQuestCnt, maxQuestCnt)}/{maxQuestCnt})";
        // Needs the title's text already set, since its printed width is measured: a title 120
        // wide at the origin puts the state label at x 120.
        if (LabelAt(TitleLabel) is { } shownTitle && LabelAt(StateLabel) is { } stateLabel)
            stateLabel.Transform.LocalPosition =
                shownTitle.Transform.LocalPosition + new Vector3(shownTitle.PrintedSize.X, 0, 0);

        GetTextureIcon(rewardType, rewardCodeName);
        labelRewardCnt?.Text = rewardCnt.ToString(System.Globalization.CultureInfo.CurrentCulture);
        // Both finished states share the same words; only REWARDED also dims the row.
        var isFinished = curState is UserQuestState.DONE or UserQuestState.REWARDED;
        if (isFinished)
            LabelAt(StateLabel)?.Text = $"({DoneText.ToText(eSTRING_TYPE.UI)})";

        GameUtility.SetActive(sprDim, curState == UserQuestState.REWARDED);
    }

    public void Choice(int selectNum) => GameUtility.SetActive(sprSelect, selectNum == Index);

    public void ButtonClick() => UIStateManager.SendEventMessage("OnClickChoiceQuestItem", Index);

    /// <summary>
    /// The picture is set at once to what PictureOf returns, null for a kind it has no picture for,
    /// and set again if the texture arrives later. The count of 1 is only filler, as PictureOf
    /// reads just the kind and the value.
    /// </summary>
    public void GetTextureIcon(eREWARD_TYPE rewardType, int rewardCodeName)
    {
        var reward = new RewardData((byte)rewardType, rewardCodeName, 1, 0);
        TextureIcon
            .OrNull()
            ?.Texture = QuestRewards.PictureOf(reward, arrived => TextureIcon.OrNull()?.Texture = arrived);
    }

    /// <summary>
    /// Gives null past the array's end, so a row bound with fewer labels skips the missing ones.
    /// </summary>
    private Label? LabelAt(int index) => labelText.ElementAtOrDefault(index);
}
