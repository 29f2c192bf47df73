namespace Vantolo.Game;

/// <summary>The scene transitions; a value indexes <see cref="SceneLoading"/>'s animators.</summary>
public enum LoadingType
{
    None = -1,
    Fade_Default = 0,
    Dissolve = 1,
}
