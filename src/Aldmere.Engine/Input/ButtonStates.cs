namespace Aldmere.Engine;

/// <summary>Which of a set of keys or buttons are held, and which changed in this frame.</summary>
internal sealed class ButtonStates<T>
{
    public HashSet<T> Held { get; } = [];

    public HashSet<T> Pressed { get; } = [];

    public HashSet<T> Released { get; } = [];

    /// <summary>Applies a change, unless the button has changed in this frame already.</summary>
    public bool TrySet(T button, bool down)
    {
        if (Held.Contains(button) == down)
            return true;

        if (Pressed.Contains(button) || Released.Contains(button))
            return false;

        (down ? Pressed : Released).Add(button);
        return down ? Held.Add(button) : Held.Remove(button);
    }

    public void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
    }
}
