/*
 * Checks which costumes can be worn together, which pieces they hide and where a held thing is
 * attached. PemuCostumeTests starts with the costumes downloaded, while LateCostumeTests starts
 * without them and fetches them halfway. Both compare two views of the same mascot: Worn, the
 * costumes it counts as wearing, and ShownPieces, what can be seen, which may differ while
 * resources are missing.
 */
namespace Vantolo.Game.Tests;

public sealed class PemuCostumeTests : MascotTest
{
    [Fact]
    public void A_one_piece_and_the_other_slots_take_each_other_off_but_leave_the_hand()
    {
        var bare = ShownPieces();
        (string PutOn, string Worn, bool OnlyHand)[] steps =
        [
            ("chef_pan", "chef_pan", true),
            ("royal_coat royal_crown royal_monocle royal_cape",
                "chef_pan royal_cape royal_coat royal_crown royal_monocle", false),
            ("bee_suit", "bee_suit chef_pan", false),
            ("wizard_wand dino_suit", "dino_suit wizard_wand", false),
            ("chef_hat", "chef_hat wizard_wand", false),
        ];
        // The outfit carries over from step to step. The bee suit removes the four royal pieces
        // but not the pan, the wand then replaces the pan, and the hat at last removes the dino
        // suit.
        foreach (var (putOn, worn, onlyHand) in steps)
        {
            Wear(putOn);
            Assert.Equal((worn, onlyHand), (Worn(), Mascot.IsOnlyEquipHandOrNot()));
        }

        Assert.True(Mascot.IsEquipedCostume(Costume("chef_hat")));
        Assert.False(Mascot.IsEquipedCostume(Costume("royal_crown")));
        Mascot.ClearCostume();
        Assert.Equal(bare, ShownPieces());
    }

    [Fact]
    public void A_piece_that_cannot_be_worn_changes_nothing()
    {
        Wear("chef_hat");
        // Without a place for one-pieces the bee suit cannot go on, and it must fail before taking
        // the hat off.
        Mascot.costumePosition.Remove(CostumeType.OnePiece);

        Mascot.EquipCostume(null);
        Mascot.EquipCostume(new SpecCostume { position = CostumeType.Head, resourceName = "no_such_hat" });
        Wear("bee_suit");

        Assert.Equal("chef_hat", Worn());
    }

    [Fact]
    public void A_hat_hides_only_the_kind_of_ears_that_it_names()
    {
        // A separate spec is used, so changing its flags does not touch the shared costume table.
        var hat = new SpecCostume { position = CostumeType.Head, resourceName = "chef_hat" };
        (int, int, int, bool)[] cases = [(Bunny, 1, 0, false), (Bunny, 2, 1, true), (Puppy, 1, 0, true), (Puppy, 0, 1, false)];
        // Bunny's ears answer to the center flag and Puppy's to the side flag. Only the value 1
        // hides: Bunny with 2 and 1 keeps its ears.
        foreach (var (character, center, side, shown) in cases)
        {
            Stage.InitCharacterPlace(isLeft: true, character, isBot: false);
            (hat.isHideCenterEars, hat.isHideSideEars) = (center, side);
            Mascot.EquipCostume(hat);
            Assert.Equal(shown, ShownPieces().Contains("earL"));

            Mascot.TakeOffCostume(CostumeType.Head);
            Assert.Contains("earL", ShownPieces());
        }
    }

    [Fact]
    public void A_suit_with_a_tail_replaces_the_mascots_own_while_it_is_worn()
    {
        // Nothing is taken off between cases: the pan leaves the dino suit on, so the own tail
        // stays hidden until the hat removes the suit. One tail shows each time.
        foreach (var (costume, showsOwnTail) in new[] { ("dino_suit", false), ("chef_pan", false), ("chef_hat", true) })
        {
            Wear(costume);
            Assert.Equal(showsOwnTail, Mascot.tail!.Active);
            Assert.Single(ShownPieces(), "tail");
        }
    }

    [Fact]
    public void A_held_thing_sits_in_the_paw_whatever_the_pose_and_the_scale_at_which_it_was_put_on()
    {
        Wear("chef_pan");
        var atRest = Held().Node.LocalPosition;
        Mascot.ClearCostume();

        Mascot.CrossFadeAnimation(Pemu.AnimName_Victory, 0f);
        // At scale zero, an offset worked out through world positions would be lost, so this shows
        // that neither scale nor the Victory pose enters into it.
        View.LocalScale = Vector3.Zero;
        Wear("chef_pan");

        Assert.Equal("RHand", Held().Node.Parent!.Name);
        Assert.True(Vector3.Distance(atRest, Held().Node.LocalPosition) < 0.01f);
        // The offset is the hand bone's pivot negated, which puts the thing at the point that the
        // pivot marks.
        Assert.True(Vector2.Distance(-Held().Node.Parent!.Require<RigBone>().Pivot, atRest.XY()) < 0.01f);

        CostumeCloth Held() => Mascot.Node.GetAllInChildren<CostumeCloth>()[0];
    }

    [Fact]
    public void The_hand_costume_is_put_away_while_an_item_is_held_up()
    {
        Wear("chef_pan");
        Mascot.PlayRegisterItemAnimation();
        Game.Until(() => Mascot.Node.GetAllInChildren<HeldPiece>().Count == 0);
        // Only the visible piece goes away; the costume still counts as worn and can come back
        // afterwards.
        Assert.Equal("chef_pan", Worn());

        Mascot.PlayUnRegisterItemAnimation();
        Game.Until(() => Mascot.Node.GetAllInChildren<HeldPiece>().Count > 0);
    }
}

public sealed class LateCostumeTests() : MascotTest(withCostumes: false)
{
    [Fact]
    public void What_is_put_on_before_the_costumes_arrive_counts_as_worn_and_then_appears()
    {
        var bare = ShownPieces();
        // The hat takes the bee suit off and the coat is removed next, so the wearing rules must
        // work with no resources loaded.
        Wear("bee_suit wizard_hat wizard_wand royal_coat");
        Mascot.TakeOffCostume(CostumeType.Cloth);
        Game.Step();
        Assert.Equal("wizard_hat wizard_wand", Worn());
        Assert.Equal(bare, ShownPieces());

        DownloadCostumes();
        var arrived = ShownPieces();
        Assert.Equal("wizard_hat wizard_wand", Worn());

        Mascot.ClearCostume();
        // Dressing again with everything loaded gives the reference for what the late arrival
        // should have shown.
        Wear("wizard_hat wizard_wand");
        Assert.Equal(ShownPieces(), arrived);
        // Guards against both lists being equal merely because nothing appeared.
        Assert.NotEqual(bare, arrived);
    }
}
