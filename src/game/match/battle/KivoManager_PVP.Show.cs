/*
 * Drives what the screen does around the turns and at the match's end: dimming, beating lights,
 * banners, effects and jolts. The methods set parameters or play states on the animators that
 * Build sets up, so the names in the constants must be the ones given to those animators. Announce
 * and CelebrateBigMatch drop their banner while the game is in the background and do not keep it
 * for later.
 */
namespace Vantolo.Game;

// The lights and banners around the board. Nothing here changes the match.
public sealed partial class KivoManager_PVP
{
    private const string BoardFocusParameter = "BoardFocus";
    private const string LightParameter = "IsOn";
    private const string ResultStartState = "Result_Start";
    private const string CoveredState = "Covered";
    private const string ShakeState = "Shake";
    /// <summary>
    /// The result states sit on layer 1, where ShowResult waits for them, and the shake on layer 2.
    /// </summary>
    private const int ResultLayer = 1;

    /// <summary>Dims everything but the board, with a hint when a term is given. The hint replaces a banner.</summary>
    public void SetBoardFocus(bool isFocusOn, string key = "")
    {
        // Without a key, as when CloseTurn ends the focus, a banner that is up stays.
        if (key.Length > 0)
            banner.Hide();
        textBoardFocusInfo.Term = key;
        focusInfoPanel.Active = key.Length > 0;
        gameAnimator.SetBool(BoardFocusParameter, isFocusOn);
    }

    public void SoundLightOn(int bpm)
    {
        soundLight.SetBool(LightParameter, true);
        // Beats per second: 144 gives a speed of 2.4.
        soundLight.Speed = bpm / 60f;
    }

    public void SoundLightOff() => soundLight.SetBool(LightParameter, false);

    public void PlayEffect(ITemplate<GameEffect> effect) =>
        ObjectGenerator.Instance.GenerateObject(effect, itemEffectParent).InitEffect(this);

    /// <summary>Gives the board a short jolt.</summary>
    public void Shake() => gameAnimator.Play(ShakeState);

    private static Tone SideTone(bool isLeft) => isLeft ? Tone.Own : Tone.Other;

    private void ShowMover(int uid)
    {
        foreach (var badge in characters.Values)
            badge.SetTrun(uid);
        // A uid that has no badge passes null in place of a team index.
        turnIndicator.Show(characters.TryGetValue(uid, out var mover) ? TeamIndex(mover.playerInfo.team) : null);
    }

    private void Announce(string term, Tone tone)
    {
        if (!isAppHided)
            banner.Show(term, tone);
    }

    private void CelebrateBigMatch(bool isLeft)
    {
        if (isAppHided)
            return;

        banner.Show("Ingame_Banner_BigMatch", SideTone(isLeft));
        bigMatchSparks.Play();
        Shake();
    }
}
