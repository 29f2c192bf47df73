using Vantolo.Server;
using Xunit.Sdk;

namespace Vantolo.Game.Tests;

/// <summary>
/// Two monkeys on one server, each behind a faulty proxy. They play in rounds; after each the network heals, and both must
/// find back to a lobby that works and shows the server's account. The seed fixes the monkeys' dice, but not the server's
/// deals nor the timing of real sockets, so a failure may take several runs to come back.
/// </summary>
internal sealed class MonkeyRun : IDisposable
{
    private const int SecondsToFinishADuel = 3600;

    // A newcomer may join in any round, however many rounds are run.
    private readonly StandIn standIn = new(newAccounts: Allowance.Unbounded);
    private readonly int seed;
    private readonly Random random;
    private readonly Monkey[] monkeys;
    private int newcomers;

    public MonkeyRun(int seed)
    {
        (this.seed, random) = (seed, new Random(seed));
        string[] names = ["Mina", "Joon"];
        var uids = Array.ConvertAll(names, name => standIn.CreateAccount(name, characterId: random.Next(1, 4)));
        Database.Transact(tx => Array.ForEach(uids, uid => tx.AddCoin(uid, random.Next(8000))));
        Befriend(uids[0], uids[1]);

        var ledger = new BoardLedger(Journal);
        monkeys = [.. names.Select(name => new Monkey(name, standIn, random, Journal, ledger))];
        standIn.World.IsBusy = new LossyClock(standIn, [.. monkeys.Select(monkey => monkey.Proxy)]).IsBusy;
        standIn.World.Stepped += () => Journal.Seconds += standIn.World.FrameSeconds;
        standIn.World.Stepped += () => Array.ForEach(monkeys, monkey => monkey.Observe());
        standIn.World.FrameSeconds = 1f / 20f;
        Array.ForEach(monkeys, monkey => monkey.Restart());
    }

    public Journal Journal { get; } = new();

    public IReadOnlyList<Monkey> Monkeys => monkeys;

    /// <summary>The whole first run with its boss match fits several times.</summary>
    public int SecondsToFindHome { get; init; } = 900;

    private Database Database => standIn.Server.Context.Database;

    /// <summary>Runs the steps, and adds to a failure what is needed to understand it.</summary>
    public void Explaining(Action steps)
    {
        try
        {
            steps();
        }
        catch (Exception error)
        {
            var situations = string.Join('\n', monkeys.Select(monkey => monkey.Situation));
            throw new XunitException($"Seed {seed}: {error.Message}\n{situations}\n{Journal.LastActions}", error);
        }
    }

    /// <summary>A ranked match on a sound network, played to its end.</summary>
    public void Duel()
    {
        Journal.Write("--- duel");
        var finished = $"finished {PVPGameMode.VS_Single}";
        var goal = Journal[finished] + monkeys.Length;
        for (var end = Journal.Seconds + SecondsToFinishADuel; Journal[finished] < goal;)
        {
            Assert.True(Journal.Seconds < end, "No ranked match was finished.");
            Beat([Errand.Ranked, Errand.Ranked], wildness: 0.03);
        }

        Settle();
    }

    public void Round()
    {
        Errand[] errands = random.Next(8) switch
        {
            0 or 1 => [Errand.Ranked, Errand.Ranked],
            2 => [Errand.Invite, Errand.Accept],
            3 => [Errand.Invite, Pick(Errand.Invite, Errand.Wander, Errand.Ranked, Errand.Boss)],
            4 => [Errand.Boss, Errand.Wander],
            _ => [Errand.Wander, Errand.Wander],
        };
        random.Shuffle(errands);
        var (wildness, storminess) = (Pick(0.04, 0.15, 0.4, 0.7), Pick(0, 0.005, 0.02, 0.06));
        standIn.World.FrameSeconds = Pick(1f / 60f, 1f / 20f, 1f / 20f, 1f / 8f);
        Journal.Write($"--- {errands[0].Name} and {errands[1].Name}, wildness {wildness}, storminess {storminess}");

        if (random.Next(6) == 0)
            SkipToMidnight();
        var workshop = ChooseDevice();
        for (var end = Journal.Seconds + random.Next(40, 160); Journal.Seconds < end;)
        {
            Beat(errands, wildness);
            foreach (var monkey in monkeys.Where(_ => random.NextDouble() < storminess))
                monkey.Disturb();
        }

        // The editor and the art reviews have no way to the lobby.
        if (workshop)
            monkeys[1].Restart();
        Settle();
    }

