namespace Vantolo.Game;

/// <summary>How the search for a friend's match has ended. In all but the first case the socket is closed.</summary>
public enum FriendMatchEnd
{
    Matched,
    Stopped,

    /// <summary>The maps or the connection failed.</summary>
    NoReply,

    /// <summary>The server made a match that this game cannot play.</summary>
    Unplayable,
}

public static partial class PVPGameManager
{
    /// <summary>
    /// Opens a room (with an empty key) or joins one, and changes to the game scene once both friends are in it. It counts
    /// as matching, and ends with <see cref="StopMatching"/>.
    /// </summary>
    /// <param name="onRequested">The place to listen for the server's other answers.</param>
    public static async Task<FriendMatchEnd> MatchWithFriend(string roomKey, Lifetime attempt, Action onRequested)
    {
        Begin(attempt);
        var reply = await FindMatch(MapGrade.Hard, attempt, onReply =>
        {
            NetRequest_MatchFriend.Request(MapGrade.Hard, roomKey);
            NetResponse_MatchComplete_Player.RegisterEvent(onReply);
            onRequested();
        });
        if (!attempt.IsAlive)
            return FriendMatchEnd.Stopped;

        if (reply == null || !IsPlayableMatch(reply))
        {
            StopMatching();
            return reply == null ? FriendMatchEnd.NoReply : FriendMatchEnd.Unplayable;
        }

        SetPVPGameInfo(reply, PVPGameMode.VS_Friend);
        Job.RunInScene(() => EnterGameScene(attempt, afterSeconds: 0f));
        return FriendMatchEnd.Matched;
    }
}
