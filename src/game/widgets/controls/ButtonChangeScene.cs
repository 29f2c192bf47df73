namespace Vantolo.Game;

/// <summary>Makes the button on its node change the scene. Kept for plain links between scenes; no screen uses it yet.</summary>
public sealed class ButtonChangeScene : Component
{
    public E_SCENE targetScene { get; set; }

    public LoadingType loadingType { get; set; } = LoadingType.Dissolve;

    protected override void OnCreated() =>
        Node.Require<Button>().Clicked += () => SceneControlManager.Instance.LoadSceneAsync(targetScene, loadingType, 0f, 0f);
}
