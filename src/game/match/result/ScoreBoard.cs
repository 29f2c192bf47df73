/*
 * Runs the final count in three steps: CountUp raises both numbers together, Reveal replaces them
 * with the real scores and the result, and WaitForTap shows the prompt and waits for input. Reveal
 * belongs after CountUp, since it resets the sound pitch that the count has raised and clears the
 * count's text. The nodes and the animator come from Build, so the board must be made through
 * View.
 */
namespace Vantolo.Game;

/// <summary>The count over the finished board. Both sides run up to the lower score, so the winner stays a secret.</summary>
public sealed partial class ScoreBoard : Component
{
    private const float CountSeconds = 2f;
    /// <summary>
    /// The text follows each change of the count, but sound and "Tick" wait until more than this
    /// has passed since the last one, which keeps them below 25 a second.
    /// </summary>
    private const float TickGap = 0.04f;
    private const string RevealState = "Reveal";

    private Label textResultScoreCount = null!;
    private Label textResultScore = null!;
    private LocalizedText textResultTeam = null!;
    private Node textResultPanel = null!;
    private Node textTapToContinue = null!;
    private Node winParticle = null!;
    private Node rays = null!;
    private Image ribbon = null!;
    private Particles sparks = null!;
    private Animator anim = null!;

    public async Task CountUp(int lowerScore)
    {
        // Negative infinity lets the first change tick at once.
        var (t, shown, lastTick) = (0f, 0, double.NegativeInfinity);
        while (t <= 1f)
        {
            t += Clock.DeltaTime / CountSeconds;
            // The count starts fast and slows down: with a lower score of 40, t = 0.5 gives 0.82 *
            // 40, cut to 32. The last step can carry t past 1, where the power of a negative
            // number would be NaN, so the exact score is used from 1 on.
            var count = t >= 1f ? lowerScore : (int)((1f - MathF.Pow(1f - t, 2.5f)) * lowerScore);
            if (count != shown)
            {
                shown = count;
                textResultScoreCount.Text = $"{count.Grouped()}      {count.Grouped()}";
                SoundManager.Instance.SetSFXPitch(1f + 0.5f * t);
                if (Clock.Time - lastTick > TickGap)
                {
                    lastTick = Clock.Time;
                    SoundManager.Instance.PlaySFX(E_SFX.ingame_result_count);
                    anim.Play("Tick");
                }
            }

            await Wait.EndOfFrame();
        }
    }

    /// <summary>Shows the scores and the left side's outcome; someone who only watches is told the winner's colour.</summary>
    public void Reveal(int left, int right, GameStatus status, bool isPlayer)
    {
        SoundManager.Instance.SetSFXPitch(1f);
        SoundManager.Instance.PlaySFX(E_SFX.ingame_result_impact);
        textResultScoreCount.Text = "";
        textResultScore.Text = $"{left.Grouped()} : {right.Grouped()}";
        textResultTeam.Term = status switch
        {
            GameStatus.Win => isPlayer ? "Game_Result_Win" : "Game_Result_Win_Blue",
            GameStatus.Lose => isPlayer ? "Game_Result_Lose" : "Game_Result_Win_Red",
            _ => "Game_Result_Draw",
        };
        ribbon.Sprite = Art.Sprite(GameResultPanel.RibbonArt(status));
        textResultPanel.Active = true;
        winParticle.Active = rays.Active = status == GameStatus.Win;
        sparks.Play();
        anim.Play(RevealState);
    }

    public Wait WaitForTap()
    {
        textTapToContinue.Active = true;
        return Wait.Until(static () => Input.IsHeld());
    }
}
