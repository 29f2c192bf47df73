namespace Vantolo.Server;

/// <summary>A player's own row, as it was when it was read.</summary>
/// <param name="HashId">The public identifier by which players know each other.</param>
/// <param name="CurrentCharacter">0 until a first character is chosen.</param>
/// <param name="BossLevel">The next boss level to beat.</param>
/// <param name="LoginAddress">The <see cref="Wire.ClientAddress"/> of the last login.</param>
public sealed record Account(
    int Uid,
    string HashId,
    string Nick,
    int Coin,
    int Star,
    int Tier,
    UserPlayLog PlayLog,
    int CurrentCharacter,
    int BossLevel,
    int BossFailCount,
    string LoginAddress)
{
    /// <summary>Coins stop here, well inside the 32 bits that the wire has for them.</summary>
    public const int MaxCoin = 999_999_999;
}

/// <summary>A player's record of matches.</summary>
public sealed record UserPlayLog(int win, int lose, int draw);
