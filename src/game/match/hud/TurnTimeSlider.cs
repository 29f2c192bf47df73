namespace Vantolo.Game;

/// <summary>Names the mover and counts the turn down. It runs on the wall clock, as the server's timer does.</summary>
public sealed partial class TurnTimeSlider : Component
{
    private const int LastTickedCount = 2;
    private const float WatchMargin = 0.04f;

    // The count changes every second of a running turn, and should not make a new string each time.
    private static readonly string[] CountTexts =
        [.. Enumerable.Range(0, 100).Select(count => count.Grouped())];

    private Job? turnCoroutine;
    private TermParameters paramManager = null!;
    private List<Sprite> sliderImages = [];
    private LocalizedText textTurn = null!;
    private Image imageSlider = null!;
    private Node watch = null!;
    private Animator anim = null!;

    public float RemainTime { get; private set; }

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float sliderTurn
    {
        get => imageSlider.FillAmount;
        private set
        {
            imageSlider.FillAmount = MathEx.Clamp01(value);
            Bar.Ride(watch, Math.Clamp(value, WatchMargin, 1f - WatchMargin));
        }
    }

    /// <summary>A negative <paramref name="spendTime"/> means that the turn begins so many seconds from now.</summary>
    public void StartTurn(string playerName, float turnTime, int teamIndex, float spendTime)
    {
        imageSlider.Sprite = sliderImages.ElementAtOrDefault(teamIndex);
        paramManager.Set("PLAYER_NICK", playerName);
        ShowCount((int)turnTime);
        textTurn.Node.Active = true;
        Stop();
        turnCoroutine = Run(() => CountDown(turnTime, spendTime));
    }

    /// <summary>The bar and the text keep what they show.</summary>
    public void Stop() => turnCoroutine?.Stop();

    public void SetEmpty()
    {
        Stop();
        textTurn.Node.Active = false;
        sliderTurn = 0f;
    }

    // Not left until "started", which would wipe a turn that began in the same frame.
    protected override void OnCreated()
    {
        paramManager = textTurn.Node.Require<TermParameters>();
        SetEmpty();
    }

    private async Task CountDown(float turnTime, float spendTime)
    {
        sliderTurn = 0f;
        var start = Clock.UtcNow.AddSeconds(-spendTime);
        RemainTime = turnTime - spendTime;

        // The bar fills while the turn has yet to begin. It is done here rather than in a routine of its own, whose ending,
        // seconds into the turn, made garbage.
        for (var charge = 0f; spendTime < 0f && charge <= 1f; await Wait.NextFrame())
        {
            charge += Clock.DeltaTime / -spendTime;
            sliderTurn = Ease.OutQuad.Apply(MathEx.Clamp01(charge));
        }

        var lastCount = (int)turnTime;
        while (RemainTime >= 0f)
        {
            await Wait.NextFrame();
            RemainTime = turnTime - (float)(Clock.UtcNow - start).TotalSeconds;
            sliderTurn = turnTime > 0f ? RemainTime / turnTime : 0f;
            var count = (int)RemainTime;
            if (count == lastCount)
                continue;

            lastCount = count;
            ShowCount(count);
            if (count is >= 0 and <= LastTickedCount)
            {
                SoundManager.Instance.PlaySFX(E_SFX.ingame_time_counter);
                anim.Play("Tick");
            }
        }
    }

    // A long stall can carry the count well below zero in one frame.
    private void ShowCount(int count)
    {
        var shown = Math.Max(count + 1, 0);
        paramManager.Set(
            "REMAIN_SEC", shown < CountTexts.Length ? CountTexts[shown] : shown.Grouped());
    }
}
