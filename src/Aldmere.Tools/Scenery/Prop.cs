using System.Xml.Linq;

namespace Aldmere.Tools;

/// <summary>One painted shape of a prop, placed in the prop's own space.</summary>
public sealed record PropPart(Shape Shape, Matrix4x4 Place, Paint Paint);

/// <summary>
/// A piece of scenery read from its recipe: shapes of the modelling kit, each stretched, turned, moved and painted,
/// in glTF's space with the ground at height 0.
/// </summary>
public sealed record Prop(string Name, IReadOnlyList<PropPart> Parts)
{
    public int TriangleCount => Parts.Sum(part => part.Shape.TriangleCount);

    public static Prop Read(string file)
    {
        var root = new Recipe(XElement.Load(file, LoadOptions.SetLineInfo));
        if (root.Kind != "Prop")
            throw root.Error("A prop's recipe starts with <Prop>.");

        var name = Path.GetFileNameWithoutExtension(file);
        var parts = root.Children.SelectMany(PartsOf).ToList();
        root.RefuseUnreadAttributes();
        return new(name, parts);
    }

    /// <summary>The parts of one element: the shape once, or again at each step of its repeat.</summary>
    private static IEnumerable<PropPart> PartsOf(Recipe element)
    {
        var shape = ShapeOf(element);
        var at = element.Vector("at");
        var size = element.Vector("size", "1");
        var turn = element.Turn();
        var paint = new Paint(element.Colour("color"), element.Choice<Finish>("finish", Finish.Toon));
        var count = (int)element.Number("repeat", 1);
        var step = element.Vector("step");
        var turnStep = element.Number("turnStep", 0);
        for (var copy = 0; copy < count; copy++)
        {
            var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turnStep * copy));
            var place = Shape.Place(at + step * copy, size, turn) * Matrix4x4.CreateFromQuaternion(spin);
            yield return new(shape, place, paint);
        }
    }

    private static Shape ShapeOf(Recipe element)
    {
        var spokes = (int)element.Number("spokes", 10);
        return element.Kind switch
        {
            "Ball" => Shape.Ball((int)element.Number("rings", 6), spokes),
            "Blob" => Shape.Blob(element.Number("squareness", 3), (int)element.Number("rings", 6), spokes),
            "Cylinder" => Shape.Cylinder(spokes),
            "Cone" => Shape.Cone(spokes),
            "Tube" => Shape.Frustum(1, element.Number("top"), spokes),
            "Ring" => Shape.Torus(element.Number("tube", 0.2f), spokes, (int)element.Number("sides", 5)),
            "Box" => Shape.Box(),
            "Slab" => Shape.Slab(element.Pairs("outline")),
            _ => throw element.Error(
                $"<{element.Kind}> is no shape: use Ball, Blob, Cylinder, Cone, Tube, Ring, Box or Slab."
            ),
        };
    }
}
