using System.Globalization;

namespace Vantolo.Game;

/// <summary>The bar split between the two sides. It eases to the local side's share and flashes the gains.</summary>
public sealed partial class AreaGuage : Component
{
    private const float EaseRate = 8f;
    private const float SnapDistance = 0.002f;

    /// <summary>How far each side's points stand from the split.</summary>
    private const float PointsOffset = 72f;

    private Image imageGuage = null!;
    private Label textDeltaScore_Left = null!;
    private Label textDeltaScore_Right = null!;
    private Node processFallower = null!;
    private Animator deltaScorePanel = null!;
    private Job? animationCoroutine;

    public float currentProgress { get; private set; } = 0.5f;

    public float goalProgress { get; private set; } = 0.5f;

    public static string GetDeltaScoreString(int delta) => delta.ToString("+0;-0;''", CultureInfo.InvariantCulture);

    /// <summary>A share outside 0..1 is taken as it is, and pushes the marker off the end of the bar.</summary>
    public void SetGoalProgress(float progress, int deltaScore_left, int deltaScore_right)
    {
        goalProgress = progress;
        if (animationCoroutine is not { IsRunning: true })
            animationCoroutine = Run(EaseToGoal);

        textDeltaScore_Left.Text = GetDeltaScoreString(deltaScore_left);
        textDeltaScore_Right.Text = GetDeltaScoreString(deltaScore_right);
        if (deltaScore_left != deltaScore_right)
            deltaScorePanel.Play(deltaScore_left > deltaScore_right ? "GetScore_Left" : "GetScore_Right");
    }

    protected override void OnCreated() => ShowProgress();

    private async Task EaseToGoal()
    {
        while (currentProgress != goalProgress)
        {
            currentProgress = MathF.Abs(goalProgress - currentProgress) < SnapDistance
                ? goalProgress
                : MathEx.Lerp(currentProgress, goalProgress, Clock.DeltaTime * EaseRate);
            ShowProgress();
            await Wait.NextFrame();
        }
    }

    private void ShowProgress()
    {
        imageGuage.FillAmount = currentProgress;
        Bar.Ride(processFallower, currentProgress);
        KeepPointsOnBar();
    }

    // Beside a split near an end of the bar, one side's points would leave the screen. The pair follows the split only
    // as far as it stays over the bar, and keeps its spacing.
    private void KeepPointsOnBar()
    {
        var length = processFallower.Parent!.Rect.Width;
        var reach = PointsOffset + textDeltaScore_Left.Node.Rect.Width / 2f;
        var split = (currentProgress - 0.5f) * length;
        var shift = length / 2f > reach ? Math.Clamp(split, reach - length / 2f, length / 2f - reach) - split : 0f;
        Slide(textDeltaScore_Left.Node, shift - PointsOffset);
        Slide(textDeltaScore_Right.Node, shift + PointsOffset);
    }

    private static void Slide(Node points, float x) => points.Rect.AnchoredPosition = points.Rect.AnchoredPosition with { X = x };
}
