/*
 * Switches the character in use, replaces outfits and adds characters to the account. SetCharacter
 * and SetCostume go through ChangeInOrder, which alters the local data first and sends the request
 * once its key is at the head of the queue in S.OrderKeys. SetFirstCharacter and BuyCharacter
 * instead wait for the server's answer before they touch the account, and SetFirstCharacter then
 * hands over to SetCharacter.
 */
namespace Vantolo.Game;

public static partial class UserDataManager
{
    /// <summary>True while a character or costume change has not been confirmed by the server.</summary>
    public static bool IsRegisteredPacketExist() => S.OrderKeys.IsBusy;

    /// <summary>Applies at once, as a rule, and is sent in its turn. A failure ends the game through a notice.</summary>
    public static void SetCharacter(int charID, Action? onSuccess = null)
    {
        if (!userInfo.character.IsOwnedCharacter(charID))
        {
            PacketFail();
        }
        else if (userInfo.character.currentCharacter == charID)
        {
            // Already in use: succeeds with no event and no request.
            onSuccess?.Invoke();
        }
        else
        {
            ChangeInOrder<ResPacketSetCharacter>(
                () => userInfo.character.currentCharacter = charID,
                EventType.CharacterChanged,
                onSuccess,
                (ok, fail) => NetRequest_SetCharacter.Request(charID, ok, fail));
        }
    }

    /// <summary>Replaces a character's whole outfit, in the manner of <see cref="SetCharacter"/>.</summary>
    public static void SetCostume(
        int characterId, IReadOnlyDictionary<CostumeType, SpecCostume> costumeResult, Action? onSuccess = null)
    {
        if (userInfo.character.GetCharacter(characterId) is not { } character)
        {
            PacketFail();
            return;
        }

        // Built before the job starts, so a change that has to wait still applies and sends the
        // outfit as it was at the call.
        CharacterCostume[] outfit = [.. costumeResult.Values.Select(spec => new CharacterCostume(spec.id, spec.position))];
        ChangeInOrder<Empty>(
            () => character.costumeList = outfit,
            EventType.CostumeChanged,
            onSuccess,
            (ok, fail) => NetRequest_SetCostume.Request(characterId, outfit, ok, fail));
    }

    public static void SetFirstCharacter(int charID, Action? onSuccess = null, Action? onFail = null)
    {
        var succeed = SceneBound.Wrap(onSuccess);
        SendBlocking<ResPacket_SetFirstCharacter>(
            (ok, fail) => NetRequest_SetFirstCharacter.Request(charID, ok, fail),
            _ =>
            {
                // Ownership comes first, since SetCharacter fails for a character that is not in
                // the list.
                GainCharacter(charID);
                SetCharacter(charID, succeed);
            },
            SceneBound.Wrap(onFail));
    }

    public static void BuyCharacter(int charID, Action? onSuccess = null, Action? onFail = null)
    {
        var succeed = SceneBound.Wrap(onSuccess);
        if (userInfo.character.IsOwnedCharacter(charID))
        {
            succeed();
            return;
        }

        Purchase<ResPacket_BuyCharacter>(
            $"character {charID}",
            (requestId, ok, fail) => NetRequest_BuyCharacter.Request(charID, requestId, ok, fail),
            res =>
            {
                SetCoin(res.coin);
                GainCharacter(charID);
                succeed();
            },
            SceneBound.Wrap(onFail));
    }

    /// <summary>
    /// There are two keys, so of three quick changes the first is sent, the second is applied
    /// locally but held back, and the third is not even applied until the first has succeeded. The
    /// success callback therefore means applied here, not confirmed by the server.
    /// </summary>
    private static void ChangeInOrder<T>(
        Action apply, EventType change, Action? onSuccess, Func<Action<T>, Action, WebCommand<T>> request)
        where T : class
    {
        var keys = S.OrderKeys;
        var succeed = SceneBound.Wrap(onSuccess);
        Job.Run(async () =>
        {
            if (!keys.CanRegisterPacket())
            {
                keys.Waiting++;
                Loading.Instance.ShowLoading();
                await Wait.Until(() => keys.CanRegisterPacket() || S.IsQuitting);
                Loading.Instance.HideLoading();
                keys.Waiting--;
                // Quitting drops a change that is still waiting for a key, before it is applied or
                // sent.
                if (S.IsQuitting)
                    return;
            }

            // The key comes first: a handler below may start another change.
            int key = keys.RegisterPacketKey();
            apply();
            InvokeEvent(change);
            Log.Guard(succeed);

            await Wait.Until(() => keys.IsCurrentPacket(key));
            // Only a success returns the key, which lets the next queued change be sent.
            request(_ => keys.ReturnPacketKey(key), PacketFail).AcrossScenes();
        });
    }
}
