/*
 * Checks which models a built hero wears, which of them show, and how they load, along with its
 * silhouette colour and character screen pose. Hero builds the unit from actor data, either at
 * once or with async set, where the parts come on over later frames and the test waits for
 * IsAsyncLoadAll. In PcSkin, Parts tells the path each slot was loaded from, while GetPart and
 * GetWeaponPart give the objects, so a test can check the choice of model apart from whether it is
 * active.
 */
namespace Aldmere.Tests.Units;

public sealed class HeroSkinTests : BuiltHeroes
{
    /// <summary>
    /// Bounds the wait for the pose, so that a pose that never gives way fails the range check
    /// instead of looping for ever.
    /// </summary>
    private const float MostPoseSeconds = 5;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_hero_wears_the_models_of_its_tier_on_its_own_bones(int tier)
    {
        var hero = Hero(Dressed(eREQUIREMENT_CLASS.CRUSADER, tier));
        var skin = hero.PcSkin!;

        Assert.Equal($"Armor/Crusader_Male_Upper_{tier}", skin.Parts["Upper"].TemplatePath);
        Assert.Equal($"SwordShield_{tier}", skin.Parts["WeaponR"].TemplatePath);
        Assert.Equal($"SwordShield_{tier}_L", skin.Parts["WeaponL"].TemplatePath);
        Assert.Equal("Hair/Crusader_Male_Hair_000", skin.Parts["Hair"].TemplatePath);
        // Weapon index 1 is the left hand, so the shield must hang from the left weapon bone.
        Assert.Equal("FX_Weapon_Left", skin.GetWeaponPart(1)![0].Transform.Parent!.Name);

        var bones = skin.Rendereres.OfType<SkinnedMeshRenderer>().SelectMany(renderer => renderer.Bones).ToList();
        // Assert.All passes on an empty list, so the bones must be shown to exist first. A bone
        // outside the hero's own hierarchy would not move with the hero's animation.
        Assert.NotEmpty(bones);
        Assert.All(bones, bone => Assert.True(bone!.IsChildOf(hero.Transform)));
        // Inactive renderers are counted too, so a hidden part must still be in the skin's list,
        // while shadow renderers are left out because they have a list of their own.
        Assert.Equal(
            skin.Rendereres.Count,
            hero.GetComponentsInChildren<Renderer>(includeInactive: true).Except(skin.ShadowRendereres).Count()
        );

        Assert.NotNull(hero.GetAnimator()?.Controller?.Clips.FirstOrDefault(clip => clip.Name == "Idle"));
        Assert.Equal("Crusader\\Crusader_Male_Weapon_A", hero.CurPathAniCtrl);
        Assert.Empty(Faults.All);
    }

    [Fact]
    public void A_head_piece_hides_the_hair_which_it_carries_itself()
    {
        var hero = Hero(Dressed(eREQUIREMENT_CLASS.KNIGHT, 2));

        // The hair is made inactive, not removed: GetPart still returns it.
        Assert.False(hero.PcSkin!.GetPart("Hair")![0].ActiveSelf);
        Assert.True(hero.PcSkin.GetPart("Head")![0].ActiveSelf);
    }

    [Theory]
    [InlineData(eREQUIREMENT_CLASS.SWORDMAN, "Swordman_Female")]
    [InlineData(eREQUIREMENT_CLASS.CRUSADER, "Crusader_Male")]
    public void Empty_armour_slots_wear_the_bare_pieces_and_a_bare_head_leaves_the_hair(
        eREQUIREMENT_CLASS heroClass,
        string figure
    )
    {
        var hero = Hero(InWeaponAndUpper(heroClass));
        var skin = hero.PcSkin!;

        // The worn upper piece ends in its tier, 1, while the empty slots below fall back to
        // pieces ending in 0.
        Assert.Equal($"Armor/{figure}_Upper_1", skin.Parts["Upper"].TemplatePath);
        foreach (var slot in new[] { "Pants", "Glove", "Boots" })
        {
            Assert.Equal($"Armor/{figure}_{slot}_0", skin.Parts[slot].TemplatePath);
            Assert.True(skin.GetPart(slot)![0].ActiveSelf);
        }

        // The head has no bare piece to fall back on, so the slot has no entry at all and the hair
        // stays active.
        Assert.False(skin.Parts.ContainsKey("Head"));
        Assert.True(skin.GetPart("Hair")![0].ActiveSelf);
        Assert.False(hero.IsEquip(eEQUIP_SLOT.HEAD));
        Assert.Empty(Faults.All);
    }

