namespace Vantolo.Game;

public static partial class UserDataManager
{
    /// <summary>Sends a command behind the loading overlay. Its handlers run whatever scene is showing by then.</summary>
    internal static void SendBlocking<T>(Func<Action<T>, Action, WebCommand<T>> request, Action<T> onReply, Action onFail)
        where T : class
    {
        Loading.Instance.ShowLoading();
        request(
            res =>
            {
                Loading.Instance.HideLoading();
                onReply(res);
            },
            () =>
            {
                Loading.Instance.HideLoading();
                onFail();
            }).AcrossScenes();
    }

    /// <summary>The account here and on the server no longer agree, and only a new login can mend that.</summary>
    private static void PacketFail()
    {
        if (S.IsQuitting)
            return;

        S.IsQuitting = true;
        Job.Run(async () =>
        {
            // A scene change takes popups away without their close action, so the notice follows the player.
            while (true)
            {
                var scene = Scenes.Active.Lifetime;
                PopupNotice.Show("Popup_Notice_Desc_PacketFail", App.Quit);
                await Wait.While(() => scene.IsAlive);
            }
        });
    }
}