    /// <summary>Heals the network, and checks the way home and the accounts, as they are and after a restart.</summary>
    public void Settle()
    {
        Journal.Write("--- healed");
        standIn.World.FrameSeconds = 1f / 20f;
        Array.ForEach(monkeys, monkey => monkey.Heal());
        FindHome();
        foreach (var monkey in monkeys.Where(monkey => !monkey.HasMissedReplies))
            CompareAccount(monkey, "running");

        // Some play on, so that what a run of the game piles up gets its chance to do harm.
        var restarted = Array.FindAll(monkeys, monkey => monkey.HasMissedReplies ? random.Next(4) > 0 : random.Next(4) == 0);
        Befriend(monkeys[0].Uid, monkeys[1].Uid);
        Array.ForEach(restarted, monkey => monkey.Restart());
        FindHome();
        foreach (var monkey in restarted.Where(monkey => !monkey.HasMissedReplies))
            CompareAccount(monkey, "restarted");
    }

    /// <summary>Has both feel their way to a lobby that works; a game that quits on the way is started again.</summary>
    public void FindHome()
    {
        var end = Journal.Seconds + SecondsToFindHome;
        while (Array.FindAll(monkeys, monkey => !monkey.HasWorkingLobby()) is [_, ..] lost)
        {
            Assert.True(Journal.Seconds < end, "There is no way on.");
            do
            {
                foreach (var monkey in lost.Where(monkey => !monkey.IsAtHome))
                    monkey.Act(Errand.GoHome, wildness: 0);
                Pass(0.2f);
            }
            while (Journal.Seconds < end && !lost.All(monkey => monkey.IsAtHome));
        }
    }

    public void Dispose()
    {
        Array.ForEach(monkeys, monkey => monkey.Dispose());
        standIn.Dispose();
    }

    /// <summary>Now and then gives the second monkey a new device, or a scene of the workshop; true for the latter.</summary>
    private bool ChooseDevice()
    {
        switch (random.Next(12))
        {
            case 0 or 1:
                monkeys[1].Profile = $"Newcomer{++newcomers}";
                monkeys[1].Restart();
                return false;
            case 2:
                monkeys[1].Restart(Pick(E_SCENE.MapTool, E_SCENE.MapTool, E_SCENE.PemuCostumeTest, E_SCENE.CostumeScreenShot));
                return true;
            default:
                return false;
        }
    }

    /// <summary>The daily shop then changes its stock during the round.</summary>
    private void SkipToMidnight()
    {
        var time = standIn.World.Time;
        Journal.Write("--- nearly midnight");
        time.Advance(TimeSpan.FromDays(2) - time.GetUtcNow().TimeOfDay - TimeSpan.FromSeconds(random.Next(40)));
    }

    private void Beat(Errand[] errands, double wildness)
    {
        foreach (var (monkey, errand) in monkeys.Zip(errands))
            monkey.Act(errand, wildness);
        Pass(Pick(0f, 0.05f, 0.2f, 0.5f));
    }

    private void Pass(float seconds)
    {
        monkeys[0].Game.Run(seconds);
        standIn.ServerLog.FailOnErrors();
    }

    private void CompareAccount(Monkey monkey, string when)
    {
        Oracles.AccountIsTheServers(monkey.Game, Database);
        Journal.Count($"compared {when}-account");
    }

    /// <summary>They see it at their next login.</summary>
    private void Befriend(int uid, int otherUid) => Database.Transact(tx =>
    {
        tx.RemoveFriend(uid, otherUid);
        tx.AddFriendRequest(uid, otherUid);
        tx.AcceptFriendRequest(uid, otherUid);
    });

    private T Pick<T>(params T[] choices) => choices[random.Next(choices.Length)];
}
