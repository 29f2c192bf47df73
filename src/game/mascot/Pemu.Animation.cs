namespace Vantolo.Game;

public sealed partial class Pemu
{
    public const string MoodState = "Mood";
    public const string ItemUpParameter = "ItemUp";
    public const string EmotionParameter = "Emotion";

    private const string VictoryState = "Victory";
    private const string LoseState = "Lose";
    private const string ItemThrowState = "Item_Throw";
    private const string LineMatchState = "LineMatch";
    private const string LineBigMatchState = "LineBigMatch";
    private const string BigMatchLoseState = "BigMatch(Lose)";
    private const float EmotionSpeed = 8f;
    private const float EmotionSnap = 0.002f;

    private static readonly int AnimaPram_ItemUp = Animator.Id(ItemUpParameter);
    private static readonly int AnimaPram_Emotion = Animator.Id(EmotionParameter);

    private Job? emotionEasing;

    /// <summary>How the match is going for the mascot's side; the animator blends between neighbouring values.</summary>
    public enum EmotionType
    {
        Losing = 0,
        Idle = 1,
        Winning = 2,
    }

    /// <summary>The states that <see cref="CrossFadeAnimation(string, float)"/> can play.</summary>
    public static IReadOnlyList<string> StateNames { get; } =
        [LineMatchState, LineBigMatchState, BigMatchLoseState, ItemThrowState, VictoryState, LoseState];

    public static int AnimName_Victory => Animator.Id(VictoryState);

    public static int AnimName_Lose => Animator.Id(LoseState);

    public static int AnimName_ItemThrow => Animator.Id(ItemThrowState);

    public static int AnimName_LineMatch => Animator.Id(LineMatchState);

    public static int AnimName_LineMatch_Big => Animator.Id(LineBigMatchState);

    public static int AnimName_LineMatch_Big_Lose => Animator.Id(BigMatchLoseState);

    /// <summary>The model's animator. Without one, every animation operation does nothing.</summary>
    public Animator? anim => field ??= Node.Get<Animator>();

    /// <summary>Blends into a state over <paramref name="transition"/> of its length; at once when that is 0.</summary>
    public void CrossFadeAnimation(int state, float transition) => anim?.CrossFade(state, MathF.Max(transition, 0f));

    public void CrossFadeAnimation(string state, float transition) => CrossFadeAnimation(Animator.Id(state), transition);

    public void ChangeEmotion(EmotionType emotion)
    {
        emotionEasing?.Stop();
        if (anim is not null && IsLive)
            emotionEasing = Run(() => EaseEmotion(anim, (float)emotion));
        else
            anim?.SetFloat(AnimaPram_Emotion, (float)emotion);
    }

    public void PlayRegisterItemAnimation() => anim?.SetBool(AnimaPram_ItemUp, true);

    public void PlayUnRegisterItemAnimation() => anim?.SetBool(AnimaPram_ItemUp, false);

    /// <summary>Back to calm and empty-handed: a pooled mascot must not bring its last match's mood along.</summary>
    public void ResetAnimation()
    {
        emotionEasing?.Stop();
        anim?.SetFloat(AnimaPram_Emotion, (float)EmotionType.Idle);
        PlayUnRegisterItemAnimation();
        CrossFadeAnimation(MoodState, 0f);
    }

    private static async Task EaseEmotion(Animator animator, float goal)
    {
        var current = animator.GetFloat(AnimaPram_Emotion);
        while (current != goal)
        {
            current = MathF.Abs(current - goal) < EmotionSnap ? goal : MathEx.Lerp(current, goal, Clock.DeltaTime * EmotionSpeed);
            animator.SetFloat(AnimaPram_Emotion, current);
            await Wait.NextFrame();
        }
    }
}
