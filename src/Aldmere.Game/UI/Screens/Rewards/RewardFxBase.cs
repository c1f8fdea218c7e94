using AldNet;

namespace Aldmere;

/// <summary>
/// How the common reward popup presents its rewards. The popup says that a touch anywhere goes on, so any tap closes
/// it and runs the callback, also one during the opening, which it cuts short.
/// </summary>
public abstract class RewardFxBase : Behaviour
{
    public CommonRewardEffect RewardMng { get; private set; } = null!;

    public Method.FunctionVoid? Callback { get; protected set; }

    public List<CRewardData> RewardList { get; protected set; } = [];

    /// <summary>The holders of the slots.</summary>
    public List<GameObject>? OffsetList { get; private set; } = [];

    public List<CommonRewardEffectSlot>? SlotList { get; private set; } = [];

    /// <summary>The opening is running, and closing is locked.</summary>
    public bool IsAnimation { get; protected set; }

    /// <summary>Every reward's slot shows: the opening has brought them all in.</summary>
    public bool IsShownWhole =>
        SlotList is null || SlotList.TrueForAll(slot => slot == null || slot.GameObject.ActiveSelf);

    public static void LockClose(bool isLocked) =>
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", isLocked);

    public void Init(CommonRewardEffect view, CommonRewardEffectData data)
    {
        RewardMng = view;
        RewardList = data.RewardInfo?.m_lstReward ?? [];
        Callback = data.Callback;
        Renewal();
        StartRoutine(StartAnimation());
    }

    public virtual void Renewal() { }

    public virtual IEnumerator StartAnimation()
    {
        yield return null;
    }

    public IEnumerator FadeIn()
    {
        if (RewardMng.TweenAlpha is not { } fade)
            yield break;

        fade.ResetToBeginning();
        fade.PlayForward();
        yield return new WaitForSeconds(fade.Duration);
    }

    /// <summary>
    /// A tap closes the popup; the second press of a double tap, made where the first was, is the popup's too, and
    /// does not fall on what lay under it.
    /// </summary>
    public virtual void OnSkipClick()
    {
        UICamera.SpendSecondPressOfClick();
        EndOpening();
        UIStateManager.SendEventMessage("OnSkipClosePopup");
        if (TutorialManager.Instance.IsPlaying())
            CutsceneManager.SendEventMessage("TutorialRewardSkip");

        RunCallback();
    }

    public virtual void Clear()
    {
        EndOpening();
        RunCallback();
        foreach (var holder in OffsetList ?? [])
            EngineObject.Destroy(holder);

        OffsetList = null;
        foreach (var slot in SlotList ?? [])
        {
            if (slot != null)
                EngineObject.Destroy(slot.GameObject);
        }

        SlotList = null;
    }

    /// <summary>Closes the popup for a tutorial once its rewards have been seen long enough.</summary>
    public IEnumerator CorTutorialRewardSkip(float duration)
    {
        var start = Time.Scaled;
        while (SlotList is not null)
        {
            if (Time.Scaled - start >= duration)
            {
                UIStateManager.SendEventMessage("OnSkipClosePopup");
                CutsceneManager.SendEventMessage("TutorialRewardSkip");
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>A holder named after its place, with a copy of the slot template under it.</summary>
    protected CommonRewardEffectSlot? CreateSlot(int index, Transform parent, CRewardData reward)
    {
        var holder = new GameObject($"Offset_{index}");
        OffsetList?.Add(holder);
        GameUtility.AddChild(holder.Transform, parent, position: Vector3.Zero);
        var slot = GameUtility.Instantiate<CommonRewardEffectSlot>(RewardMng.RewardSlot.GameObject, holder.Transform);
        if (slot == null)
            return null;

        slot.Transform.LocalPosition = Vector3.Zero;
        slot.OnEnter(reward, isCardSmallSlot: true);
        SlotList?.Add(slot);
        return slot;
    }

    /// <summary>
    /// Ends the opening where it stands and unlocks closing: a popup that goes before its opening has ended, by a tap
    /// or by its timer, leaves the screen's back key working.
    /// </summary>
    private void EndOpening()
    {
        if (!IsAnimation)
            return;

        IsAnimation = false;
        LockClose(false);
    }

    private void RunCallback()
    {
        var callback = Callback;
        Callback = null;
        callback?.Invoke();
    }
}
