/*
 * Checks the mascot's animator by its emotion value, by the face pieces that show, and by rendered
 * pictures. The picture tests go through StatesCutOff, which plays each state of Pemu.StateNames,
 * takes stills at several moments and reports the states in which something reaches the edge. Time
 * moves only when a test steps the game, and Still itself steps one frame, so the order of calls
 * decides which pose is seen.
 */
using SkiaSharp;

namespace Vantolo.Game.Tests;

public sealed class PemuAnimationTests : MascotTest
{
    private float Emotion => Mascot.anim!.GetFloat("Emotion");

    [Fact]
    public void An_emotion_eases_to_its_goal_with_one_face_showing_throughout()
    {
        Mascot.ChangeEmotion(Pemu.EmotionType.Losing);
        Game.Until(() => Emotion == 0f);
        Mascot.ChangeEmotion(Pemu.EmotionType.Idle);
        Mascot.ChangeEmotion(Pemu.EmotionType.Winning);
        Mascot.CrossFadeAnimation(Pemu.AnimName_LineMatch, 0.1f);
        // No frame has run since the value was 0, so the calls themselves have started the move,
        // but must not have jumped to the goal of 2.
        Assert.InRange(Emotion, 0.01f, 0.5f);

        for (var frame = 0; frame < 90; frame++)
        {
            var before = Emotion;
            Still().Dispose();
            Assert.True(Emotion >= before);
            // While two states blend, a second pair of eyes or a second mouth would show if faces
            // were faded rather than switched.
            Assert.Single(ShownPieces(), piece => piece.StartsWith("eyes", StringComparison.Ordinal));
            Assert.Single(ShownPieces(), piece => piece.StartsWith("mouth", StringComparison.Ordinal));
        }

        Assert.Equal(2f, Emotion);
    }

    [Fact]
    public void Each_state_has_a_face_of_its_own_and_only_the_results_go_on()
    {
        (int State, string Eyes, string EndsIn)[] states =
        [
            (Pemu.AnimName_LineMatch, "eyesWink", Pemu.MoodState),
            (Pemu.AnimName_LineMatch_Big, "eyesStar", Pemu.MoodState),
            (Pemu.AnimName_LineMatch_Big_Lose, "eyesShock", Pemu.MoodState),
            (Pemu.AnimName_ItemThrow, "eyesKeen", Pemu.MoodState),
            (Pemu.AnimName_Victory, "eyesHappy", "Victory"),
            (Pemu.AnimName_Lose, "eyesCry", "Lose"),
        ];
        // The states are played on one mascot in turn, so each also has to replace the face that
        // the one before left behind.
        foreach (var (state, eyes, endsIn) in states)
        {
            Mascot.CrossFadeAnimation(state, 0.1f);
            // The face may not show before a frame has run; this also proves that the later check
            // sees a change.
            Assert.DoesNotContain(eyes, ShownPieces());
            Game.Run(0.4f);
            Still().Dispose();
            Assert.Contains(eyes, ShownPieces());
            // Three seconds outlast the passing states, which return to the mood state, while
            // Victory and Lose stay.
            Game.Run(3f);
            Assert.Equal(endsIn, Mascot.anim!.Layer().StateName);
        }
    }

    [Fact]
    public void Every_mascot_of_the_tables_stays_within_its_picture_in_every_state()
    {
        var tables = SpecDataManager.specData;
        foreach (var spec in tables.character.Values.Concat<SpecCharacter>(tables.character_npc.Values))
        {
            Stage.InitCharacterPlace(isLeft: true, spec.id, isBot: spec is SpecCharacterNPC);
            Assert.Equal(spec.earsType, Mascot.earsType);
            Assert.Empty(StatesCutOff(spec.resourceName));
        }
    }

    [Fact]
    public void Every_costume_stays_within_the_picture_in_every_state()
    {
        Stage.InitCharacterPlace(isLeft: true, Cat, isBot: false);
        // Failures are gathered over all costumes, so one run names each costume and state that
        // needs work.
        var cutOff = new List<string>();
        foreach (var costume in SpecDataManager.specData.costume.Values)
        {
            Mascot.ClearCostume();
            Mascot.EquipCostume(costume);
            cutOff.AddRange(StatesCutOff(costume.resourceName));
        }

        Assert.True(cutOff.Count == 0, string.Join(", ", cutOff));
    }

    /// <summary>
    /// Looks at the top row and both side columns but not the bottom one. The index serves as both
    /// x and y, which relies on the picture being square.
    /// </summary>
    private static bool TouchesEdge(SKBitmap still) => Enumerable.Range(0, still.Width)
        .SelectMany(i => new[] { still.GetPixel(i, 0), still.GetPixel(0, i), still.GetPixel(still.Width - 1, i) })
        .Any(pixel => pixel != Theme.Deep.ToSkia());

    private List<string> StatesCutOff(string subject)
    {
        var cutOff = new List<string>();
        foreach (var state in Pemu.StateNames)
        {
            Mascot.CrossFadeAnimation(state, 0f);
            // Each moment is eight steps plus the one in Still, so 7 × 9 = 63 frames of a state
            // are covered.
            for (var moment = 0; moment < 7; moment++)
            {
                Game.Step(8);
                using var still = Still();
                // A blank picture would never touch an edge, so a point on the body, (80, 106) of
                // 160 by 160, must differ from the background.
                Assert.NotEqual(Theme.Deep.ToSkia(), still.GetPixel(still.Width / 2, still.Height * 2 / 3));
                if (TouchesEdge(still))
                    cutOff.Add($"{subject} in {state}");
            }
        }

        return [.. cutOff.Distinct()];
    }
}
