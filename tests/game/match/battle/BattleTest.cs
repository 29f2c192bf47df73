using Vantolo.Rules.Tests;
using Vantolo.Server;

namespace Vantolo.Game.Tests;

/// <summary>Battles on the real server, entered straight through matching and left into an empty lobby.</summary>
public abstract class BattleTest : IDisposable
{
    /// <summary>Its only pair leaves no move behind.</summary>
    protected const string TightMap = "BCDE FGHB CDEF AAGH";

    protected StandIn StandIn { get; } = new();

    public void Dispose()
    {
        StandIn.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertSameBoard(BattleDriver one, BattleDriver other)
    {
        // A message can reach one game a frame before the other.
        one.Game.Until(() => !one.Board.isOccuping && !other.Board.isOccuping);
        Assert.Equal(one.Board.State.Picture(), other.Board.State.Picture());
        Assert.Equal(one.Board.Areas.ToDictionary(), other.Board.Areas.ToDictionary());
    }

    /// <summary>A player with mascots, who takes one shuffle item into a match.</summary>
    protected TestGame Player(string nick, int characterId = 1, Language language = Language.English)
    {
        var game = StandIn.NewPlayer(nick, characterId, language);
        var uid = UserDataManager.userInfo.uid;
        StandIn.Server.Context.Database.Transact(tx => tx.AddItems(uid, GameItemType.Shuffle, 1));
        UserDataManager.GainGameItem(GameItemType.Shuffle, 1);
        LocalUserDataManager.LastSelectedItem = GameItemType.Shuffle;
        Scenes.Register($"{E_SCENE.Lobby}", () => Ui.Screen(new SceneTitle()));
        BundleManager.UpdateCatalog(() => PemuResourceManager.DownloadPemu());
        game.Until(() => PemuResourceManager.IsPemuResourceDownloaded);
        return game;
    }

    /// <summary>Starts the matching of two players, on the given layout or else on the shipped maps.</summary>
    protected (TestGame Mina, TestGame Juno) Match(string? map = null)
    {
        var (mina, juno) = (Player("Mina"), Player("Juno", characterId: 2, Language.Korean));
        if (map != null)
            SaveOverShippedMaps(mina, map);
        StartMatching(mina, juno);
        return (mina, juno);
    }

    /// <summary>Has the editor save the layout over every playable map of the grade that matches are made on.</summary>
    protected void SaveOverShippedMaps(TestGame editor, string map)
    {
        foreach (var shipped in StandIn.Server.Context.Maps.GetPlayable(MapGrade.Hard))
        {
            var layout = new SpecMap(Boards.Layout(map), MapGrade.Hard, shipped.id, "");
            editor.Await<Empty>((ok, fail) => NetRequestAdmin_SaveMap.Request(layout, ok, fail));
        }
    }

    /// <summary>Two players at the first turn of their match; the first of them has it.</summary>
    protected (BattleDriver First, BattleDriver Second) Duel(string? map = null)
    {
        var (mina, juno) = Match(map);
        return Seat(mina, juno);
    }

    /// <inheritdoc cref="Duel(string?)"/>
    protected static (BattleDriver First, BattleDriver Second) Duel(TestGame mina, TestGame juno)
    {
        StartMatching(mina, juno);
        return Seat(mina, juno);
    }

    protected static BattleDriver BossMatch(TestGame game)
    {
        game.Use();
        PVPGameManager.bossLevel = 1;
        PVPGameManager.StartMatching(PVPGameMode.VS_Bot, MapGrade.Hard);
        return new BattleDriver(game);
    }

    private static void StartMatching(params TestGame[] games)
    {
        foreach (var game in games)
        {
            game.Use();
            PVPGameManager.StartMatching(PVPGameMode.VS_Single, MapGrade.Hard);
        }
    }

    private static (BattleDriver First, BattleDriver Second) Seat(TestGame mina, TestGame juno)
    {
        var (one, other) = (new BattleDriver(mina), new BattleDriver(juno));
        mina.Until(() => one.CanMove || other.CanMove);
        return one.CanMove ? (one, other) : (other, one);
    }
}
