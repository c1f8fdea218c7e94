/*
 * Runs the opening of eleven cards as a timed routine. StartElevenCardAnimation calls Deal for
 * each card, pauses, then runs Reveal one card at a time and finishes with EndAnimation. SkipFrame
 * replaces the rest of that sequence with its end state. The parts work by card index on shared
 * lists: CardList gives the cards, ac their motion and FollowObjList their front lights. IsCanSkip
 * and IsSkipSchedule decide whether a skip acts at once or waits until the dealing is over.
 */
namespace Aldmere;

// Eleven cards: dealt onto two arcs, then each brought to the middle, turned, and laid back in its place.
public sealed partial class CardOpenEffect
{
    public const string CardTemplate = "Effect/Prefab_CardEffect";
    public const string HighBackground = "FX_UI_0_New_Card_Gacha_High_Bg";
    public const string PositionMark = "FX_UI_Cardgacha_position";
    public const string HighClass = "Fx_UI_0_NEW_Card_Gacha_High_Class_01";
    public const string HighEndClass = "Fx_UI_0_NEW_Card_Gacha_HighEnd_Class_01";
    private const int DealSound = 115;
    private const int TurnSound = 116;
    private const int BackLayer = 16;
    private const int HighRarity = 4;
    private const float DealGap = 0.1f;
    private const float PauseAfterDealing = 0.8f;
    private const float TurnLead = 0.1f;
    private const float TurnShown = 0.8f;
    private const float LayBack = 0.3f;
    private const float SkipMargin = 0.05f;
    private const float LowFrontScale = 1.4f;
    private const float Pivot = 43;
    private const int PerArc = 5;

    private static readonly float[] Columns = [-482, -242, 0, 242, 482];
    private static readonly float[] RowOffsets = [109, 143, 190, 143, 109];
    private static readonly Vector3 DealFrom = new(0, -600, 0);
    private static readonly Vector3 Middle = Vector3.Zero;

    /// <summary>Where a card of the eleven lies: the first five above, the next five below, the last in the middle.</summary>
    public static Vector3 TablePlace(int index, int count)
    {
        if (index == count - 1)
            return new Vector3(0, Pivot, 0);

        // Index 0 gives (-482, 152); index 8 gives column 3, an offset of -143 and (242, -100).
        // The column wraps at five, so places are distinct for up to eleven cards.
        var column = index % PerArc;
        var offset = index < PerArc ? RowOffsets[column] : -RowOffsets[column];
        return new Vector3(Columns[column], Pivot + offset, 0);
    }

    public IEnumerator StartElevenCardAnimation()
    {
        // While this is false, OnCloseButtonClick only records the wish to skip, and the check
        // after the dealing carries it out.
        IsCanSkip = false;
        if (CardRoot2 is not null)
        {
            // CardRoot2 moves to the panel where cards are turned, keeping its position on the
            // screen. It no longer goes with this object then, so OnDestroy destroys it by itself.
            CardRoot2.Transform.SetParent(UIManager.Instance.PanelVell3, keepWorldPose: true);
            CardRoot2.Layer = UIManager.Instance.PanelVell3.GameObject.Layer;
        }

        // Entries stay null until Deal has made the card, and for good when its template fails to
        // load; SkipFrame filters those out.
        ac = new AnimationControl[CardList.Count];
        FollowObjList = [];
        List<GameObject> marks = [];
        var length = 0f;
        // One card of rarity 4 or higher is enough for the special background.
        if (CardList.Any(card => (int)card.CardRarity >= HighRarity))
            CreateCardFx(HighBackground, Vector3.Zero, null);

        for (var index = 0; index < CardList.Count; index++)
        {
            // Each call overwrites the length, so after the loop it is that of the last card, the
            // one a scheduled skip has to wait for. Eleven cards take about 1.1 seconds to deal.
            length = Deal(index, marks);
            yield return new WaitForSeconds(DealGap);
        }

        if (IsSkipSchedule)
        {
            // The last card is still flying here; the wait lets it land, with a small margin,
            // before the end state is set.
            yield return new WaitForSeconds(length + SkipMargin);

            IsCanSkip = true;
            DropMarks(marks);
            // SkipFrame runs as a routine of its own because it stops this one by name.
            StartRoutine(SkipFrame());
            yield break;
        }

        // From here on a skip request starts SkipFrame at once, during the pause as well as the
        // reveals.
        IsCanSkip = true;
        yield return new WaitForSeconds(PauseAfterDealing);

        DropMarks(marks);
        // Each reveal ends before the next begins and waits 0.1 + 0.8 + 0.3 seconds, so eleven
        // cards take about 13 seconds.
        for (var index = 0; index < CardList.Count; index++)
            yield return Reveal(index);

        EndAnimation();
    }

