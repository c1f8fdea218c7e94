/*
 * Names the singleton base and holds two indexes that are not kept in step here.
 */
namespace Aldmere;

public partial class TutorialManager : MonoSingletonWithCreateDontDestroy<TutorialManager>
{
    public long TutorialIndex { get; set; }
    public long StoredTutorialIndex { get; set; }
}
