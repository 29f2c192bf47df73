using System.Drawing;

namespace Vantolo.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Server">None for the embedded server.</param>
/// <param name="Size">None for a size that fits the display.</param>
/// <param name="Scene">None for the game's own first scene.</param>
internal sealed record LaunchOptions(
    string DataDir, string Profile, ServerEndpoint? Server, Language Language, Size? Size, string? Scene)
{
    public const string DefaultProfile = "default";
    public const string EditorScene = "MapTool";

    public bool IsLandscape => Scene == EditorScene;
}
