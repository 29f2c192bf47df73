/*
 * Measures the friend list and the chat popup in a headless host, without drawing. Before each
 * iteration a setup method starts a fresh host through Start, builds its screen and lets it
 * settle; Close disposes of the host afterwards. The benchmark methods then run 60 frames on that
 * screen and report the cost of one. The host and chat fields carry the state from setup to
 * benchmark.
 */
using BenchmarkDotNet.Attributes;

namespace Vantolo.Benchmarks;

/// <summary>One frame, without its drawing, of a list of 200 friends and of a chat of 2,000 lines.</summary>
[MemoryDiagnoser]
public class FriendsBenchmarks
{
    private const int Frames = 60;
    private const string Line = "That was close! 한 판 더 할래? I nearly had the whole corner.";

    private readonly FriendsSummeryInfo friend = new() { nick = "Juno", hash_id = "juno" };
    private HeadlessHost host = null!;
    private PopupChatting chat = null!;

    /// <summary>
    /// With an iteration setup, BenchmarkDotNet calls the benchmark once per iteration, so each run
    /// starts from the same 2,000 lines.
    /// </summary>
    [IterationSetup(Targets = [nameof(DragChat), nameof(ReceiveLine)])]
    public void OpenChat()
    {
        Start();
        // The history is filed under the friend's hash_id, the same key that the chat and the
        // received lines use.
        for (var i = 0; i < 2000; i++)
            SessionDataManager.AddMessageHistory(friend.hash_id, new MessageHistory(friend.nick, Line, friend.hash_id));
        chat = PopupManager.Instance.Open<PopupChatting>();
        chat.InitChatting(friend);
        Settle();
    }

    [IterationSetup(Target = nameof(DragFriends))]
    public void OpenList()
    {
        Start();
        UserDataManager.userInfo.friends.AddRange(
            Enumerable.Range(0, 200).Select(i => new FriendsSummeryInfo { uid = i, nick = $"Friend {i}", star = 37 * i }));
        var list = new FriendListPanel { panelEmpty = Ui.Layer() };
        Ui.Scroller(list).Sized(700, 1000).SetParent(Scenes.Active.Roots[0]);
        Settle();
    }

    [IterationCleanup]
    public void Close() => host.Dispose();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void DragFriends() => Drag(unitsPerFrame: 50f);

    [Benchmark(OperationsPerInvoke = Frames)]
    public void DragChat() => Drag(unitsPerFrame: -50f);

    [Benchmark(OperationsPerInvoke = Frames)]
    public void ReceiveLine()
    {
        var message = new SocketResPacket_ReceiveChatting
        {
            data = { hash_id = friend.hash_id, nick = friend.nick, message = Line },
        };
        for (var frame = 0; frame < Frames; frame++)
        {
            chat.OnChattingReceive(message);
            host.Step();
        }
    }

    private void Start()
    {
        host = new HeadlessHost(new Platform { DataFolder = Path.GetTempPath() });
        // This task never completes, so anything that awaits the server's endpoint keeps waiting.
        GameBoot.StartServices(new GameSettings { Server = new TaskCompletionSource<ServerEndpoint>().Task });
        Scenes.Activate(nameof(FriendsBenchmarks), Ui.Screen(new SceneTitle()));
    }

    /// <summary>
    /// Runs 60 frames outside the measurement, so that the work of a newly opened screen is not
    /// counted.
    /// </summary>
    private void Settle()
    {
        for (var frame = 0; frame < Frames; frame++)
            host.Step();
    }

    /// <summary>
    /// Positions are absolute: at 50 units a frame the pointer is at 50 after the first and at
    /// 3,000 after the last. It is not released, as the host is discarded next.
    /// </summary>
    private void Drag(float unitsPerFrame)
    {
        host.PointerDown(Vector2.Zero);
        for (var frame = 1; frame <= Frames; frame++)
        {
            host.PointerMove(new Vector2(0f, frame * unitsPerFrame));
            host.Step();
        }
    }
}
