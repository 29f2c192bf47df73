namespace Vantolo.Game;

/// <summary>The lobby's pages from left to right; each value is the index of its tab.</summary>
public enum LobbyPage
{
    Shop = 0,
    Wardrobe = 1,
    Home = 2,
    Friends = 3,
}
