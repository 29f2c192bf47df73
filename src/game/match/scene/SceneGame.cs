namespace Vantolo.Game;

/// <summary>The battle's scene: it keeps the lobby's music and the friends' invitations out of a match.</summary>
public sealed class SceneGame : SceneClass
{
    public static Node Build() => Screen(new SceneGame(), new KivoManager_PVP().Build());

    /// <summary>A match can end before the change to its scene has, and a second change would be refused meanwhile.</summary>
    public static void LeaveToLobby() => Job.RunInScene(async () =>
    {
        var scenes = SceneControlManager.Instance;
        await Wait.While(() => scenes.IsChanging);
        scenes.LoadSceneAsync(E_SCENE.Lobby, LoadingType.Fade_Default);
    });

    public override void OnSceneShow()
    {
        base.OnSceneShow();
        SoundManager.Instance.RemoveBGM();
        WebSocketRegister_InviteBattle.Register(OnInvitedBattle);
    }

    public override void OnSceneHide() => WebSocketRegister_InviteBattle.UnRegister(OnInvitedBattle);

    private static void OnInvitedBattle(SocketResPacket_InviteBattle res) =>
        WebSocketRequest_RejectBattle.Request(res.data.invitor_hash);
}
