/*
 * Adds interface support to the template language in two passes over one tree. Prepare builds the
 * layout boxes, which takes the layout attributes off the elements, then adds the components they
 * imply and checks sprite names. Convert turns method names into event handlers. Finish arranges
 * the boxes left in the top field by Prepare, applies the result, assigns depths, removes boxes
 * that only served layout, and fills wrap lists. Finish depends on Prepare having run for the same
 * root.
 */
using System.Reflection;
using Aldmere.Widgets;

[assembly: TemplateDialect(typeof(WidgetDialect))]

namespace Aldmere.Widgets;

/// <summary>
/// What interfaces add to the template language: layout, depth, hit boxes, handlers and sprite names.
/// </summary>
public sealed class WidgetDialect : TemplateDialect
{
    /// <summary>
    /// Null when nothing in the template belongs to an interface; Finish then does nothing.
    /// </summary>
    private LayoutBox? top;

    /// <summary>
    /// The match is case-sensitive: Row is a plain object, row is not. IsMereLayout relies on it
    /// too.
    /// </summary>
    public override bool IsPlainObject(string tag) => Enum.GetNames<Flow>().Contains(tag);

    public override void Prepare(TemplateNode root)
    {
        top = LayoutBox.Of(root);
        foreach (var box in top?.SelfAndDescendants() ?? [])
        {
            AddImpliedComponents(box);
            CheckSpriteNames(box.Node);
        }
    }

    /// <summary>
    /// Null means that the type is not one handled here. A list of handlers is written as names
    /// with single spaces between them, so "Open Close" gives two delegates, each converted by a
    /// call back into this method.
    /// </summary>
    public override object? Convert(string text, Type type, ValueReader reader)
    {
        if (TemplateMember.ItemTypeOf(type) is { } item && item.IsAssignableTo(typeof(EventDelegate)))
            return TemplateMember.CreateList(type, [.. text.Split(' ').Select(name => Convert(name, item, reader))]);

        if (!type.IsAssignableTo(typeof(EventDelegate)))
            return null;

        // Only methods without parameters are looked for, and the filter passes over a button's
        // own click.
        var (target, method) = reader.FindMethod(
            text,
            parameterCount: 0,
            (script, found) => !IsOwnClick(script, found, reader.Owner)
        );
        var handler = (EventDelegate)TemplateMember.Create(type);
        (handler.Target, handler.MethodName) = (target, method.Name);
        return handler;
    }

    /// <summary>
    /// A button runs its handlers from its own click, so that click is never one of its handlers: on a button,
    /// "OnClick" names the click of the nearest other script, and never loops back into the button itself.
    /// </summary>
    private static bool IsOwnClick(Component script, MethodInfo method, GameObject owner) =>
        script is Button && script.GameObject == owner && method.Name == nameof(Button.OnClick);

    public override void Finish(TemplateNode root)
    {
        if (top == null)
            return;

        // The list is parents first and fixed here, before any object is dissolved; the steps
        // below depend on that order.
        var boxes = top.SelfAndDescendants().ToList();
        boxes.ForEach(box => box.PrepareText());
        // The same test decides what is dissolved below, so movement is worked out relative to the
        // object that a box will end up hanging on.
        top.ArrangeFollowingScreen(IsMereLayout);
        boxes.ForEach(box => box.Apply());
        DepthOrder.Assign(top);
        foreach (var box in boxes.Where(IsMereLayout))
            Dissolve(box.Node.GameObject.Transform);

        // Reversed, inner lists fill before outer ones, so copies of an outer row already contain
        // full inner lists. Filling comes last because the copies have no boxes and must inherit a
        // finished layout.
        foreach (var list in boxes.Select(box => box.Get<WrapList>()).OfType<WrapList>().Reverse())
            FillPool(list);
    }

