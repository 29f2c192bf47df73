namespace Vantolo.Game;

// Applying a turn's events to the board, the gauge and the mascots.
public sealed partial class KivoManager_PVP
{
    /// <summary>A path of more cells than this is a big match.</summary>
    private const int LongestPlainMatch = 13;

    /// <summary>Each this many unowned cells count as one cell for both sides, which steadies the gauge early on.</summary>
    private const int CellsPerDamping = 15;

    /// <summary>A lead of up to this many cells leaves the mascots calm.</summary>
    private const int CloseRace = 10;

    private const float MascotFade = 0.1f;

    /// <summary>The left side's share of the gauge as the match stands.</summary>
    public float GetAreaProgress() =>
        AreaShare(pvpBoard.GetAreaCount(LeftTeam), pvpBoard.GetAreaCount(RightTeam), pvpBoard.GetEmptyAreaCount());

    public static float AreaShare(int left, int right, int unowned)
    {
        var damping = unowned / CellsPerDamping;
        return (float)(left + damping) / (left + right + 2 * damping);
    }

    /// <summary>Ends when the event has done all that it does to the board.</summary>
    private Task ActiveEvent(SocketPacket_Event turnEvent)
    {
        switch (turnEvent.eventType)
        {
            case GameEventType.Block_Clear when turnEvent.GetExtra<SocketPacket_Event_BlockClear>() is { gPos.Count: > 1 } clear:
                return ActiveEvent_BlockClear(clear);
            case GameEventType.Use_Item when turnEvent.GetExtra<SocketPacket_Event_UseItem>() is { } use:
                return ActiveEvent_UseItem(use);
            case GameEventType.Shuffle when turnEvent.GetExtra<SocketPacket_Event_Shuffle>() is { } shuffle:
                ActiveEvent_Shuffle(shuffle);
                break;
        }

        return Task.CompletedTask;
    }

    private Task ActiveEvent_BlockClear(SocketPacket_Event_BlockClear clear)
    {
        // A claim moves only the cells of its route from one side to another.
        var path = clear.gPos;
        var before = HeldOnRoute();
        match.Claim(clear.team, path);
        var after = HeldOnRoute();
        areaGuage.SetGoalProgress(GetAreaProgress(), after.Left - before.Left, after.Right - before.Right);

        var isBig = path.Count > LongestPlainMatch;
        var painted = pvpBoard.BlockClear(path[0], path[^1], path, clear.team, isBig);
        if (isBig)
        {
            PlayMascots(player => player.team == clear.team, Pemu.AnimName_LineMatch_Big, Pemu.AnimName_LineMatch_Big_Lose);
            CelebrateBigMatch(clear.team == LeftTeam);
        }
        else
        {
            PlayMascots(player => player.team == clear.team, Pemu.AnimName_LineMatch, othersState: null);
        }

        return painted;

        (int Left, int Right) HeldOnRoute() =>
            (pvpBoard.GetAreaCountInPath(LeftTeam, path), pvpBoard.GetAreaCountInPath(RightTeam, path));
    }

    private Task ActiveEvent_UseItem(SocketPacket_Event_UseItem use) =>
        GameItemFactory.GetItem(use.itemId) is { } item ? UseItem(item, use) : Task.CompletedTask;

    private void ActiveEvent_Shuffle(SocketPacket_Event_Shuffle shuffle)
    {
        pvpBoard.ShuffleArts(shuffle.seed, null);
        var isOutOfMoves = shuffle.reason == SocketPacket_Event_Shuffle.ShuffleReson.NoMatch;
        Announce(isOutOfMoves ? "Ingame_Banner_NoMatch" : "Ingame_Banner_Stalled", Tone.Go);
    }

    private void SetCharacterAnimation()
    {
        var lead = match.AreaOf(LeftTeam) - match.AreaOf(RightTeam);
        var leader = lead > 0 ? LeftTeam : RightTeam;
        foreach (var badge in characters.Values)
        {
            var mood = badge.playerInfo.team == leader ? Pemu.EmotionType.Winning : Pemu.EmotionType.Losing;
            badge.Mascot?.ChangeEmotion(Math.Abs(lead) <= CloseRace ? Pemu.EmotionType.Idle : mood);
        }
    }

    private void PlayMascots(Func<SocketResPacket_PlayerInfo, bool> isChosen, int chosenState, int? othersState)
    {
        foreach (var badge in characters.Values)
        {
            if ((isChosen(badge.playerInfo) ? chosenState : othersState) is { } state)
                badge.Mascot?.CrossFadeAnimation(state, MascotFade);
        }
    }
}
