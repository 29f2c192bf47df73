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
        foreach (var shipped in map is null ? [] : StandIn.Server.Context.Maps.GetPlayable(MapGrade.Hard))
        {
            var layout = new SpecMap(Boards.Layout(map!), MapGrade.Hard, shipped.id, "");
            mina.Await<Empty>((ok, fail) => NetRequestAdmin_SaveMap.Request(layout, ok, fail));
        }

        foreach (var game in (TestGame[])[mina, juno])
        {
            game.Use();
            PVPGameManager.StartMatching(PVPGameMode.VS_Single, MapGrade.Hard);
        }

        return (mina, juno);
    }

    /// <summary>Two players at the first turn of their match; the first of them has it.</summary>
    protected (BattleDriver First, BattleDriver Second) Duel(string? map = null)
    {
        var (mina, juno) = Match(map);
        var (one, other) = (new BattleDriver(mina), new BattleDriver(juno));
        mina.Until(() => one.CanMove || other.CanMove);
        return one.CanMove ? (one, other) : (other, one);
    }

    protected static BattleDriver BossMatch(TestGame game)
    {
        game.Use();
        PVPGameManager.bossLevel = 1;
        PVPGameManager.StartMatching(PVPGameMode.VS_Bot, MapGrade.Hard);
        return new BattleDriver(game);
    }
}