    [Fact]
    public void Only_changed_slots_are_loaded_and_taking_off_completes_once()
    {
        var hero = Hero(Dressed(eREQUIREMENT_CLASS.THIEF, 1));
        var skin = hero.PcSkin!;
        var upper = skin.GetPart("Upper")![0];
        var completions = 0;
        var same = hero.PcStatus.GetEquipmentsDic()!;

        // Unchanged gear returns false and does not run the callback, so a caller must look at the
        // result before waiting for completion.
        Assert.False(skin.ChangeEquipment(hero, same, () => completions++, isNetwork: false));
        Assert.Same(upper, skin.GetPart("Upper")![0]);
        Assert.Equal(0, completions);

        same.Remove(eEQUIP_SLOT.WEAPON);
        Assert.True(skin.ChangeEquipment(hero, same, () => completions++, isNetwork: false));
        // Taking a weapon off runs the callback once, before ChangeEquipment returns, and empties
        // both hands, since one slot holds the right and left models.
        Assert.Equal(1, completions);
        Assert.Null(skin.GetWeaponPart(0));
        Assert.Null(skin.GetWeaponPart(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_part_of_a_hero_the_hair_and_face_too_shows_in_its_silhouette(bool async)
    {
        var hero = Hero(Dressed(eREQUIREMENT_CLASS.SWORDMAN, 0), async);
        Aldmere.Frames.Until(hero.PcSkin!.IsAsyncLoadAll);

        // Renderers without a material or with another kind of shader are skipped. The names serve
        // as keys, and ToDictionary throws if two of these renderers share one.
        var colours = hero
            .PcSkin.Rendereres.Where(renderer => renderer.SharedMaterial?.Shader.Kind == ShaderKind.Toon)
            .ToDictionary(
                renderer => renderer.GameObject.Name,
                renderer => renderer.SharedMaterial!.GetColor(ShaderProperty.PhantomColor)
            );
        // The filter above could silently drop the hair or face, and the colour check would still
        // pass, so both are looked for by name.
        Assert.Contains("Hair", colours.Keys);
        Assert.Contains("Face", colours.Keys);
        Assert.All(colours.Values, colour => Assert.Equal(Color.White, colour));
    }

    [Fact]
    public void A_hero_loaded_in_the_background_counts_its_parts_until_all_are_on()
    {
        var hero = Hero(Dressed(eREQUIREMENT_CLASS.MAGICIAN, 3), async: true);
        var skin = hero.PcSkin!;
        // No frame has run since the build, so the upper part is not on yet and GetPart gives
        // null.
        Assert.False(skin.IsAsyncLoadAll());
        Assert.Null(skin.GetPart("Upper"));

        Aldmere.Frames.Until(skin.IsAsyncLoadAll);

        // Paths of parts loaded in the background keep the .prefab ending, which those loaded at
        // once lack.
        Assert.Equal("Armor/Magician_Female_Upper_3.prefab", skin.Parts["Upper"].TemplatePath);
        Assert.Equal("Wand_3.prefab", skin.Parts["WeaponR"].TemplatePath);
        Assert.Empty(Faults.All);
    }

    [Theory]
    [InlineData(eREQUIREMENT_CLASS.SWORDMAN, true, estateCode.SELECT_WEAPON_A)]
    [InlineData(eREQUIREMENT_CLASS.SAGE, false, estateCode.SELECT_WEAPON_B)]
    public void The_character_screen_pose_of_a_class_plays_to_its_end_and_gives_way(
        eREQUIREMENT_CLASS heroClass,
        bool first,
        estateCode pose
    )
    {
        const float frame = EngineLoop.DefaultFrameSeconds;
        var hero = Hero(Dressed(heroClass, 1));
        hero.AddCtrlState(typeof(PlayerCtrlState_Select), first);
        Frames(1);
        Assert.Equal(pose, hero.GetCurrentState()?.GetStateName());

        var posed = 0f;
        while (hero.GetCurrentCtrlState() is PlayerCtrlState_Select && posed < MostPoseSeconds)
        {
            EngineLoop.Step(frame);
            posed += frame;
        }

        var length = hero.GetRealAniTime(pose);
        // One frame ran before the count began, so the measured time may fall a frame short of the
        // clip; up to four frames over are allowed for the change of state.
        Assert.InRange(posed, length - frame, length + (4 * frame));
        Assert.Empty(Faults.All);
    }
}
