/*
 * Tutorial manager singleton holding a nullable reward object, null until a caller assigns it.
 */
namespace Aldmere;

public partial class OpeningTutorialManager : MonoSingletonWithCreateDontDestroy<OpeningTutorialManager>
{
    public GameObject? GoCompleteReward { get; set; }
}
