namespace Vantolo.Game;

/// <summary>The puzzle's own position tween: a routine of the moving view, which its caller can stop at any step.</summary>
public static class NuviTween
{
    public delegate float GetEaseValue(float t);

    public static float EaseOutSine(float t) => Ease.OutSine.Apply(t);

    public static float EaseInSine(float t) => Ease.InSine.Apply(t);

    public static float EaseInOutSine(float t) => Ease.InOutSine.Apply(t);

    /// <summary>Moves the target between two world points; the first step is taken at once.</summary>
    public static Job TweenMove(
        Component target, Vector3 start, Vector3 end, float duration, GetEaseValue? easeFunction = null) =>
        target.Run(async () =>
        {
            var ease = easeFunction ?? EaseInOutSine;
            var progress = 0f;
            while (progress < 1f)
            {
                progress = duration > 0f ? MathEx.Clamp01(progress + Clock.DeltaTime / duration) : 1f;
                target.Node.Position = Vector3.Lerp(start, end, MathEx.Clamp01(ease(progress)));
                await Wait.NextFrame();
            }

            target.Node.Position = end;
        });
}
