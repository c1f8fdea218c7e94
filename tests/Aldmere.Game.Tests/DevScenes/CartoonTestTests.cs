/*
 * Runs the CartoonTest harness over built content and checks the part paths of the two heroes it
 * stands up, which PartsOf finds again by their object names.
 */
namespace Aldmere.Tests;

public class CartoonTestTests : BuiltContent
{
    [Fact]
    public void TwoMagiciansStandSideBySideTheSecondInTheTestPartsOfTheCartoonFolder()
    {
        Add<ResManager>().Init(false);

        Add<CartoonTest>("CartoonTest");
        Frames(2);

        var usual = PartsOf(CartoonTest.UsualName);
        var test = PartsOf(CartoonTest.TestName);
        Assert.Contains("Upper:Chest\\Magician_Female_Chest_001", usual);
        Assert.Contains("Upper:CartoonTest\\Magician_Female_Chest_001_Test", test);
        Assert.Equal(7, test.Length);
        Assert.Contains("WeaponR:Stick\\WEAPON_WAND_001", test);
        Assert.Equal(new Vector3(-1, 0, 0), GameObject.Find(CartoonTest.TestName)!.Transform.Position);
        Assert.DoesNotContain(Faults.All, fault => fault.Kind == FaultKind.MissingAsset);
    }

    /// <summary>
    /// A missing hero, unit or skin ends the test with a null reference exception, not with a
    /// failed assertion.
    /// </summary>
    private static string[] PartsOf(string hero) =>
        GameObject.Find(hero)!.GetComponent<PlayerUnit>()!.PcSkin!.GetAllPartsPath();
}
