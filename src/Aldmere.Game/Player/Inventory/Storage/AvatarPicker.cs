namespace Aldmere;

/// <summary>A scene component that only carries an animation avatar, set on it outside the code.</summary>
public sealed class AvatarPicker : Component
{
    public Avatar? avatar;
}
