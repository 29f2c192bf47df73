namespace Vantolo.Game;

/// <summary>A scene component with no behaviour of its own.</summary>
public sealed class SceneTitle : SceneClass;
