using System.Globalization;

namespace Vantolo.Game;

/// <summary>The match that is being found or played. The server decides it; this only asks, checks and stores.</summary>
public static partial class PVPGameManager
{
    private const int MaxPlayers = 2;
    private const float Percent = 0.01f;

    public static PVPGameMode gameMode { get => S.GameMode; set => S.GameMode = value; }

    /// <summary>The local user's team comes first, so the last player is of the other team.</summary>
    public static SocketResPacket_PlayerInfo[] players { get => S.Players; set => S.Players = value; }

    public static string roomKey { get => S.RoomKey; set => S.RoomKey = value; }

    public static int gameMapSeed { get => S.MapSeed; set => S.MapSeed = value; }

    public static SpecMap? gameMapSpec { get => S.MapSpec; set => S.MapSpec = value; }

    /// <summary>The option table's values as they travel to the server, which keeps to its own.</summary>
    public static MatchOption gameOptions
    {
        get => S.Options;
        set => (S.Options, S.Rules) = (value, null);
    }

    /// <summary>The same values as the rules of a match read them, which is how the server reads its table too.</summary>
    public static MatchOptions matchOptions => S.Rules ??= MatchOptions.Read(
        key => typeof(MatchOption).GetField(key)?.GetValue(gameOptions) is float value ? value : double.NaN);

    /// <summary>The bounds of the computer opponent's choice, as fractions of its ranked list of pairs.</summary>
    public static float AIMinBlockRate { get => S.MinBlockRate; set => S.MinBlockRate = value; }

    /// <inheritdoc cref="AIMinBlockRate"/>
    public static float AIMaxBlockRate { get => S.MaxBlockRate; set => S.MaxBlockRate = value; }

    /// <inheritdoc cref="SocketResPacket_MatchComplete.countsFromFirstClear"/>
    public static bool countsFromFirstClear { get => S.CountsFromFirstClear; set => S.CountsFromFirstClear = value; }

    /// <summary>The level that the next boss match asks for.</summary>
    public static int bossLevel { get => S.BossLevel; set => S.BossLevel = value; }

    private static State S => App.State<State>();

    /// <exception cref="InvalidDataException">An option is missing from the table, or is not a number.</exception>
    public static void SetMatchOption()
    {
        var options = new MatchOption();
        foreach (var field in typeof(MatchOption).GetFields())
        {
            string text = SpecDataManager.GetOption(field.Name);
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
                || !float.IsFinite(value))
                throw new InvalidDataException($"The option \"{field.Name}\" is missing or is not a number.");
            field.SetValue(options, value);
        }

        gameOptions = options;
    }

    public static bool IsValidMatch(SocketResPacket_MatchComplete packet) =>
        packet.players.Length <= MaxPlayers && packet.players.Any(player => player.uid == UserDataManager.userInfo.uid);

    /// <summary>A valid match on a map held as the server has it, with both rates if it is against the computer.</summary>
    public static bool IsPlayableMatch(SocketResPacket_MatchComplete packet) =>
        IsValidMatch(packet)
        && HoldsMapOf(packet)
        && packet is not SocketResPacket_MatchComplete_Bot { botBlockGroupRate.Length: < 2 };

    /// <summary>The match's map has been downloaded, and has the layout that the server deals, where it says which.</summary>
    public static bool HoldsMapOf(SocketResPacket_MatchComplete packet) =>
        SpecDataManager.GetMap(packet.grade, packet.map) is { } map
        && (packet.mapHash == null || map.GetGameMapData().Fingerprint() == packet.mapHash);

    public static void SetPVPGameInfo(SocketResPacket_MatchComplete packet, PVPGameMode mode)
    {
        gameMode = mode;
        players = packet.players;
        gameMapSpec = SpecDataManager.GetMap(packet.grade, packet.map);
        gameMapSeed = packet.seed;
        roomKey = packet.roomKey;
        countsFromFirstClear = packet.countsFromFirstClear;
        if (packet is SocketResPacket_MatchComplete_Bot { botBlockGroupRate: [var max, var min, ..] })
            (AIMinBlockRate, AIMaxBlockRate) = (min * Percent, max * Percent);

        string ownTeam = GetTeam(UserDataManager.userInfo.uid);
        players = [.. players.OrderBy(player => player.team != ownTeam)];
    }

    /// <summary>Empty for a uid that is not in the match.</summary>
    public static string GetTeam(int uid) => FindPlayer(uid)?.team ?? "";

    /// <summary>The name to show, the computer opponent's in the player's language. Empty for a uid not in the match.</summary>
    public static string GetNickName(int uid) => FindPlayer(uid)?.GetNickName() ?? "";

    /// <summary>Each team once, the local user's first.</summary>
    public static IReadOnlyList<string> GetTeams() => [.. players.Select(player => player.team).Distinct()];

    private static SocketResPacket_PlayerInfo? FindPlayer(int uid)
    {
        foreach (var player in players)
        {
            if (player.uid == uid)
                return player;
        }

        return null;
    }

    private sealed class State
    {
        public PVPGameMode GameMode;
        public SocketResPacket_PlayerInfo[] Players = [];
        public string RoomKey = "";
        public int MapSeed;
        public SpecMap? MapSpec;
        public MatchOption Options = new();
        public MatchOptions? Rules;
        public float MinBlockRate;
        public float MaxBlockRate;
        public int BossLevel;
        public bool CountsFromFirstClear;
        public Lifetime? Attempt;
        public Lifetime? MatchingScene;
        public bool IsMatching;
    }
}
