namespace Vantolo.Game;

public static partial class UserDataManager
{
    /// <summary>The account here may lag behind the server's, which has settled something whose answer was lost.</summary>
    public static bool IsStale => S.IsStale;

    /// <summary>Notes that the server may have changed the account without this game hearing of it.</summary>
    public static void MarkStale() => S.IsStale = true;

    /// <summary>
    /// Fetches the account and takes from it all that the server settles: coins, rank, results, the boss ladder and what
    /// is owned. The character in use and the outfits stay as they are here, since changes to them may still be on their
    /// way. A server that turns the question down, as one without it does, tells the account at a login instead: this
    /// game then logs in again without a word to the player, who stays where they are. <paramref name="onDone"/> runs
    /// after the reply or the failure, whatever scene is showing by then.
    /// </summary>
    public static void RefreshAccount(Action? onDone = null)
    {
        if (S.TellsAccountOnlyAtLogin)
        {
            LogInAgain(onDone);
            return;
        }

        WebCommand<UserInfo>? command = null;
        command = NetRequest_GetUserInfo.Request(
            fresh =>
            {
                ApplyServerAccount(fresh);
                onDone?.Invoke();
            },
            () =>
            {
                // Turned down once, it will be turned down again: the login is asked from now on.
                if (command!.IsRefused)
                {
                    Log.Warning("The server does not tell the account again; a new login will.");
                    S.TellsAccountOnlyAtLogin = true;
                    LogInAgain(onDone);
                    return;
                }

                onDone?.Invoke();
            });
        command.AcrossScenes();
    }

    /// <summary>
    /// Sends a purchase behind the overlay, named by a request id, so that the server answers the same id again with the
    /// sale it made instead of making a second one. An answer lost on the way is asked for once more under that id, but
    /// only of a server that has said at login that it keeps request ids: another might sell again. Once the answer is
    /// lost for good, the account is fetched before the overlay goes, and the same order placed later keeps its id.
    /// </summary>
    /// <param name="order">Tells one order from another: the same text is the same purchase.</param>
    internal static void Purchase<T>(
        string order, Func<string, Action<T>, Action, WebCommand<T>> request, Action<T> onReply, Action onFail)
        where T : class
    {
        var unanswered = S.Unanswered;
        string requestId = unanswered?.Order == order ? unanswered.Id : Guid.NewGuid().ToString("N");
        S.Unanswered = new UnansweredPurchase(order, requestId);
        Loading.Instance.ShowLoading();
        Send(isResend: false);

        void Send(bool isResend)
        {
            WebCommand<T>? command = null;
            command = request(
                requestId,
                res =>
                {
                    Answered();
                    Loading.Instance.HideLoading();
                    onReply(res);
                },
                () =>
                {
                    if (!command!.IsRefused && !isResend && userInfo.keepsRequestIds)
                    {
                        // The sale may well have been made: asked again, the server says what it holds for this id.
                        Send(isResend: true);
                        return;
                    }

                    if (command.IsRefused)
                        Answered();

                    // Once an answer has been lost, the account may be behind, whatever became of any second asking.
                    if (!command.IsRefused || isResend)
                        MarkStale();

                    RefreshAccountIfStale(() =>
                    {
                        Loading.Instance.HideLoading();
                        onFail();
                    });
                });
            command.AcrossScenes();
        }

        void Answered()
        {
            if (S.Unanswered?.Id == requestId)
                S.Unanswered = null;
        }
    }

    private static void RefreshAccountIfStale(Action onDone)
    {
        if (IsStale)
            RefreshAccount(onDone);
        else
            onDone();
    }

    /// <summary>
    /// Logs in again for the whole account. The server forgets the tokens of the last login as it makes new ones, so the
    /// login takes its turn among the changes sent in order: those before it are answered first, and those after it carry
    /// the new token. Should the login fail, the account stays marked as behind.
    /// </summary>
    private static void LogInAgain(Action? onDone)
    {
        var keys = S.OrderKeys;
        Job.Run(async () =>
        {
            keys.Waiting++;
            await Wait.Until(() => keys.CanRegisterPacket() || S.IsQuitting);
            keys.Waiting--;
            if (S.IsQuitting)
                return;

            int key = keys.RegisterPacketKey();
            await Wait.Until(() => keys.IsCurrentPacket(key));
            NetRequest_Login.Request(
                fresh =>
                {
                    NetworkManager.SetToken(fresh.token);
                    (userInfo.token, userInfo.token2, userInfo.keepsRequestIds) = (fresh.token, fresh.token2, fresh.keepsRequestIds);
                    keys.ReturnPacketKey(key);
                    ApplyServerAccount(fresh);
                    onDone?.Invoke();
                },
                () =>
                {
                    keys.ReturnPacketKey(key);
                    onDone?.Invoke();
                }).AcrossScenes();
        });
    }

    private static void ApplyServerAccount(UserInfo fresh)
    {
        S.IsStale = false;
        SetStanding(fresh.coin, fresh.star, fresh.tier, fresh.playLog, fresh.currBossLevel, fresh.currBossFailCount);
        foreach (var character in fresh.character.characterList)
        {
            if (!userInfo.character.IsOwnedCharacter(character.characterId))
            {
                userInfo.character.characterList.Add(character);
                InvokeEvent(EventType.GainCharacter);
            }
        }

        foreach (var costume in fresh.costume)
            GainCostume(costume.costumeId);
        foreach (var item in userInfo.bItems.Select(item => item.itemId).Union(fresh.bItems.Select(item => item.itemId)).ToList())
            SetGameItem(item, fresh.bItems.Find(entry => entry.itemId == item)?.itemCount ?? 0);
        InvokeEvent(EventType.Any);
        InvokeEvent(EventType.CoinChanged);
    }

    /// <summary>A purchase whose answer is still missing, and the request id under which it was sent.</summary>
    private sealed record UnansweredPurchase(string Order, string Id);
}
