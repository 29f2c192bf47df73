/*
 * Checks the sound manager by reading the mixer's output. Mix pulls samples straight from the
 * game's audio platform without a game step, so a test decides how much sound passes and in which
 * frame an effect is played. Decode reads the sound file itself as the reference to compare with.
 * PlayToEnd and MixUntilQuiet build on Mix to capture one whole effect, and AssertSilent uses up a
 * second of sound as it looks.
 */
using NVorbis;

namespace Vantolo.Game.Tests;

public sealed class SoundTests
{
    private const int Second = Mixer.SampleRate * Mixer.Channels;

    [Fact]
    public void An_effect_sounds_once_a_frame_and_a_playing_track_is_not_restarted()
    {
        using var game = new TestGame();
        var played = new List<string>();
        game.App.Platform.Audio.Started += (_, clip) => played.Add(clip.Name);
        var sound = SoundManager.Instance;

        for (var frame = 0; frame < 2; frame++)
        {
            sound.PlayBGM(E_BGM.bgm_lobby);
            sound.PlaySFX(E_SFX.sfx_button);
            sound.PlaySFX(E_SFX.sfx_button);
            sound.PlaySFX(E_SFX.Null);
            game.Step();
        }

        sound.RemoveBGM();
        sound.PlayBGM(E_BGM.bgm_lobby);
        // Each frame yields one button sound out of two requests and none for Null; the track
        // starts once, and again only after RemoveBGM.
        Assert.Equal(["bgm_lobby", "sfx_button", "sfx_button", "bgm_lobby"], played);
    }

    [Fact]
    public void Music_goes_on_while_muted_keeps_its_place_while_paused_and_loops_without_a_gap()
    {
        using var game = new TestGame();
        var sound = SoundManager.Instance;
        var track = Decode("bgm_win", sound.AS_BGM.Volume);
        sound.PlayBGM(E_BGM.bgm_win);

        sound.SetBGMOn(false);
        AssertSilent(game);
        sound.SetBGMOn(true);
        sound.PauseBGM();
        AssertSilent(game);
        sound.ResumeBGM();
        game.App.SetPaused(true);
        AssertSilent(game);
        game.App.SetPaused(false);

        // Only the muted second moved the track on; the two paused ones did not. The output
        // therefore starts one second in and runs over the end into the first second.
        Assert.True(Mix(game, track.Length).SequenceEqual([.. track[Second..], .. track[..Second]]));
    }

    [Fact]
    public void An_effect_held_in_memory_sounds_as_its_file_does_to_within_sixteen_bits()
    {
        using var game = new TestGame();
        var sound = SoundManager.Instance;
        var effect = Decode("sfx_coin_get", sound.AS_SFX.Volume);
        sound.PlaySFX(E_SFX.sfx_coin_get);

        var mixed = Mix(game, effect.Length);
        Assert.Contains(effect, sample => MathF.Abs(sample) > 0.1f);
        Assert.InRange(mixed.Zip(effect).Max(pair => MathF.Abs(pair.First - pair.Second)), 0f, 1f / short.MaxValue);
    }

    [Fact]
    public void Pitch_changes_an_effects_speed_and_a_pile_of_effects_stays_within_full_scale()
    {
        using var game = new TestGame();
        var sound = SoundManager.Instance;
        var length = Decode("sfx_button", 1f).Length;
        sound.SetSFXPitch(0.5f);
        sound.PlaySFX(E_SFX.sfx_button);
        // Half pitch doubles the length: 1000 samples end near 2000. The lower bound leaves room
        // for silence at the end of the file.
        Assert.InRange(Array.FindLastIndex(Mix(game, Second), sample => sample != 0f), length * 1.8, length * 2);

        foreach (var effect in Enum.GetValues<E_SFX>())
            sound.PlaySFX(effect);
        Assert.InRange(Mix(game, Second).Max(MathF.Abs), 0.8f, 1f);
    }

    [Fact]
    public void Looping_effects_repeat_until_stopped_and_later_sources_obey_the_switch()
    {
        using var game = new TestGame();
        var sound = SoundManager.Instance;
        E_SFX[] loops = [E_SFX.sfx_button, E_SFX.sfx_coin_get, E_SFX.ingame_result_count];
        // The loops start while effects are off, so their sources must take on the switch's state
        // when they start and be heard once it is turned on.
        sound.SetSFXOn(false);
        Array.ForEach(loops, sound.PlayLoopSound);
        AssertSilent(game);

        sound.SetSFXOn(true);
        Assert.Contains(Mix(game, Second), sample => sample != 0f);
        Array.ForEach(loops, sound.StopLoopSound);
        AssertSilent(game);
    }

    private static void AssertSilent(TestGame game) => Assert.Equal(0f, Mix(game, Second).Max(MathF.Abs));

    [Fact]
    public void A_tick_played_again_on_a_spent_voice_sounds_as_the_first_did_and_makes_no_garbage()
    {
        using var game = new TestGame();
        var first = PlayToEnd(game, E_SFX.ingame_time_counter);
        Assert.Contains(first, sample => sample != 0f);
        // Another effect in between leaves different state behind in a voice, which the tick must
        // not pick up.
        PlayToEnd(game, E_SFX.sfx_button);

        var before = GC.GetAllocatedBytesForCurrentThread();
        SoundManager.Instance.PlaySFX(E_SFX.ingame_time_counter);
        // Only the play call is measured; mixing comes after, since the arrays it makes would
        // count as garbage.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(first, MixUntilQuiet(game));
    }

    private static float[] PlayToEnd(TestGame game, E_SFX effect)
    {
        SoundManager.Instance.PlaySFX(effect);
        var played = MixUntilQuiet(game);

        // An effect sounds at most once a frame.
        game.Step();
        return played;
    }

    // Up to the first silent block after the sound, for at most ten seconds.
    private static float[] MixUntilQuiet(TestGame game)
    {
        var (all, heard) = (new List<float>(), false);
        // A block of 1024 samples is 512 for each of two channels, so this bound is ten seconds.
        // Silence before the first sound does not end the loop, because heard is still false.
        for (var i = 0; i < 10 * Mixer.SampleRate / 512; i++)
        {
            var block = Mix(game, 1024);
            all.AddRange(block);
            var sounds = block.Any(sample => sample != 0f);
            if (heard && !sounds)
                break;
            heard |= sounds;
        }

        return [.. all];
    }

    private static float[] Mix(TestGame game, int samples)
    {
        var mixed = new float[samples];
        game.App.Platform.Audio.Mix(mixed);
        return mixed;
    }

    private static float[] Decode(string name, float volume)
    {
        using var reader = new VorbisReader(Content.PathOf($"sound/{name}.ogg"));
        var samples = new float[reader.TotalSamples * reader.Channels];
        reader.ReadSamples(samples, 0, samples.Length);
        return [.. samples.Select(sample => sample * volume)];
    }
}
