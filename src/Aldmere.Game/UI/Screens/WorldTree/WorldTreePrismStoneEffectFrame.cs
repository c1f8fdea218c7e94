namespace Aldmere;

/// <summary>
/// The prisms that wait to be handed out, scattered over the ground about the tree: one stone for each, fifteen at
/// most, each staying where it fell until the count drops below it.
/// </summary>
public sealed class WorldTreePrismStoneEffectFrame : Behaviour
{
    public const int MaxPrismStoneCount = 15;
    private const int UsedAreas = 2;

    /// <summary>The widgets whose rectangles the stones fall in; the first two are used.</summary>
    [Bind]
    public Widget[] WidgetAreas = [];

    [Bind]
    public GameObject GoStone = null!;

    public GameObject?[] GoStoneArr { get; } = new GameObject?[MaxPrismStoneCount];

    public void OnEnter() => Renewal();

    public void Renewal() => UpdateStone(WorldTreeStateManager.Instance.WorldTreeInfo?.m_totalPrism ?? 0);

    /// <summary>A stone in each slot below the count, none above it; the stones already lying stay put.</summary>
    public void UpdateStone(int prismCount)
    {
        for (var slot = 0; slot < GoStoneArr.Length; slot++)
        {
            var stone = GoStoneArr[slot];
            if (slot < prismCount && stone == null)
            {
                stone = EngineObject.Instantiate(GoStone);
                stone.SetActive(true);
                SetRandomPositionStone(stone);
                GoStoneArr[slot] = stone;
            }
            else if (slot >= prismCount && stone != null)
            {
                EngineObject.Destroy(stone);
                GoStoneArr[slot] = null;
            }
        }
    }

    /// <summary>Drops a stone anywhere in one of the two areas, each as likely as the other.</summary>
    public void SetRandomPositionStone(GameObject go)
    {
        var areas = Math.Min(UsedAreas, WidgetAreas.Length);
        if (areas == 0)
            return;

        var area = WidgetAreas[Rng.Range(0, areas)];
        GameUtility.AddChild(go.Transform, area.Transform, position: Vector3.Zero);
        var x = Rng.Range(-area.Width / 2f, area.Width / 2f);
        var y = Rng.Range(-area.Height / 2f, area.Height / 2f);
        go.Transform.LocalPosition += new Vector3(x, y, 0);
    }

    public void DestroyAllStone()
    {
        for (var slot = 0; slot < GoStoneArr.Length; slot++)
        {
            if (GoStoneArr[slot] is { } stone && stone != null)
                EngineObject.Destroy(stone);

            GoStoneArr[slot] = null;
        }
    }

    protected override void OnDestroy()
    {
        DestroyAllStone();
        base.OnDestroy();
    }
}
