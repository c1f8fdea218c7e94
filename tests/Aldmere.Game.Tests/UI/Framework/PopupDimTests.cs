/*
 * Checks how dims that show together share the darkening: the one beneath keeps its own alpha and
 * the one above takes StackedAlpha. Showing, hiding or destroying a dim's object is what makes the
 * others adjust.
 */
namespace Aldmere.Tests.UI.Framework;

public class PopupDimTests : SceneTest
{
    private const float KitAlpha = 0.72f;

    private static Sprite Dim(string name)
    {
        var holder = new GameObject(name);
        // Inactive while it is built, so that PopupDim is first enabled when a test shows it, with
        // the alpha already set.
        holder.SetActive(false);
        var sprite = holder.AddComponent<Sprite>();
        sprite.Alpha = KitAlpha;
        holder.AddComponent<PopupDim>();
        return sprite;
    }

    [Fact]
    public void ADimOverAnotherPopupDarkensFurther_AndComesBackWhenItIsAloneAgain_WhileAnOlderOneShownAgainStaysUnder()
    {
        var victory = Dim("Victory");
        var reward = Dim("Reward");
        victory.GameObject.SetActive(true);
        Assert.Equal(KitAlpha, victory.Alpha);

        reward.GameObject.SetActive(true);
        Assert.Equal(KitAlpha, victory.Alpha);
        Assert.Equal(PopupDim.StackedAlpha, reward.Alpha);

        victory.GameObject.SetActive(false);
        Assert.Equal(KitAlpha, reward.Alpha);

        // The popup beneath is hidden and shown again while the newer one stays, as a covered popup can be.

        victory.GameObject.SetActive(true);
        // Being shown again does not move it to the top: the newer dim stays the stacked one.
        Assert.Equal(KitAlpha, victory.Alpha);
        Assert.Equal(PopupDim.StackedAlpha, reward.Alpha);
        EngineObject.DestroyImmediate(reward.GameObject);
        Assert.Equal(KitAlpha, victory.Alpha);
    }
}
