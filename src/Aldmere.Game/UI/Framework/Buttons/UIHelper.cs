/*
 * Makes a game object clickable by giving it a ButtonMessage and, if it has neither a sphere nor a
 * box collider, a trigger box. The overloads that take a handler go through the one that returns
 * the message, then store the handler's method name and the receiver in it.
 */
namespace Aldmere;

/// <summary>A method that a button calls by its name.</summary>
public delegate void UIButtonHandler();

/// <summary>Turns any object into a button that calls a method on a receiver.</summary>
public static class UIHelper
{
    private static readonly Vector3 ColliderCenter = new(0, 0, -3);

    public static ButtonMessage? RegisterUIButtonHandler(
        GameObject? uiObject,
        GameObject? receiverObject,
        ButtonTrigger trigger = ButtonTrigger.OnClick,
        bool isTweenScale = false
    )
    {
        if (uiObject == null || receiverObject == null)
            return null;

        // An existing component is reused, so registering an object again replaces its trigger
        // instead of adding a second message.
        var message = uiObject.GetOrAddComponent<ButtonMessage>();
        message.Trigger = trigger;
        if (uiObject.GetComponent<SphereCollider>() == null && uiObject.GetComponent<BoxCollider>() == null)
            AddCollider(uiObject);

        return message;
    }

    public static void RegisterUIButtonHandler(
        GameObject? uiObject,
        GameObject? receiverObject,
        UIButtonHandler onButton,
        ButtonTrigger trigger = ButtonTrigger.OnClick,
        bool isTweenScale = false
    )
    {
        if (RegisterUIButtonHandler(uiObject, receiverObject, trigger, isTweenScale) is not { } message)
            return;

        // Only the name is kept, not the delegate or its own target, so the method has to be found
        // on the receiver.
        message.FunctionName = onButton.Method.Name;
        message.Target = receiverObject;
    }

    public static void RegisterUIButtonHandler(
        Component? component,
        GameObject? receiverObject,
        UIButtonHandler onButton,
        ButtonTrigger trigger = ButtonTrigger.OnClick,
        bool isTweenScale = false
    ) => RegisterUIButtonHandler(component.OrNull()?.GameObject, receiverObject, onButton, trigger, isTweenScale);

    private static void AddCollider(GameObject uiObject)
    {
        var collider = uiObject.AddComponent<BoxCollider>();
        collider.IsInPhysics = false;
        collider.IsTrigger = true;
        collider.Center = ColliderCenter;
        // The box takes the size of the first sprite on the object or its children, or 1 by 1
        // without one; its depth is 0.
        collider.Size = new Vector3(uiObject.GetComponentInChildren<Sprite>()?.LocalBox.Size ?? Vector2.One, 0);
    }
}
