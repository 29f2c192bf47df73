/*
 * Checks the order and the lifetime of components, jobs, waits and callbacks by stepping the
 * engine frame by frame. What happens is written to Events as text, and the expected list pins
 * both content and order. Probe reports a component's lifecycle and lets a test supply its update.
 */
namespace Vantolo.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void A_tree_comes_to_life_children_first_and_is_created_and_started_once()
    {
        var tree = new Node("parent", new Node("child"));
        // The parent's probe is added first, so the child's lead in the expected list comes from
        // the tree and not from the order of adding.
        tree.Add(new Probe(Events));
        tree.Children[0].Add(new Probe(Events));
        Assert.Empty(Events);

        tree.SetParent(Root);
        Step();
        tree.Active = false;
        tree.Active = true;
        Step();
        tree.Destroy();

        Assert.Equal(
            ["child created", "child enabled", "parent created", "parent enabled", "child started", "parent started"],
            Events[..6]);
        // Hiding and showing again adds "disabled" and "enabled", but no second "created" or
        // "started". Only the parent's events are compared, so the order between the two nodes at
        // the end is left open.
        Assert.Equal(
            ["created", "enabled", "started", "disabled", "enabled", "disabled", "destroyed"],
            Events.Where(e => e.StartsWith("parent", StringComparison.Ordinal)).Select(e => e.Split(' ')[1]));
    }

    [Fact]
    public void An_update_may_destroy_others_and_fail_without_harming_the_rest_of_the_pass()
    {
        var (first, second, third) = (Box(Root, 1, 1), Box(Root, 1, 1), Box(Root, 1, 1));
        // The probes get lists of their own, which keeps their lifecycle reports out of Events.
        // "second" would appear if a node destroyed earlier in the pass were still updated.
        first.Add(new Probe([])).Updated = () =>
        {
            second.Destroy();
            throw new InvalidOperationException();
        };
        second.Add(new Probe([])).Updated = () => Events.Add("second");
        third.Add(new Probe([])).Updated = () => Events.Add("third");

        Step();

        Assert.Equal(["third"], Events);
        Assert.Single(Errors);
        Errors.Clear();
    }

    [Fact]
    public void A_job_ends_with_its_owner_even_inside_nested_and_foreign_awaits()
    {
        var reply = new TaskCompletionSource();
        var owner = Box(Root, 1, 1).Add(new Probe([]));
        owner.Run(() => Report("while enabled"));
        owner.RunInScene(() => Report("while hidden"));
        owner.Node.Active = false;
        owner.Node.Active = true;
        // The reply comes when the owner is enabled again, so a job that was merely suspended
        // while it was hidden would resume and be seen here.
        reply.SetResult();
        Step(3);
        Assert.Equal(["while hidden"], Events);

        // The reply is already complete now, so it is the wait for the next frame that the change
        // of scene interrupts.
        Job.RunInScene(() => Report("old scene"));
        Job.Run(() => Report("app"));
        Scenes.Activate("Next", new Node());
        Step(3);
        Assert.Equal(["while hidden", "app"], Events);

        async Task Report(string name)
        {
            await reply.Task;
            await Wait.NextFrame();
            Events.Add(name);
        }
    }

    [Fact]
    public void Waits_keep_their_clocks_and_an_escaped_error_ends_only_its_job()
    {
        Clock.TimeScale = 0.5f;
        Job.Run(async () => await After(Wait.Seconds(1f), "game second"));
        Job.Run(async () => await After(Wait.RealSeconds(1f), "real second"));
        Job.Run(async () => await After(Wait.Until(() => false, timeout: 0.25f), "time-out"));
        Job.Run(async () =>
        {
            await Wait.EndOfFrame();
            throw new InvalidOperationException();
        });

        Run(3f);

        // At 60 frames a second and half speed, a game second takes 120 frames and a real one 60.
        // The time-out follows the game's clock: 0.25 / 0.5 is half a real second, or frame 30.
        // False means that the wait timed out.
        Assert.Equal(["time-out False at 30", "real second True at 60", "game second True at 120"], Events);
        Assert.Single(Errors);
        Errors.Clear();

        // The frame count is read after the await, so it tells when the wait ended.
        async Task After(Wait wait, string name) => Events.Add($"{name} {await wait} at {Clock.FrameCount}");
    }

    [Fact]
    public void An_awaited_callback_counts_its_first_report_and_gives_up_when_told()
    {
        Action done = null!, failed = null!;
        Action<string> give = null!;
        var givenUp = false;
        Job.Run(async () => Events.Add($"done first {await Callback.Await((ok, fail) => (done, failed) = (ok, fail))}"));
        Job.Run(async () => Events.Add($"at once {await Callback.Await((_, fail) => fail())}"));
        Job.Run(async () => Events.Add($"value {await Callback.Await<string>((ok, _) => give = ok)}"));
        Job.Run(async () => Events.Add($"given up {await Callback.Await((_, _) => { }, until: () => givenUp)}"));
        Step();
        Assert.Equal(["at once False"], Events);

        // These delegates are set by the jobs above, so they can be called only once those have
        // begun. The later calls, failed and "second", must change nothing.
        done();
        failed();
        give("first");
        give("second");
        givenUp = true;
        Step();

        Assert.Equal(["at once False", "done first True", "value first", "given up False"], Events);
    }

    [Fact]
    public void While_paused_only_posted_callbacks_run()
    {
        Root.Add(new Probe([])).Updated = () => Events.Add("update");
        Host.App.SetPaused(true);
        var scheduler = Host.App.Scheduler;
        var poster = new Thread(() => scheduler.Post(() => Events.Add("posted")));
        poster.Start();
        // Joining makes sure that the callback is posted before the steps, so the test does not
        // depend on the threads' timing.
        poster.Join();

        Step(2);

        Assert.Equal(["posted"], Events);
        Assert.Equal(0, Clock.FrameCount);
    }

    /// <summary>
    /// Each report is the node's name, a space and one word. The first test splits at that space,
    /// so a node's name must not contain one.
    /// </summary>
    private sealed class Probe(List<string> events) : Component
    {
        public Action? Updated { get; set; }

        protected override void OnCreated() => events.Add($"{Node.Name} created");

        protected override void OnEnabled() => events.Add($"{Node.Name} enabled");

        protected override void OnStarted() => events.Add($"{Node.Name} started");

        protected override void OnUpdate() => Updated?.Invoke();

        protected override void OnDisabled() => events.Add($"{Node.Name} disabled");

        protected override void OnDestroyed() => events.Add($"{Node.Name} destroyed");
    }
}
