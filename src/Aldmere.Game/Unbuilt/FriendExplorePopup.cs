/*
 * Static popup data: the info passes its type's default, and the button array may be null.
 */
namespace Aldmere;

public partial class FriendExplorePopup : Behaviour
{
    public static FriendExploreInfo FriendExploreInfo => Unbuilt.Reached(default(FriendExploreInfo));

    public static VButton[]? IgnoreButtons => Unbuilt.Reached<VButton[]?>(null);
}
