namespace Aldmere;

/// <summary>
/// A scene component that only carries an animation avatar: the root of an avatar template. The engine knows one way
/// for clips to find bones, by name, so that is the avatar unless a template says otherwise.
/// </summary>
public sealed class AvatarPicker : Component
{
    public Avatar? avatar = Avatar.ByName;
}
