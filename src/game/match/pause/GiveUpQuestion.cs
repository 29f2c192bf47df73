namespace Vantolo.Game;

/// <summary>
/// The question before giving up a battle. It says what leaving costs, and follows the match while it is open: when the
/// match comes to count under it, its words say so, and for a moment it takes no answer. A Yes to calling the match off
/// never becomes a loss: the server drops it if a pair has gone on the way, and the question is asked again.
/// </summary>
internal sealed class GiveUpQuestion(KivoManager_PVP battle)
{
    private PopupAsk? open;
    private Popup? under;

    /// <summary>What the question says, or last said: whether leaving is a loss.</summary>
    private bool askedCounts;

    /// <summary>A call-off is on its way, which a pair that went before it turns down.</summary>
    private bool isCallOffSent;

    /// <param name="under">The popup that the question was asked from, which closes with a Yes.</param>
    public void Ask(Popup? under) => Ask(under, hasChanged: false);

    /// <summary>Called every frame of a battle that is still on.</summary>
    public void Follow()
    {
        if (askedCounts || !battle.Counts)
            return;

        if (open is { IsOpen: true })
        {
            Show(counts: true, hasChanged: true);
        }
        else if (isCallOffSent)
        {
            isCallOffSent = false;
            Ask(under: null, hasChanged: true);
        }
        else
        {
            askedCounts = true;
        }
    }

    private void Ask(Popup? under, bool hasChanged)
    {
        this.under = under;
        open = PopupAsk.Open(closeEvent: () => open = null);
        Show(battle.Counts, hasChanged);
    }

    private void Show(bool counts, bool hasChanged)
    {
        askedCounts = counts;
        open!.SetAskSetting(Words(counts, hasChanged), closePopupWhenYes: false, yesAction: Yes);
        if (hasChanged)
            open.Settle();
    }

    private static string Words(bool counts, bool hasChanged) => (counts, hasChanged) switch
    {
        (false, _) => "Popup_Ask_Desc_CallOff",
        (true, false) => "Popup_Ask_Desc_GiveUp",
        _ => PVPGameManager.countsFromFirstClear ? "Popup_Ask_Desc_GiveUp_Cleared" : "Popup_Ask_Desc_GiveUp_Begun",
    };

    private void Yes()
    {
        // The match may have come to count in this very frame, before the question could say so.
        if (battle.Counts != askedCounts)
        {
            Show(battle.Counts, hasChanged: true);
            return;
        }

        // The question still covers the popup under it while its answer runs.
        under?.CloseWhenOnTop();
        open?.CloseWhenOnTop();
        (under, open) = (null, null);
        isCallOffSent = !askedCounts;
        battle.GiveUpGame(onlyIfCalledOff: !askedCounts);
    }
}
