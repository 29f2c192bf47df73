/*
 * Checks how a stage takes, dresses, mirrors and gives back its mascot, and when it is scaled,
 * drawn and posed. Most cases start from the Bunny that the base class has put on the left of
 * Stage, and then call InitCharacterPlace again. Stages and mascots both come from the shared
 * ObjectGenerator pool, so several tests return objects to it and check that no state or reference
 * outlives the return.
 */
namespace Vantolo.Game.Tests;

public sealed class CharacterPlaceTests : MascotTest
{
    private static Character Dressed(int id, params int[] costumes) =>
        new() { characterId = id, costumeList = [.. costumes.Select(worn => new CharacterCostume(worn, CostumeType.Head))] };

    [Fact]
    public void The_same_character_is_only_dressed_anew_and_an_unknown_one_changes_nothing()
    {
        var first = Mascot;
        Wear("chef_pan");
        // Costume 9999 is not in the tables and is skipped, while the hat beside it is worn and
        // the earlier pan comes off.
        Stage.InitCharacterPlace(isLeft: false, Dressed(Bunny, 9999, Costume("chef_hat").id), isBot: false);
        // Bear is asked for with isBot false and is not found that way, so neither the mascot nor
        // its outfit may change.
        Stage.InitCharacterPlace(isLeft: true, Dressed(Bear, Costume("bee_suit").id), isBot: false);
        Stage.InitCharacterPlace(isLeft: true, new UserInfo());

        Assert.Same(first, Mascot);
        Assert.Equal("chef_hat", Worn());
        // The redressing call named the right side, yet the scale stays at one because the same
        // character is not placed anew.
        Assert.Equal(Vector3.One, Mascot.Node.Parent!.LocalScale);
    }

    [Fact]
    public void A_computer_opponent_takes_the_right_side_mirrored_and_the_old_mascot_goes_back()
    {
        var old = Mascot;
        // This overload has no isBot argument, so the stage has to tell a computer opponent from
        // the user data, here uid -1.
        var bot = new UserInfo { uid = -1, character = new() { currentCharacter = Bear, characterList = [Dressed(Bear)] } };
        Stage.InitCharacterPlace(isLeft: false, bot);

        Assert.Same(ObjectGenerator.Instance.Node, old.Node.Parent);
        Assert.Equal("bear", Mascot.Node.Name);
        Assert.Equal(15f, Mascot.Node.Parent!.Euler.Y);
        Assert.True(Mascot.Node.GetAllInChildren<RigBone>().Single(bone => bone.Node.Name == "Tail").Node.Position.X > 0f);
    }

    [Fact]
    public void A_stage_from_the_pool_starts_empty_and_its_next_mascot_starts_calm()
    {
        var pool = ObjectGenerator.Instance;
        var stage = pool.GenerateObject(CharacterPlace.Template, null);
        stage.InitCharacterPlace(isLeft: false, Dressed(Cat, Costume("chef_hat").id), isBot: false);
        var cat = stage.character!;
        // Leaves the mascot sad and with an item raised, so that the checks after reuse have
        // something to find if the reset is missed.
        cat.ChangeEmotion(Pemu.EmotionType.Losing);
        cat.PlayRegisterItemAnimation();
        Game.Run(1f);

        pool.ReturnActivatingObjects();
        Assert.Same(stage, pool.GenerateObject(CharacterPlace.Template, null));
        Assert.Null(stage.character);

        stage.InitCharacterPlace(isLeft: true, Cat, isBot: false);
        Assert.Same(cat, stage.character);
        Assert.Equal(Vector3.One, cat.Node.Parent!.LocalScale);
        // An emotion of 1 lies between the 0 of Losing and the 2 of Winning.
        Assert.Equal((0, 1f, false), (cat.GetCurrentCostumes().Count, cat.anim!.GetFloat("Emotion"), cat.anim.GetBool("ItemUp")));
    }

    [Fact]
    public void A_stage_lets_go_of_a_mascot_that_the_pool_has_taken_back()
    {
        // Stage still refers to its Bunny after this, and the other stage may be handed that very
        // mascot.
        ObjectGenerator.Instance.ReturnActivatingObjects();
        var other = ObjectGenerator.Instance.GenerateObject(CharacterPlace.Template, null);
        other.InitCharacterPlace(isLeft: true, Bunny, isBot: false);

        // Asking for the same character would normally only redress it; here that would leave two
        // stages sharing one mascot.
        Stage.InitCharacterPlace(isLeft: true, Bunny, isBot: false);

        Assert.NotNull(other.character);
        Assert.NotNull(Mascot);
        Assert.NotSame(other.character, Mascot);
    }

    [Fact]
    public void A_stage_is_ten_times_as_large_only_while_it_is_under_a_canvas()
    {
        Assert.Equal(new Vector3(10f), Stage.Node.LocalScale);
        Stage.Node.Active = false;
        Stage.Node.SetParent(null);
        Stage.Node.Active = true;
        Assert.Equal(Vector3.One, Stage.Node.LocalScale);
    }

    [Fact]
    public void A_stage_that_nobody_sees_is_neither_drawn_nor_posed()
    {
        var head = Mascot.Node.Find("Rig/Root/Body/Head")!;
        View.At(5000, 0);
        // One frame passes with the view far outside the screen before the pose is recorded, so
        // the later comparison covers unseen frames only.
        Still().Dispose();
        var pose = head.LocalMatrix;
        Game.Run(0.5f);
        Still().Dispose();
        Assert.False(Stage.cameraTexture.IsSeen);
        Assert.Equal(pose, head.LocalMatrix);

        View.At(0, 0);
        Still().Dispose();
        Assert.NotEqual(pose, head.LocalMatrix);
    }
}
