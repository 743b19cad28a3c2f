/*
 * Plays a feed's samples through an SDL audio stream that asks for them by callback. Open creates
 * the stream, Start attaches a feed and sets it running, Stop detaches the feed, and Dispose stops
 * before it destroys the stream. The callback is static, so the feed reaches it as a GC handle
 * passed through SDL as a pointer-sized number, and that handle has to outlive the last callback.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ferrowyn.Desktop.Services;

/// <summary>The system's default sound output, which pulls samples on a thread of its own.</summary>
internal sealed unsafe class SoundDevice : ISoundSink, IDisposable
{
    private const int ChunkSamples = 512 * ISoundFeed.Channels;

    private readonly SDL_AudioStream* stream;
    private GCHandle<ISoundFeed> feedHandle;

    private SoundDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Null when the machine has no sound device.</summary>
    public static SoundDevice? Open()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = ISoundFeed.Channels,
            freq = ISoundFeed.SampleRate,
        };

        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null)
            return new SoundDevice(stream);

        Log.Warning($"There is no sound device, so the game is silent. {SDL_GetError()}");
        return null;
    }

    public void Start(ISoundFeed feed)
    {
        feedHandle = new GCHandle<ISoundFeed>(feed);
        SDL_SetAudioStreamGetCallback(stream, &Supply, GCHandle<ISoundFeed>.ToIntPtr(feedHandle));
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Stop()
    {
        // This waits for a callback that is under way.
        SDL_SetAudioStreamGetCallback(stream, null, 0);
        // Freed only once no callback can use it. Without a Start the handle is empty and this
        // does nothing.
        feedHandle.Dispose();
    }

    public void Dispose()
    {
        Stop();
        SDL_DestroyAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Supply(nint feedPointer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var feed = GCHandle<ISoundFeed>.FromIntPtr(feedPointer).Target;
        var chunk = stackalloc float[ChunkSamples];
        // Only whole chunks are supplied, and the stream keeps any surplus for later. With two
        // channels a chunk is 4096 bytes, so a request for 5000 gets two chunks and one for 0 gets
        // none.
        for (var supplied = 0; supplied < bytesNeeded; supplied += ChunkSamples * sizeof(float))
        {
            feed.Read(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
