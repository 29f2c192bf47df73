using System.Text.Json;

namespace Vantolo.Server;

/// <summary>One client of the battle server: whom it speaks for, and where each of its events goes.</summary>
/// <param name="uid">The player whose login's second token opened the connection.</param>
internal sealed class BattleSession(
    ServerContext server, Matchmaker matchmaker, SocketIoConnection connection, int uid, string token)
{
    private volatile BattleRoom? room;

    public string Id => connection.Id;

    public int Uid => uid;

    /// <summary>The latest match, which may be over.</summary>
    public BattleRoom? Room
    {
        get => room;
        set => room = value;
    }

    /// <summary>True from the moment either side starts to close, which can be a while before the connection ends.</summary>
    public bool IsClosing => connection.IsClosing;

    public bool IsPlaying => Room is { IsOver: false };

    public void Emit(string eventName, object packet) => connection.Emit(eventName, packet);

    public void Refuse(BattleError statusCode, string message) =>
        Emit("error", new { action = "error", message, statusCode, data = new { } });

    public void Close() => connection.Close();

    public void Handle(string eventName, JsonElement packet)
    {
        try
        {
            Route(eventName, packet.ValueKind == JsonValueKind.Object ? packet : throw new JsonException());
        }
        catch (JsonException)
        {
            Refuse(BattleError.BadRequest, "The packet is malformed.");
        }
    }

    private void Route(string eventName, JsonElement packet)
    {
        switch (eventName)
        {
            case "matching_player":
                Match(PVPGameMode.VS_Single, Read<MatchRequest>());
                break;
            case "matching_bot":
                Match(PVPGameMode.VS_Bot, Read<MatchRequest>());
                break;
            case "matching_user":
                Match(PVPGameMode.VS_Friend, Read<MatchRequest>());
                break;
            case "battle_ready":
                Room?.Ready(this, Read<RoomRequest>());
                break;
            case "block_touch":
                Room?.Touch(this, Read<TouchRequest>());
                break;
            case "pick_item":
                Room?.PickItem(this, Read<PickItemRequest>());
                break;
            case "end_turn":
                Room?.EndTurn(this, Read<EndTurnRequest>());
                break;
            case "battle_give_up":
                Room?.GiveUp(this, Read<GiveUpRequest>());
                break;
            case "board_sync" when Room is { } current:
                current.Sync(this, Read<RoomRequest>());
                break;
            case "board_sync":
                Emit("board_sync", BoardSyncReply.NotInPlay);
                break;
            default:
                Refuse(BattleError.NotFound, "There is no such event.");
                break;
        }

        T Read<T>() => packet.Deserialize<T>(Wire.Json)!;
    }

    private void Match(PVPGameMode mode, MatchRequest request)
    {
        if (!SpeaksFor(request.user?.uid))
        {
            Refuse(BattleError.Forbidden, "This connection speaks only for the player whose login opened it.");
            Close();
        }
        else if (IsPlaying)
            Refuse(BattleError.AlreadyPlaying, "A match is running.");
        else
            matchmaker.Enter(this, mode, request);
    }

    // A later login ends the token, and with it this connection's right to ask for a match.
    private bool SpeaksFor(int? asked) =>
        asked == uid && server.Database.Transact(tx => tx.FindAccountByRealtimeToken(token))?.Uid == uid;
}