    /// <summary>One card flies up into its place face down, with its glow behind it and its light waiting in front.</summary>
    private float Deal(int index, List<GameObject> marks)
    {
        var card = CardList[index];
        var rarity = (int)card.CardRarity;
        var cardObject = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, CardTemplate);
        if (cardObject is null)
            return 0;

        GameUtility.SetInstancingObject(cardObject, CardRoot1?.Transform, isSameParentLayer: true);
        SoundManager.Instance.PlaySFX(DealSound, SoundVolume);
        var flip = cardObject.GetComponentInChildren<CardFlip>(true);
        var flight = cardObject.GetComponentInChildren<TweenPosition>(true);
        var control = new AnimationControl(cardObject, flip, flight, GameObject)
        {
            originalPos = TablePlace(index, CardList.Count),
        };
        ac[index] = control;
        // Every card starts from the same point below the table and flies to its own place, which
        // is also remembered in originalPos.
        control.SetGoalPosition(DealFrom, control.originalPos);
        var length = control.StartAnim(CardFlip.Deal);

        var slot = cardObject.GetComponentInChildren<CardSlot>(true);
        slot?.Init(card, CardSlot.StateMode.Idle, false, InvenPanelManager.TapState.None);
        slot?.GetComponent<VButton>()?.SetCallback(slot.OnClickCardEffect);
        GameUtility.SetActive(slot?.GameObject, false);
        if (slot?.GetComponent<BoxCollider>() is { } box)
        {
            // The collider stays off until EndAnimation enables all those collected, so a card
            // cannot be tapped while it moves.
            box.Enabled = false;
            cardSlot_Box.Add(box);
        }

        if (cardObject.Transform.Find("cardEffectAnimation/spr_cardBack")?.GetComponent<Sprite>() is { } back)
            back.Color = GetCardBackColor(card.CardRarity);
        if (cardObject.Transform.Find("cardEffectAnimation/label_name")?.GetComponent<Label>() is { } name)
        {
            name.Text = card.Name;
            name.GameObject.SetActive(false);
        }

        // The light is made now but hidden, and is stored in dealing order because Reveal looks it
        // up by card index.
        var front = Follow(CreateCardFx(GetFrontFxName(rarity), control.originalPos, null), cardObject);
        if (front is not null)
        {
            front.SetActive(false);
            FollowObjList.Add(front);
        }

        if (Follow(CreateCardFx(PositionMark, control.originalPos, null), cardObject) is { } mark)
            marks.Add(mark);
        CardEffectObjs.Add(cardObject);
        var glow = Follow(CreateCardFx(GetBackFxName(rarity), control.originalPos, BackPanel), cardObject);
        GameUtility.SetLayer(glow, BackLayer);
        // The glow is hidden until the flight ends; without a flight to wait for it stays visible
        // from the start. OrNull covers a glow destroyed before the callback comes.
        if (glow is not null && flight is not null)
        {
            glow.SetActive(false);
            flight.SetOnFinished(() => GameUtility.SetActive(glow.OrNull(), true));
        }

