/*
 * Fills the slots with pets of consecutive ids and then runs two endless routines, one turning a
 * random slot's picture and one rewriting the countdown. Init starts both and keeps their handles
 * so that a later Init can stop them first. Each slot owns its picture, tween and info text, while
 * the page only picks which tween plays. The help click travels as a message that LobbyEventState
 * answers by opening the help popup.
 */
using System.Collections;
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The town pets' event page: the event's pets, one turning after another, how long until the next pets come to the
/// town, and a help page.
/// </summary>
public sealed class LobbyEventWnd : EventPanelBase
{
    private const long FirstPet = 10101;
    private const int RespawnTimeText = 1392;
    private const string NoRespawn = "-";

    [Bind]
    public GameObject? go_CraftDim;

    [Bind]
    public LobbyEventSlot[] arr_EventSlot = [];

    [Bind]
    public Label? lbl_RespawnRemainTime;

    /// <summary>Seconds before the pets start turning.</summary>
    public float petMoveTime = 1;

    public EventMainData? EventTableData { get; private set; }

    public Routine? cor_PetEff { get; private set; }

    public Routine? cor_UpdateRespawnTime { get; private set; }

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        if (CurrentEventPanelData is null)
            return;

        SetSlot();
        GameUtility.SetActive(go_CraftDim, false);
        // Without this stop a second Init would leave two loops turning pets at once; the
        // countdown below is guarded in the same way.
        if (cor_PetEff is not null)
            StopRoutine(cor_PetEff);

        cor_PetEff = StartRoutine(StartPetEff());
        if (cor_UpdateRespawnTime is not null)
            StopRoutine(cor_UpdateRespawnTime);

        cor_UpdateRespawnTime = StartRoutine(UpdateRespawnTime());
    }

    public void SetSlot()
    {
        for (var index = 0; index < arr_EventSlot.Length; index++)
        {
            // Slot 0 takes pet 10101, slot 1 takes 10102 and so on. An id without a table row
            // leaves its slot untouched.
            if (PetInfoDataManager.Instance.Get(FirstPet + index) is { } pet)
                arr_EventSlot[index].Init(pet);
        }
    }

    /// <summary>One pet after another, drawn at random, turns once.</summary>
    public IEnumerator StartPetEff()
    {
        yield return new WaitForSeconds(petMoveTime);
        if (arr_EventSlot.Length == 0)
            yield break;

        while (true)
        {
            var slot = arr_EventSlot[Rng.Range(0, arr_EventSlot.Length)];
            if (slot.tween_Rot is not { } turn)
            {
                // Giving up the frame here matters: if no slot had a tween, the loop would
                // otherwise spin without end and freeze the game.
                yield return null;
                continue;
            }

            turn.Enabled = true;
            // The tween is left at its end by an earlier turn, so it must be rewound before it can
            // play forward again.
            turn.ResetToBeginning();
            turn.PlayForward();
            // Waiting out the full turn keeps the next draw from starting while this pet still
            // moves.
            yield return new WaitForSeconds(turn.Duration);
            turn.Enabled = false;
        }
    }

    /// <summary>Once a second, how long until the next pets come to the town.</summary>
    public IEnumerator UpdateRespawnTime()
    {
        while (true)
        {
            // The stored value is used as a moment on the clock that runs since startup, not as a
            // length: 500 read at 440 leaves 60 seconds.
            lbl_RespawnRemainTime?.Text = RespawnText(
                VData.Instance.PetMng.RespawnseRemainTime - Time.RealtimeSinceStartup
            );
            yield return new WaitForSeconds(1f);
        }
    }

    public static string RespawnText(float secondsLeft)
    {
        if (secondsLeft <= 0)
            return NoRespawn;

        // The text takes hours, minutes and seconds as separate parts, so 3725 seconds gives 1, 2
        // and 5.
        var left = TimeSpan.FromSeconds(secondsLeft);
        return string.Format(
            CultureInfo.CurrentCulture,
            RespawnTimeText.ToText(eSTRING_TYPE.UI),
            left.Hours,
            left.Minutes,
            left.Seconds
        );
    }

    public void OnClickHelp() => UIStateManager.SendEventMessage("OnClickHelpBtn");
}

/// <summary>One pet of the town pets' event: its picture, which turns, and what it is, shown while it is pressed.</summary>
public sealed class LobbyEventSlot : Behaviour, IPressHandler
{
    private const long FirstPet = 10101;
    private const long LastPet = 10110;
    private const int FirstPetText = 9735;

    [Bind]
    public Picture? tex_PetImg;

    [Bind]
    public TweenRotation? tween_Rot;

    [Bind]
    public GameObject? go_Info;

    [Bind]
    public Label? lbl_info;

    public PetInfoData? Data { get; private set; }

    public void Init(PetInfoData data)
    {
        Data = data;
        SetPetImg();
        GameUtility.SetActive(go_Info, false);
        GetInfo();
    }

    public void SetPetImg()
    {
        if (Data is null)
            return;

        // The texture is set from the return value and again from the callback, which covers a
        // picture that arrives later.
        tex_PetImg?.Texture = IconTextureManager.Instance.GetTexture(
            IconTexCategory.Item,
            Data.pet_icon_name,
            texture => tex_PetImg?.Texture = texture
        );
        // Keeps the picture still until the page's routine picks this slot.
        tween_Rot?.Enabled = false;
    }

    /// <summary>
    /// Captions run in step with the pet ids: pet 10103 reads text 9735 + 2 = 9737. An id outside
    /// the range, or no pet at all, gives an empty caption.
    /// </summary>
    public void GetInfo() =>
        lbl_info?.Text = Data is { id: >= FirstPet and <= LastPet } pet
            ? ((int)(FirstPetText + pet.id - FirstPet)).ToText(eSTRING_TYPE.UI)
            : "";

    public void OnPress(bool isPressed) => GameUtility.SetActive(go_Info, isPressed);
}

/// <summary>The town pets' page state: its help opens over the page.</summary>
public sealed class LobbyEventState : EventBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OnClickHelpBtn")
            CloseAddPopup(typeof(LobbyEventHelpState), typeof(LobbyEventHelpState), msg.Params);
    }
}
