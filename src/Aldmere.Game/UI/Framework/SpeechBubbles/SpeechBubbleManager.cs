namespace Aldmere;

/// <summary>
/// The lines that units say over their heads: a pool of at most 15 bubbles, the ones on screen, and their stacking,
/// so that a bubble nearer the camera draws over one farther away.
/// </summary>
public sealed partial class SpeechBubbleManager : GameObjectPoolContainer<SpeechBubbleManager>
{
    public const string PoolName = "SpeechBubble";
    public const int MostBubbles = 15;
    private const string TemplateFolder = "Common/SpeechBubble/";
    private const int MadeAhead = 0;
    private const float HiddenAlpha = 0.01f;
    private const int FullRate = 10000;

    public List<SpeechBubble> PlayingList { get; } = [];

    public SpeechBubbleSorter Soter { get; } = new();

    /// <summary>Set every frame; the first bubble to ask for its depth sorts the list and clears it.</summary>
    public bool IsResetDepth { get; private set; } = true;

    /// <summary>Chooses one of a clip's lines by weight; the empty line when the weights never reach the draw.</summary>
    public static BubbleList GetBubble(IReadOnlyList<BubbleList> bubbles)
    {
        var draw = RandomGenerator.GetRandomNumber(0, FullRate);
        var sum = 0;
        for (var i = 0; i < bubbles.Count; i++)
        {
            sum += bubbles[i].bubbleRate;
            if (sum >= draw)
                return bubbles[i];
        }

        return default;
    }

    /// <summary>Shows a line over a unit; null when the pool has none to give.</summary>
    public GameObject? CreateSpeechBubble(eBUBBLE_TYPE type, string text, Vector3 offset, CharUnit owner)
    {
        if (GetObject(PoolName) is not { } made || made.GetComponent<SpeechBubble>() is not { } bubble)
            return null;

        // A bubble made by the pool after the manager took its layer is drawn, and placed, by that layer's camera.
        GameUtility.SetLayer(made, GameObject.Layer);
        PlayingList.Add(bubble);
        bubble.Init(type, text, offset, owner);
        return made;
    }

    /// <summary>Says one of the lines of a unit's clip, unless the unit already has a bubble on screen.</summary>
    public void CreateSpeechBubble(AniDataData? data, CharUnit? owner)
    {
        if (owner == null || !owner.GameObject.ActiveInHierarchy || data is not { bubble.Count: > 0 })
            return;

        if (IsContainUnit(owner))
            return;

        var chosen = GetBubble(data.bubble);
        if (chosen.bubbleText < 1 || chosen.bubbleText.ToText() is not { Length: > 0 } text)
            return;

        CreateSpeechBubble(chosen.bubbleType, text, chosen.offSet, owner);
    }

    public bool IsContainUnit(CharUnit owner)
    {
        // Asked each time a monster changes its mind, so the list is walked rather than given a lambda.
        foreach (var bubble in PlayingList)
        {
            if (bubble.TargetUnit == owner)
                return true;
        }

        return false;
    }

    /// <summary>Makes the bubbles all but invisible while a screen covers the field; they go on meanwhile.</summary>
    public void SetHide(bool hide) => GameObject.GetOrAddComponent<Panel>().Alpha = hide ? HiddenAlpha : 1;

    /// <summary>A bubble's place in the stacking, the farthest first.</summary>
    public int GetDepth(SpeechBubble bubble)
    {
        if (IsResetDepth)
        {
            PlayingList.Sort(Soter);
            IsResetDepth = false;
        }

        return Math.Max(PlayingList.IndexOf(bubble), 0);
    }

    /// <summary>A bubble from the pool; loads the template at once when the pool is not there yet.</summary>
    public override GameObject? GetObject(string name)
    {
        if (ObjectPool?.GetObject(name, isPrintError: false) is { } pooled)
            return pooled;

        if (ObjectPool is null || ObjectPool.IsPool(name))
            return null;

        CreatePool(
            ResManager.Load<GameObject>(eResourcePathCategoryTypes.UI, TemplateFolder + name),
            name,
            MadeAhead,
            MostBubbles
        );
        return ObjectPool.GetObject(name, isPrintError: false);
    }

    public override void ReleaseObject(GameObject? go)
    {
        if (go.OrNull()?.GetComponent<SpeechBubble>() is { } bubble)
            PlayingList.Remove(bubble);

        base.ReleaseObject(go);
    }

    protected override void Awake()
    {
        base.Awake();
        AsyncLoadManager.Instance.ReqLoadAsync(
            nameof(eResourcePathCategoryTypes.UI),
            TemplateFolder + PoolName + ResManager.TemplateSuffix,
            typeof(GameObject),
            this,
            OnCompletedLoad,
            PoolName,
            MadeAhead,
            MostBubbles
        );
    }

    protected override void Update()
    {
        base.Update();
        IsResetDepth = true;
    }
}
