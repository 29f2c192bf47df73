/*
 * Opens an SDL playback stream whose callback, Feed, pulls samples from the mixer whenever the
 * device wants more. The constructor passes the mixer to native code as a handle, which Feed turns
 * back into the object. If no stream opens, Feed is not called and the rest of the game runs on.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Vantolo.Desktop;

/// <summary>
/// Feeds the default audio device from the mixer, on the device's own thread. Without a device the game is silent.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int BlockSamples = 512 * Mixer.Channels;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixerHandle;

    public AudioOutput(Mixer mixer, ILogger logger)
    {
        mixer.Failed += (clip, error) => logger.LogWarning(error, "The sound {Name} cannot be played", clip.Name);
        mixerHandle = new GCHandle<Mixer>(mixer);
        NativeErrors.IgnoreAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var userData = GCHandle<Mixer>.ToIntPtr(mixerHandle);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, userData);

        // SDL opens the stream paused, so it has to be resumed before it plays.
        if (stream is null)
            logger.LogWarning("There is no audio device, so the game is silent.");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // The stream goes first: Feed could otherwise still run with a handle already freed.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSamples];
        // Whole blocks are mixed, so the request is rounded up: at 2048 bytes per channel in a
        // block, 2049 wanted gives 4096. The surplus waits in the stream.
        for (; wantedBytes > 0; wantedBytes -= BlockSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
