namespace Aldmere.Tests;

/// <summary>A sign of the town, drawn by the world's camera, fades while a control of the interface lies over it.</summary>
public sealed class CoveredSignTests : GameWidgetTest
{
    private const int WorldLayer = 20;
    private const float Clear = 400;

    /// <summary>
    /// Over the middle, over a corner, over a part between the middle and a corner, and over a strip of its foot or
    /// its head only, as a bottom button under a sign that comes down to it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 60, 30)]
    [InlineData(-40, 12, 60, 30)]
    [InlineData(40, -12, 60, 30)]
    [InlineData(25, 0, 20, 20)]
    [InlineData(0, -24, 60, 12)]
    [InlineData(30, 23, 60, 10)]
    public void ASignFadesUnderAControlAndComesBackOnceClear(float x, float y, int width, int height)
    {
        var sign = Sign();
        var control = AddWidget<Sprite>(Root, width, height, x, y);
        AddButton(control);
        EngineLoop.Run(0.5f);

        Assert.Equal(0, sign.GetComponent<Panel>()!.Alpha);

        control.Transform.LocalPosition = new Vector3(Clear, 0, 0);
        EngineLoop.Run(0.5f);

        Assert.Equal(1, sign.GetComponent<Panel>()!.Alpha);
    }

    [Fact]
    public void ASignBesideAControlStaysShown()
    {
        var sign = Sign();
        AddButton(AddWidget<Sprite>(Root, 60, 30, Clear, 0));
        EngineLoop.Run(0.5f);

        Assert.Equal(1, sign.GetComponent<Panel>()!.Alpha);
    }

    // A hero's tag is a name in a label far wider than the name: a control over the label's box beside the name
    // leaves the tag shown, one over the name fades it.
    [Theory]
    [InlineData(250, 1)]
    [InlineData(0, 0)]
    public void ANameFadesOnlyUnderAControlOverItsText(float x, float alpha)
    {
        var sign = Sign(holder =>
        {
            var name = AddWidget<Label>(holder, 600, 24);
            name.Text = "Brightwick";
            return name;
        });
        AddButton(AddWidget<Sprite>(Root, 60, 30, x, 0));
        EngineLoop.Run(0.5f);

        Assert.Equal(alpha, sign.GetComponent<Panel>()!.Alpha);
    }

    // A sign whose face is 120 by 40 unless given, seen by a camera that no interface listens to, as the world's is.
    private static CoveredSign Sign(Func<GameObject, Widget>? makeFace = null)
    {
        var world = UIRoot.Create(WorldLayer);
        EngineObject.Destroy(world.GetComponentInChildren<UICamera>()!);
        var holder = WidgetTools.AddChild<Panel>(world.GameObject);
        var face = makeFace?.Invoke(holder.GameObject) ?? AddWidget<Sprite>(holder.GameObject, 120, 40);
        return Attach<CoveredSign>(holder.GameObject, sign => sign.Face = face);
    }
}
