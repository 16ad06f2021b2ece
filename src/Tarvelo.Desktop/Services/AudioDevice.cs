using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tarvelo.Engine.Audio;
using static SDL.SDL3;

namespace Tarvelo.Desktop.Services;

/// <summary>Feeds the system's default output from the mixer. Where there is no output, the game is silent.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    readonly SDL_AudioStream* stream;
    GCHandle<Mixer> mixer;

    public AudioDevice(Mixer source)
    {
        SilenceAlsa();
        mixer = new GCHandle<Mixer>(source);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        // Twice the usual buffer, 43 ms: half the wake-ups of the mixer, which cost more than the mixing while music plays.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "2048"u8);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer));

        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
            Log.Warning($"There is no audio device, so the game is silent: {SDL_GetError()}");
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint handle, SDL_AudioStream* stream, int bytesNeeded, int bytesAsked)
    {
        const int FrameBytes = Mixer.Channels * sizeof(float);
        const int MostFrames = 1024;

        var buffer = stackalloc float[MostFrames * Mixer.Channels];
        for (var left = (bytesNeeded + FrameBytes - 1) / FrameBytes; left > 0; left -= MostFrames)
        {
            var frames = Math.Min(left, MostFrames);
            GCHandle<Mixer>.FromIntPtr(handle).Target.Mix(new Span<float>(buffer, frames * Mixer.Channels));
            SDL_PutAudioStreamData(stream, (nint)buffer, frames * FrameBytes);
        }
    }

    // Without a sound card ALSA prints a page of complaints, unless it is given somewhere else to send them.
    static void SilenceAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }
}
