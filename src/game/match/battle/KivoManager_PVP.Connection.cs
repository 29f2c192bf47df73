namespace Vantolo.Game;

// Going to the background and coming back, and matches that cannot go on.
public sealed partial class KivoManager_PVP
{
    private const SocketIOClient.ServerType Server = SocketIOClient.ServerType.Battle;

    /// <summary>From a pause until the server has said where the turn stands: turns are applied without any show.</summary>
    private bool isAppHided;

    /// <summary>The server has had its last word, or never will: the connection no longer matters.</summary>
    private bool isSettled;

    private static bool IsConnected => SocketIOClient.GetState(Server) == SocketIOClient.States.Open;

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            SetHidden(true);
        else if (match.Phase < MatchPhase.Ending)
            Run(ReconnectProcess);
    }

    private async Task ReconnectProcess()
    {
        await Wait.EndOfFrame();
        WatchConnection();
        if (!isSettled && match.Phase < MatchPhase.Ending)
            Reconnect();
    }

    private void Reconnect()
    {
        canAiAct = false;
        pvpBoard.SetCurrentTurn(GameBoard_PVP.NoTapper);
        NetRequest_Reconnect.Request();
        NetResponse_Reconnected.RegisterEvent(res => messages.Add(() => OnReconnect(res)));
    }

    // The board is not taken from the reply: every turn that shaped it has been applied by now.
    private void OnReconnect(SocketResPacket_Reconnected res)
    {
        SetHidden(App.Current.IsPaused);
        if (!res.isValid || match.Phase >= MatchPhase.Ending)
            return;

        var spendTime = res.curExtraTurnTime * 0.001f - res.curDelay + messages.Lag;
        if (isMoveSent)
        {
            StartTimer(res.curTurn, res.curTeam, res.curTurnTime, spendTime);
            return;
        }

        // The turn is as old as the server says when it answered, which was no later than this game heard the answer.
        var begins = messages.Arrival.AddMilliseconds(res.curDelay * 1000.0 - res.curExtraTurnTime);
        StartTurn(res.curTurn, res.curTeam, res.curTurnTime, spendTime, begins);
    }

    private void SetHidden(bool isHidden)
    {
        isAppHided = isHidden;
        pvpBoard.SetSkipAnimation(isHidden);
    }

    private void WatchConnection()
    {
        if (!isSettled && !IsConnected)
            OnConnectionLost();
    }

    private void OnConnectionLost() => Abandon("Popup_Notice_Desc_BattleDisconnected");

    /// <summary>Ends a match that will have no result, and says why.</summary>
    private void Abandon(string noticeTerm)
    {
        // The server may still count the match, as a loss that takes the items used: the lobby asks it what it recorded.
        Log.Warning($"The match was left without a result ({noticeTerm}).");
        UserDataManager.MarkStale();
        Disconnect();
        messages.Close();
        StopPlay();
        PopupNotice.Show(noticeTerm, SceneGame.LeaveToLobby);
    }

    private void Disconnect()
    {
        isSettled = true;
        SocketIOClient.DisConnectServer(Server);
    }
}
