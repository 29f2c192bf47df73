/*
 * Checks easing curves by sampling them, and tweens, sequences and the animator by stepping a
 * headless app and reading a node's transform after a known time. Those tests build a box, start a
 * motion, advance time with Run or Step, and compare the result with a value that can be worked
 * out by hand. Callbacks write to Events, so their number and order are checked as well.
 */
namespace Vantolo.Engine.Tests;

public sealed class MotionTests : EngineTest
{
    [Fact]
    public void Every_ease_leaves_0_and_arrives_at_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var values = Enumerable.Range(0, 1001).Select(i => ease.Apply(i / 1000f)).ToArray();
            Assert.Equal((0f, 1f), (values[0], values[^1]));
            // The bound is on the step between neighbours, not on the values, because InBack and
            // OutBack have to leave the range 0 to 1.
            Assert.All(values.Zip(values.Skip(1)), step => Assert.True(MathF.Abs(step.Second - step.First) < 0.05f, $"{ease}"));
        }

        Assert.Equal(0.125f, Ease.InOutQuad.Apply(0.25f), 1e-5f);
        Assert.True(Ease.InBack.Apply(0.3f) < 0f && Ease.OutBack.Apply(0.7f) > 1f);
    }

    [Fact]
    public void A_sequence_chains_its_tweens_and_can_be_run_again()
    {
        var node = Box(Root, 1, 1);
        // Relative adds 50 to the 100 where the first tween ended, and Along keeps the 999 out of
        // Y. So x is 100 + 25 = 125 at 1.5 s and 150 from 2 s on.
        var sequence = new Sequence(node)
            .Insert(0f, node.TweenLocalPosition(new Vector3(100f, 0f, 0f), 1f).Eased(Ease.Linear))
            .Insert(1f, node.TweenLocalPosition(new Vector3(50f, 999f, 0f), 1f).Eased(Ease.Linear).Relative().Along(Axes.X))
            .Then(() => Events.Add("done"));

        for (var run = 1; run <= 2; run++)
        {
            Run(1.5f);
            Assert.Equal(125f, node.LocalPosition.X, 0.1f);
            Run(0.6f);
            Assert.Equal((new Vector3(150f, 0f, 0f), run), (node.LocalPosition, Events.Count));
            sequence.Restart();
            Assert.Equal(Vector3.Zero, node.LocalPosition);
        }
    }

    [Fact]
    public void A_tween_does_not_follow_its_node_into_the_next_use()
    {
        var node = Box(Root, 1, 1);
        node.TweenScale(2f, 0.1f).Then(() => Events.Add("done"));
        // Hiding ends the tween: showing the node again must neither resume the scaling nor run
        // the callback.
        node.Active = false;
        node.Active = true;

        Run(1f);

        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.Empty(Events);
    }

    [Fact]
    public void Awaiting_a_tween_that_was_made_while_its_node_was_hidden_does_not_hang()
    {
        var node = Box(null, 1, 1);
        var tween = node.TweenScale(2f, 0.1f);
        Step();
        node.SetParent(Root);

        var job = Job.Run(async () => await tween);
        Run(1f);

        Assert.False(job.IsRunning);
    }

    [Fact]
    public void An_animator_blends_layers_fades_raises_events_and_returns_to_rest()
    {
        var node = Box(Root, 1, 1, x: 10f);
        var x = Channel.X(node);
        var animator = node.Add(new Animator());
        animator.Layer()
            .Blend("Mood", "Joy", (0f, new Clip(1f).Offset(x, (0f, 0f))), (2f, new Clip(1f).Offset(x, (0f, 100f))))
            .State("Jump", new Clip(1f).Hold(x, 200f).At(0.5f, () => Events.Add("apex")))
            .Then("Jump", "Mood");
        animator.Layer(1)
            .State("Off")
            .State("On", new Clip(1f, loop: true).Offset(x, (0f, 1000f)).At(0f, () => Events.Add("beat")))
            .When("IsOn", true, to: "On")
            .When("IsOn", false, to: "Off");

        animator.SetFloat("Joy", 1f);
        Step();
        // Joy at 1 is halfway between the clips at 0 and 2, so an offset of 50 is added to the
        // resting x of 10.
        Assert.Equal(60f, node.LocalPosition.X);

        animator.CrossFade("Jump", 0.5f);
        Run(0.25f);
        // Halfway through the fade, with Hold setting x outright: (60 + 200) / 2 = 130.
        Assert.Equal(130f, node.LocalPosition.X, 0.1f);

        animator.SetBool("IsOn", true);
        Run(1.5f);
        // Jump has led back to Mood at 60, and layer 1 adds 1000. Its loop beats on entry and 1 s
        // later, with the apex 0.25 s after entry.
        Assert.Equal(1060f, node.LocalPosition.X);
        Assert.Equal(["beat", "apex", "beat"], Events);
    }
}
