namespace Aldmere;

/// <summary>
/// Knows which tutorials the hero has started and finished, which one runs, and which tutorial talk and focus are on
/// screen; pages call it to show and remove them and to end a tutorial.
/// </summary>
public partial class TutorialManager : MonoSingletonWithCreateDontDestroy<TutorialManager>
{
    /// <summary>The tutorials above this count as finished on the client, whatever the server says.</summary>
    public const int LastRecordedTutorial = 49;

    private const int BitsInSet = 64;

    public CutsceneTutorialPlayer? CutSceneTutorialPlayer { get; set; }

    public CutsceneTutorialFocus? TutorialFocus { get; private set; }

    public CutsceneTutorialTalk? TutorialTalk { get; private set; }

    /// <summary>The tutorials started on the server and not yet finished, one bit each.</summary>
    public long StoredTutorialIndex { get; set; }

    /// <summary>The finished tutorials, one bit each.</summary>
    public long TutorialIndex { get; set; }

    /// <summary>The dialogue code after the last tutorial line shown.</summary>
    public int CurrentTalkCode { get; set; }

    public GameObject? GoRewardEffectObj { get; set; }

    public bool IsSkip { get; set; }

    public bool IsExistsLevelUpPopup { get; set; }

    public bool IsExistsVictoryPanel { get; set; }

    /// <summary>The player's own inventory, set aside while a tutorial shows one of its own.</summary>
    public AvatarInventory? OrigineAvatarInvenMng { get; set; }

    public int CardQuickSlotNumber { get; set; } = 1;

    public int OrigineTutorialSkillLevel { get; set; } = 1;

    /// <summary>The skill tutorial has saved the level above and shows the skill at level 1 meanwhile.</summary>
    public bool IsTutorialSkillLevelSaved { get; set; }

    /// <summary>The monsters that a tutorial page spawned and waits on.</summary>
    public List<MonsterUnit>? SpawnMonsterList { get; set; }

    private bool isRunning;

    /// <summary>A knights tutorial is under way; the back key is ignored meanwhile.</summary>
    public bool IsRunning =>
        isRunning
        && (
            !IsFinishedTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS_RAID)
            || !IsFinishedTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS_DISPATCH)
        )
        && !KnightsData.NeedsTimeRecharge();

    /// <summary>The bit of a tutorial id in the started and finished sets.</summary>
    public static long BitOf(int id) => 1L << ((id - 1) % BitsInSet);

    public void StartTutorial(int id) => StoredTutorialIndex |= BitOf(id);

    /// <summary>The start of a tutorial of a kind: nothing is recorded for it.</summary>
    public void StartTutorial(eTUTORIAL_TYPE type) { }

    /// <remarks>
    /// The knights tutorial's run flag only falls here, once nothing started is left: the end of another tutorial
    /// beside one that started never raises it, or a new hero, whose knights tutorials are all unfinished, would lose
    /// the back key with no knights tutorial under way.
    /// </remarks>
    public void FinishTutorial(int id)
    {
        StoredTutorialIndex &= ~BitOf(id);
        TutorialIndex |= BitOf(id);
        isRunning = isRunning && StoredTutorialIndex != 0;
    }

    public bool IsStartedTutorial(int id) => (StoredTutorialIndex & BitOf(id)) != 0;

    public static bool IsFinishedTutorial(int id) =>
        id > LastRecordedTutorial || (IsValid() && (Instance.TutorialIndex & BitOf(id)) != 0);

    /// <summary>Whether the hero's recorded progress has reached the row of this kind, compared as a number.</summary>
    public static bool IsClearTutorial(eTUTORIAL_TYPE type)
    {
        if (DataManagerHelper.GetTutorialDataByType(type) is not { } row)
            return false;

        return VData.IsValid() && VData.Instance.UserData.GetActor().TutorialIndex >= row.id;
    }

    public int GetTutorialIndex(int index) => TutorialDataManager.Instance.Get(index) is null ? -1 : index;

    /// <summary>A tutorial runs and has moved past its start page.</summary>
    public bool IsPlaying() => CutSceneTutorialPlayer?.IsStart() == true;

    /// <summary>A tutorial has just ended and the one that goes straight on from it is still on its way.</summary>
    public bool IsStartingFollowUp { get; private set; }

    /// <summary>The running tutorial is the one of this kind's row.</summary>
    public bool IsPlaying(eTUTORIAL_TYPE type) =>
        DataManagerHelper.GetTutorialDataByType(type) is { } row
        && IsPlaying()
        && CutSceneTutorialPlayer?.CurTable?.id == row.id;
}
