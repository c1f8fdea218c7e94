namespace Aldmere;

/// <summary>
/// A chooser made of ordinary widgets: one shows the choice, and a list of others fades in to choose from.
/// </summary>
public partial class BaseBoxBasedComboBox<T> : Behaviour
    where T : Widget
{
    private const float FadeSeconds = 0.125f;

    /// <summary>The widget that shows the choice.</summary>
    [Bind]
    public T? DesplayComponent;

    public T? SelectComponent;

    /// <summary>The item template.</summary>
    [Bind]
    public T? TempCopyComponent;

    public List<T> ComponentList = [];

    [Bind]
    public GameObject? DropList;

    [Bind]
    public Grid? GridItem;

    [Bind]
    public Sprite? SpriteDropBG;

    /// <summary>The UI event that is raised, with the item, when one is chosen.</summary>
    public string Msg = "";

    /// <summary>Whether a clicked item is copied to the display.</summary>
    public bool IsAutoSetComponent = true;

    private readonly List<TweenAlpha> DropTweens = [];

    public string SelectName => SelectComponent.OrNull()?.Name ?? "";

    private bool IsOpen => DropTweens is [{ To: not 0 }, ..];

    /// <summary>Chooses the item on an object, if one is given, and returns the choice.</summary>
    public T? SetSelect(GameObject? go, bool force = false, string name = "")
    {
        if (go == null)
            return SelectComponent;

        SelectComponent = go.GetComponent<T>();
        if (SelectComponent != null && (force || IsAutoSetComponent))
            CopyToSetComponent(SelectComponent, DesplayComponent, name);

        return SelectComponent;
    }

    /// <summary>Presets the choice by the name of the item's object.</summary>
    public void SetSelect(string path, string name = "")
    {
        if (GameUtility.FindChild(DropList.OrNull()?.Transform, path) is { } item)
            SetSelect(item.GameObject, true, name);
    }

    public void OnClickDropList() => ShowDropList(!IsOpen, FadeSeconds);

    public void OnClickDropBox()
    {
        if (SetSelect(UICamera.SelectedObject) is not { } chosen)
            return;

        ShowDropList(false, FadeSeconds);
        if (!string.IsNullOrEmpty(Msg))
            UIStateManager.SendEventMessage(Msg, chosen);
    }

    /// <summary>
    /// Hides the list at once, also while it fades out: a list that stands out of its box would otherwise count in
    /// the extent of a scrolling list around it while it fades.
    /// </summary>
    public void CloseDropListAtOnce()
    {
        if (DropList != null && DropList.ActiveSelf)
            ShowDropList(false, 0);
    }

    public void ShowDropList(bool visible, float duration)
    {
        if (DropList == null)
            return;

        if (visible)
        {
            DropList.SetActive(true);
            PlaceList(DropList.Transform);
        }

        Fade(DropList, visible ? 1 : 0, duration);
        if (visible)
            ScrollToChoice();

        if (isChangingSelectComponentColor)
            RecolorChoice();
    }

    public void DestroyList()
    {
        ComponentList.ForEach(item => DestroyImmediate(item.OrNull()?.GameObject));
        ComponentList.Clear();
    }

    /// <summary>Makes the display look like a chosen item.</summary>
    public virtual void CopyToSetComponent(T src, T? dest, string name) { }

    /// <summary>Has one shown item for each entry, made from the template as needed, and hides the surplus.</summary>
    /// <returns>Whether the template has the parts for that.</returns>
    protected bool FillList<TData>(IReadOnlyList<TData>? entries, Action<T, TData> fill)
    {
        if (GridItem == null || TempCopyComponent == null || SpriteDropBG == null)
            return false;

        entries ??= [];
        while (ComponentList.Count < entries.Count)
            ComponentList.Add(
                WidgetTools.AddChild(GridItem.GameObject, TempCopyComponent.GameObject).GetComponent<T>()!
            );

        foreach (var (index, item) in ComponentList.Index())
        {
            if (index < entries.Count)
                fill(item, entries[index]);

            item.GameObject.SetActive(index < entries.Count);
        }

        GridItem.RepositionNow = true;
        return true;
    }

    protected override void Awake()
    {
        GameUtility.SetActive(DropList, false);
        UICamera.AnyPress += OnAnyPress;
    }

    protected override void OnDestroy() => UICamera.AnyPress -= OnAnyPress;

    protected override void OnDisable()
    {
        GameUtility.SetActive(DropList, false);
        foreach (var tween in DropTweens)
        {
            // With its end at 0 too, the list counts as closed when the box comes back.
            (tween.From, tween.To) = (0, 0);
            tween.ResetToBeginning();
            tween.Enabled = false;
        }
    }

    private void OnAnyPress(GameObject? pressed, bool isPressed)
    {
        if (isPressed && IsOpen && pressed.OrNull()?.Transform.IsChildOf(Transform) != true)
            ShowDropList(false, FadeSeconds);
    }

    private void Fade(GameObject list, float alpha, float duration)
    {
        if (DropTweens.Count > 0)
        {
            DropTweens.ForEach(tween => TweenAlpha.Begin(tween.GameObject, duration, alpha));
        }
        else
        {
            var first = TweenAlpha.Begin(list, duration, alpha);
            first.From = 1 - alpha;
            first.AddOnFinished(OnFadeFinished);
            DropTweens.Add(first);
            OnFadeFinished();
        }

        // A fade of no duration has ended already, and tells nobody.
        if (duration <= 0)
            OnFadeFinished();
    }

    private void OnFadeFinished() => GameUtility.SetActive(DropList, IsOpen);
}
