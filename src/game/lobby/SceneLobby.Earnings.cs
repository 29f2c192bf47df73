namespace Vantolo.Game;

public sealed partial class SceneLobby
{
    /// <summary>Coins earned in matches that the lobby has not yet shown flying in.</summary>
    public static int registeredEarndCoin
    {
        get => App.State<Earnings>().Coins;
        set => App.State<Earnings>().Coins = value;
    }

    private sealed class Earnings
    {
        public int Coins { get; set; }
    }
}
