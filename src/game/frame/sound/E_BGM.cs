namespace Vantolo.Game;

/// <summary>The music tracks; each is the shipped sound of the same name.</summary>
public enum E_BGM
{
    Null = 0,
    bgm_ingame = 1,
    bgm_ingame_highlight = 2,
    bgm_lobby = 3,
    bgm_win = 4,
    bgm_lose = 5,
    bgm_draw = 6,
}