    private static void AddImpliedComponents(LayoutBox box)
    {
        var listens = box.Node.Scripts.Exists(script =>
            script.Component is IClickHandler or IPressHandler or IDragHandler or ISelectHandler or DragScroll
        );
        // An explicit hit wins either way: false keeps a button from getting a collider here, true
        // gives one to an element that listens to nothing.
        if (box.Rules.Hit ?? listens)
        {
            Ensure<Widget>().FitCollider = true;
            Ensure<BoxCollider>();
        }

        if (box.Get<ScrollView>() != null)
            Ensure<Panel>().Clipping = PanelClipping.Soft;

        if (box.Rules.Anchor != null)
            Ensure<Anchor>();

        if (box.Rules.Stretch != null)
            Ensure<Stretch>();

        T Ensure<T>()
            where T : Component =>
            box.Get<T>() ?? (T)box.Node.Add(typeof(T), box.Node.Element.Place, box.Node.Element.Scope);
    }

    private static void CheckSpriteNames(TemplateNode node)
    {
        // Child elements that are not objects of their own are included, since their attributes
        // may name sprites as well.
        var attributes = node
            .Element.Children.Where(child => !child.IsObject)
            .Prepend(node.Element)
            .SelectMany(element => element.Attributes);
        foreach (
            var attribute in attributes.Where(NamesASprite).Where(attribute => !SpriteIndex.Contains(attribute.Value))
        )
            node.Report(
                attribute.Place,
                TemplateException.Unknown("sprite", attribute.Value, SpriteIndex.Names).Message
            );

        // Empty values and those starting with '@' are not checked. Names match by their ending in
        // any case, such as normalSprite or SpriteName.
        static bool NamesASprite(TemplateAttribute attribute) =>
            attribute.Value is [not '@', ..]
            && attribute.Name.ToLowerInvariant() is var name
            && (name.EndsWith("sprite") || name.EndsWith("spritename"));
    }

    /// <summary>
    /// A row, column or stack that nothing names, uses or changes has done its work once it is laid out.
    /// </summary>
    private bool IsMereLayout(LayoutBox box) =>
        box.Node is { Scripts: [], NameScope: null, IsReferredTo: false, GameObject.ActiveSelf: true }
        && IsPlainObject(box.Node.Element.Tag)
        && box.Node.GameObject.Transform is { Parent: { } parent } transform
        && transform.LocalScale.Equals(Vector3.One)
        && transform.LocalRotation.IsIdentity
        && !parent.GameObject.Components.Any(component => component is Grid or WrapList);

    /// <summary>
    /// Adding up positions is enough only because IsMereLayout demands a scale of one and no
    /// rotation: a child at (5, 2) in a holder at (10, 0) ends at (15, 2).
    /// </summary>
    private static void Dissolve(Transform holder)
    {
        // Iterates over a copy, because reparenting changes the child list. Each child takes the
        // holder's index and pushes the holder back by one, so the children keep their order and
        // their place among the siblings.
        foreach (var child in holder.Children.ToList())
        {
            child.SetParent(holder.Parent, keepWorldPose: false);
            child.SetSiblingIndex(holder.GetSiblingIndex());
            child.LocalPosition += holder.LocalPosition;
        }

        EngineObject.DestroyImmediate(holder.GameObject);
    }

    /// <summary>A wrap list that is given a single row gets as many copies of it as its view needs.</summary>
    private static void FillPool(WrapList list)
    {
        // Lists with no row or several are left as written, as are those without a scroll view or
        // a positive item size.
        if (list.Transform.Children is not [var row] || list.ScrollView is not { } view || list.ItemSize <= 0)
            return;

        // The count includes the row itself, so a need for 8 rows makes 7 copies.
        while (list.Transform.ChildCount < list.RowsToFill(view))
        {
            var copy = EngineObject.CloneAsleep(row.GameObject);
            copy.Name = row.Name;
            copy.Transform.SetParent(list.Transform, keepWorldPose: false);
        }
    }
}
