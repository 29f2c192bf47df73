using System.Globalization;

namespace Vantolo.Game;

public sealed partial class SceneFirstLoad
{
    /// <summary>
    /// False when a question about the device id now owns the flow: no login may make an account that the next start
    /// would not find, nor give up the one that an unreadable id held without the player's word.
    /// </summary>
    private bool KnowsDevice()
    {
        if (Device.IdState == DeviceIdState.Unreadable)
        {
            PopupAsk.Open().RequireAnswer().SetAskSetting(
                "Popup_Ask_DeviceIdLost",
                yesKey: "Popup_Ask_Button_NewPlayer",
                noKey: "Popup_Ask_Button_Game_Quit",
                yesAction: StartAsNewPlayer,
                noAction: App.Quit);
            return false;
        }

        if (Device.IdState == DeviceIdState.Unsaved && !Device.SaveId())
        {
            AskToRetry(Failure.Storage);
            return false;
        }

        return true;
    }

    // Should the new id not be stored either, the next try of the login asks to free the disk.
    private void StartAsNewPlayer()
    {
        Device.SaveId();
        LoginProgress();
    }

    /// <summary>What the question after a failed step says happened.</summary>
    private sealed record Failure(string Term, IReadOnlyDictionary<string, string>? Parameters = null)
    {
        public static readonly Failure Unreachable = new("Popup_Ask_CheckFail");
        public static readonly Failure Storage = new("Popup_Ask_StorageFail");

        /// <summary>A command that the server answered with a refusal did reach it.</summary>
        public static Failure Of(WebCommandBase? command) => command is { RefusedStatus: > 0 and var status }
            ? new("Popup_Ask_Refused", new Dictionary<string, string> { ["Code"] = status.ToString(CultureInfo.InvariantCulture) })
            : Unreachable;

        public static Failure OfBundles() => BundleManager.lastFailureIsStorage ? Storage : Unreachable;
    }
}
