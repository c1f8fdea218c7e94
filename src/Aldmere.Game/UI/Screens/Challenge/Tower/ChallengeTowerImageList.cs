namespace Aldmere;

/// <summary>
/// The tower drawn floor above floor, one floor a stage, roof on top and foundation at the bottom, each with its
/// marker: climbed, to climb next, or still above. The floor that comes to rest in the middle is the one shown.
/// </summary>
public sealed class ChallengeTowerImageList : Behaviour
{
    public const string TopPicture = "/ChapterMap/ChallengeTower/tower_floor_004.PNG";
    public const string MiddlePicture = "/ChapterMap/ChallengeTower/tower_floor_002.PNG";
    public const string BottomPicture = "/ChapterMap/ChallengeTower/tower_floor_000.PNG";
    private static readonly Vector3 RoofPlace = new(0, 176, 0);
    private static readonly Vector3 FoundationPlace = new(0, -75, 0);
    private const float CentreDelay = 0.2f;

    [Bind]
    public Grid? Grid;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public CenterOnChild? CenterOnChild;

    [Bind]
    public Picture? Tex_Top;

    [Bind]
    public Picture? Tex_Mid;

    [Bind]
    public Picture? Tex_Bottom;

    [Bind]
    public ChallengeTowerRewardInfo? RewardInfo;

    public Picture? bottomTexture { get; private set; }

    public int defaultBottomHeight { get; private set; }

    public ChallengeTowerRewardInfo? CurRewardInfo { get; private set; }

    /// <summary>The floor of the stage to climb next, which the list centres on and the tutorial points at.</summary>
    public GameObject? TargetStage { get; private set; }

    public Dictionary<int, bool> dic_Clear { get; } = [];

    public bool IsCleared(int stage) => dic_Clear.GetValueOrDefault(stage);

    /// <summary>Loads the floor pictures; the callback hears when the foundation's is there. Tells whether the roof's is.</summary>
    public bool InitImage(Action loadCallBack)
    {
        UIUtility.LoadPicture(Tex_Top, TopPicture);
        UIUtility.LoadPicture(Tex_Mid, MiddlePicture);
        var isRoofThere = Tex_Top?.Texture is not null;
        var isDone = false;
        UIUtility.LoadPicture(
            Tex_Bottom,
            BottomPicture,
            texture =>
            {
                if (texture is null || isDone)
                    return;

                isDone = true;
                loadCallBack();
            }
        );
        return isRoofThere;
    }

    /// <summary>Lays the floors from the top down, marks each, and centres on the floor to climb after a moment.</summary>
    public void CreateImage(TowerOfChallengeData tableInfo, int createCount)
    {
        if (Grid == null || Tex_Mid == null || RewardInfo == null)
            return;

        var next = VData.Instance.ChallengeTower.StageNo2Climb;
        dic_Clear.Clear();
        for (var k = createCount; k >= 1; k--)
        {
            var floor = Copy(Tex_Mid.GameObject, Grid.Transform, Vector3.Zero);
            floor.Name = $"Floor{k}";
            if (k == createCount && Tex_Top != null)
                Copy(Tex_Top.GameObject, floor.Transform, RoofPlace);

            if (k == 1 && Tex_Bottom != null)
            {
                bottomTexture = Copy(Tex_Bottom.GameObject, floor.Transform, FoundationPlace).GetComponent<Picture>();
                defaultBottomHeight = (int)(bottomTexture?.Height ?? 0);
            }

            if (TowerFloors.Floor(tableInfo, k) is not { } stage)
                continue;

            var marker = Copy(RewardInfo.GameObject, floor.Transform, Vector3.Zero)
                .GetComponent<ChallengeTowerRewardInfo>()!;
            if (k == next)
            {
                TargetStage = floor;
                marker.Init(stage, ChallengeTowerRewardState.InProgress);
                dic_Clear[k] = false;
                continue;
            }

            marker.Init(stage, k > next ? ChallengeTowerRewardState.NotClear : ChallengeTowerRewardState.Clear);
            dic_Clear[k] = k < next;
        }

        Grid.Reposition();
        ScrollView?.ResetPosition();
        Invoke(ScrollTargetStage, CentreDelay);
    }

    /// <summary>The foundation grows by a margin, so that a taller screen shows ground below the tower.</summary>
    public void SetBottomTextureSize(int margin)
    {
        if (bottomTexture != null)
            bottomTexture.Height = defaultBottomHeight + margin;
    }

    public void ScrollTargetStage()
    {
        if (TargetStage != null)
            CenterOnChild?.CenterOn(TargetStage.Transform);
    }

    /// <summary>Tells the screen of the floor shown.</summary>
    public void ChangeStageInfo()
    {
        if (CurRewardInfo?.TableStageInfo is { } stage)
            UIStateManager.SendEventMessage("ChangeStageInfo", stage.stage_number, IsCleared(stage.stage_number));
    }

    // Once the list rests, the floor in its middle is the one shown, and its marker lights.
    protected override void Update()
    {
        if (ScrollView is not { } view || !view.CurrentMomentum.Equals(Vector3.Zero))
            return;

        if (CenterOnChild?.CenteredObject?.GetComponentInChildren<ChallengeTowerRewardInfo>() is not { } marker)
            return;

        if (marker != CurRewardInfo)
        {
            CurRewardInfo?.ShowSelect(false);
            marker.ShowSelect(true);
            CurRewardInfo = marker;
            ChangeStageInfo();
            return;
        }

        if (!marker.IsSelectShown)
            marker.ShowSelect(true);
    }

    private static GameObject Copy(GameObject template, Transform parent, Vector3 place)
    {
        var copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        GameUtility.AddChild(copy.Transform, parent);
        copy.Transform.LocalPosition = place;
        copy.Transform.LocalScale = Vector3.One;
        return copy;
    }
}
