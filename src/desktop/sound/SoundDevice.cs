using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brantox.Content.Sounds;
using Brantox.Engine;
using Brantox.Engine.Audio;
using Raylib_cs;

namespace Brantox.Desktop;

/// <summary>Hands the mixer's output to the system's speakers, from the device's own thread so that a long frame is not heard.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    private readonly AudioStream stream;

    private SoundDevice()
    {
        Mixer.Main.IsHeard = true;
        SoundsContent.Prepare();
        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>None when the system has no device, and the game then runs silent.</summary>
    public static SoundDevice? Open()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * Channels);
        if (App.IsPaused)
            stereo.Clear();
        else
            Mixer.Main.Render(stereo);
    }
}