        return length;
    }

    private static GameObject? Follow(GameObject? effect, GameObject card)
    {
        if (effect is null)
            return null;

        // An effect that already has the component keeps it, so it never follows through two of
        // them.
        var follower = effect.GetComponent<FollowObject>() ?? effect.AddComponent<FollowObject>();
        follower.Init(card, 1);
        return effect;
    }

    private void DropMarks(List<GameObject> marks)
    {
        for (var index = marks.Count - 1; index >= 0; index--)
        {
            // CreateCardFx has also put the mark into EffectList; taking it out keeps
            // ClearEffectList from destroying it a second time.
            EffectList.Remove(marks[index]);
            ResManager.Destroy(marks[index]);
        }

        marks.Clear();
    }

    /// <summary>A card comes to the middle, turns with its light, and goes back to its place.</summary>
    private IEnumerator Reveal(int index)
    {
        var control = ac[index];
        var card = CardList[index];
        var front = FollowObjList.ElementAtOrDefault(index);
        // The card is turned under CardRoot2 and returns to CardRoot1 only after it has been laid
        // back.
        control.SetParent(CardRoot2);
        control.SetGoalPosition(AnimationControl.OwnPlace, Middle);
        control.StartAnim(CardFlip.Zoom);
        GameObject? classEffect = null;
        // Below rarity 4 the card's own front light is attached to it, enlarged and lit. Higher
        // cards get a class effect instead, HighEndClass for EPIC and HighClass for the others.
        if ((int)card.CardRarity < HighRarity)
        {
            if (front is not null)
            {
                front.SetActive(false);
                front.Transform.SetParent(control.obj.Transform, keepWorldPose: false);
                GameUtility.SetLayer(front, UIManager.Instance.PanelVell3.GameObject.Layer);
                front.Transform.LocalScale = Vector3.One * LowFrontScale;
            }

            // CardFlip's moves last 0.3 seconds and swap the sides at half, 0.15, so the light
            // comes on shortly before the face.
            yield return new WaitForSeconds(TurnLead);

            GameUtility.SetActive(front, true);
        }
        else
        {
            yield return new WaitForSeconds(TurnLead);

            classEffect = CreateCardFx(card.CardRarity == eRARITY.EPIC ? HighEndClass : HighClass, Vector3.Zero, null);
            classEffect?.Transform.SetParent(control.obj.Transform, keepWorldPose: false);
            GameUtility.SetLayer(classEffect, UIManager.Instance.PanelVell3.GameObject.Layer);
        }

        SoundManager.Instance.PlaySFX(TurnSound, SoundVolume);
        yield return new WaitForSeconds(TurnShown);

        control.SetGoalPosition(Middle, AnimationControl.OwnPlace);
        control.StartAnim(CardFlip.Zoomout);
        // This equals the length of a CardFlip move, so the card is not given back to CardRoot1
        // while still shrinking.
        yield return new WaitForSeconds(LayBack);

        control.SetParent(CardRoot1);
        if (front is not null)
        {
            // The light leaves the card for the view's parent, where CreateCardFx first put it,
            // and keeps its place on the screen.
            front.Transform.SetParent(Transform.Parent, keepWorldPose: true);
            GameUtility.SetLayer(front, UIManager.Instance.PanelVell2.GameObject.Layer);
        }
    }

    /// <summary>Every card at once in its place and face up.</summary>
    public IEnumerator SkipFrame()
    {
        // Stopping by name works because Init starts the routine by the same name. Without it the
        // reveals would go on moving cards that already lie face up.
        StopRoutine(nameof(StartElevenCardAnimation));
        foreach (var control in ac.Where(entry => entry is not null))
        {
            control.SkipAnim();
            control.SetParent(CardRoot1);
        }

        EndAnimation();
        IsSkipSchedule = false;
        foreach (var front in FollowObjList.Where(front => front.OrNull() is not null))
        {
            // Following is switched off once the light has been set, so it stays where it is.
            if (front.GetComponent<FollowObject>() is { } follower)
            {
                follower.Set(1);
                follower.Enabled = false;
            }

            front.SetActive(true);
            front.Transform.SetParent(Transform.Parent, keepWorldPose: true);
            GameUtility.SetLayer(front, UIManager.Instance.PanelVell2.GameObject.Layer);
        }

        // There is nothing to wait for; this only makes the method an iterator, so its body runs
        // when started as a routine and not on a plain call.
        yield break;
    }
}
