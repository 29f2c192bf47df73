namespace Vantolo.Game.Tests;

/// <summary>What a monkey is after. By chance alone it would hardly ever meet the other in a match.</summary>
/// <param name="Taps">The terms or node names of the buttons that lead there, the most wanted first.</param>
/// <param name="Patience">The chance that it goes on waiting for a match.</param>
/// <param name="Haste">The chance that it backs out of a popup which offers none of those buttons.</param>
internal sealed record Errand(string Name, string[] Taps, double Patience = 0.99, double Haste = 0.6)
{
    // Whatever the errand, these lead on.
    private static readonly string[] Onward =
    [
        "Popup_Ask_Button_Download", "Popup_Pause_Resume", "Popup_Result_Continue", "Popup_Result_ToLobby", "Popup_Tutorial_Next",
    ];

    public static Errand Wander { get; } = new(nameof(Wander), ["Popup_Ask_Button_Download"], Patience: 0.8, Haste: 0.08);

    public static Errand Ranked { get; } = new(nameof(Ranked), [.. Onward, "Prepare_Play", "Lobby_Play_Multi", "Lobby_Tab_Home"]);

    public static Errand Boss { get; } = new(nameof(Boss), [.. Onward, "Prepare_Play", "Lobby_Play_Boss", "Lobby_Tab_Home"]);

    public static Errand Invite { get; } =
        new(nameof(Invite), [.. Onward, "PopupAsk_Invite_Battle_Yes", "ui/swords", "Lobby_Tab_Friends"]);

    public static Errand Accept { get; } = new(nameof(Accept), [.. Onward, "PopupAsk_Invite_Battle_Yes", "Lobby_Tab_Home"]);

    public static Errand GoHome { get; } = new(nameof(GoHome), [.. Onward, "Cancel"], Patience: 0.5);
}
