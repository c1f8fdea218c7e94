namespace Aldmere;

/// <summary>The rows that the rank rewards' frames copy from their template row, one at each anchor.</summary>
public static class RankRewardRows
{
    /// <summary>A shown copy of the template row, at the anchor's own place.</summary>
    public static T Copy<T>(T template, Transform anchor)
        where T : Behaviour
    {
        var row = EngineObject.Instantiate(template, anchor);
        row.Transform.LocalPosition = Vector3.Zero;
        row.GameObject.SetActive(true);
        return row;
    }

    public static void DestroyAll<T>(List<T> rows)
        where T : Behaviour
    {
        foreach (var row in rows)
            EngineObject.Destroy(row.GameObject);

        rows.Clear();
    }
}
