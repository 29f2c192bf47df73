using System.Runtime.CompilerServices;

namespace Vantolo.Game.Tests;

/// <summary>
/// Works a game as a player would, frame by frame. The tests drive one without a window and the benchmarks one with.
/// </summary>
public abstract partial class GameDriver
{
    public abstract App App { get; }

    public E_Popup TopPopup => Use(() => PopupManager.Instance.GetCurrentPopupType());

    public string SceneName => Use(() => Scenes.Active.Name);

    /// <summary>Explains a failure, where the log is at hand.</summary>
    protected virtual string? LastLogLine => null;

    protected virtual float FrameSeconds => HeadlessHost.FrameSeconds;

    /// <summary>Runs so many frames, and leaves this game the current app.</summary>
    public abstract void Step(int frames = 1);

    public T Use<T>(Func<T> read)
    {
        App.MakeCurrent();
        return read();
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds, and fails if that takes more than so many simulated seconds.</summary>
    public void Until(Func<bool> condition, float seconds = 20f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = (int)(seconds / FrameSeconds); !Use(condition); frames--)
        {
            if (frames == 0)
                Assert.Fail($"Never happened: {what}\n{SceneName}, {TopPopup}: {string.Join(" | ", VisibleTexts())}");
            Step();
        }

        App.MakeCurrent();
    }

    /// <summary>Waits until the popup is on top and nothing covers it.</summary>
    public T UntilPopup<T>(float seconds = 20f)
        where T : Popup
    {
        Until(() => PopupManager.Instance.GetCurrentPopup() is T && !Loading.Instance.IsLoading(), seconds, typeof(T).Name);
        return (T)PopupManager.Instance.GetCurrentPopup()!;
    }

    public void UntilScene(E_SCENE scene, float seconds = 20f) =>
        Until(() => SceneName == $"{scene}" && !SceneControlManager.Instance.IsChanging, seconds, $"scene {scene}");

    public void UntilShows(string term, float seconds = 20f) => Until(() => Shows(term), seconds, $"\"{term}\" shows");

    public List<T> FindAll<T>()
        where T : class => Use(Scenes.FindAll<T>);

    public T Find<T>()
        where T : class => FindAll<T>().Single();

    public bool Shows(string term) => FindAll<LocalizedText>().Exists(text => text.Term == term);

    public List<string> VisibleTexts() => [.. FindAll<Label>().Select(label => label.Text).Where(text => text.Length > 0)];
}
