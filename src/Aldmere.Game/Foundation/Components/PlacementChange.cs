namespace Aldmere;

/// <summary>The marker under a stall that is being placed: green on a free spot, and red on a blocked one.</summary>
public class PlacementChange : Behaviour
{
    [Bind]
    public GameObject green = null!;

    [Bind]
    public GameObject red = null!;

    /// <summary>How many blocking contacts are tolerated.</summary>
    public int defaultColCnt;

    private int collisionCount;

    public void ChangeState()
    {
        var isBlocked = collisionCount > defaultColCnt;
        green.SetActive(!isBlocked);
        red.SetActive(isBlocked);
        GameUtility.SetActive(AlbaBuildPanelManager.Instance?.BuildBtnDim, isBlocked);
    }

    protected override void OnEnable()
    {
        collisionCount = 0;
        green.SetActive(false);
        red.SetActive(false);
        ChangeState();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Blocks(other) && ++collisionCount <= defaultColCnt + 1)
            ChangeState();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Blocks(other) && --collisionCount <= defaultColCnt)
            ChangeState();
    }

    private static bool Blocks(Collider other) => Layers.Contains(Layers.GetMask("Wall", "AI"), other.GameObject.Layer);
}
