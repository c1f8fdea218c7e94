namespace Aldmere;

// The dots under the banners: one for each, cloned from the first when the template holds too few.
public sealed partial class CmsEventBannerFrame
{
    private void SetUpDots()
    {
        if (SprPointList.Count == 0)
            return;

        foreach (var dot in SprPointList)
            GameUtility.SetActive(dot, false);

        for (var index = 0; index < Banners.Count; index++)
        {
            var dot = DotAt(index);
            dot.SpriteName = string.Format(DotSprite, "Off");
            GameUtility.SetActive(dot, true);
        }

        GridPoint?.RepositionNow = true;
        MarkCurrentDot();
    }

    /// <summary>The dot at an index, cloned from the first under the same parent when there is none there.</summary>
    private Sprite DotAt(int index)
    {
        if (SprPointList.ElementAtOrDefault(index) is { IsAlive: true } dot)
            return dot;

        var model = SprPointList[0];
        var clone = EngineObject.Instantiate(model.GameObject);
        GameUtility.AddChild(clone.Transform, model.Transform.Parent, scale: Vector3.One);
        var sprite = clone.GetComponent<Sprite>()!;
        if (index < SprPointList.Count)
            SprPointList[index] = sprite;
        else
            SprPointList.Add(sprite);

        return sprite;
    }

    private void MarkCurrentDot()
    {
        if (BannerIndex < 0 || BannerIndex >= SprPointList.Count)
            return;

        for (var index = 0; index < SprPointList.Count; index++)
        {
            if (SprPointList[index] is { IsAlive: true } dot)
                dot.SpriteName = string.Format(DotSprite, index == BannerIndex ? "On" : "Off");
        }
    }
}
