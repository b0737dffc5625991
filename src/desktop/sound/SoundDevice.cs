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

    // The device plays a centred stream at this share of its level.
    private const float CentreLevel = 0.6875f;

    private readonly AudioStream stream;

    private SoundDevice()
    {
        Mixer.Main.IsHeard = true;
        SoundsContent.Prepare();
        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.SetAudioStreamVolume(stream, 1f / CentreLevel);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>None when the system has no device, and the game then runs silent.</summary>
    public static SoundDevice? Open()
    {
        HushDeviceSearch();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    }

    // Where Linux's sound library is, how to hand it a function for its complaints.
    private static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int> setComplaintHandler;

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        // Its own handler again, so that nothing in the library calls into this process's code once the device is gone.
        if (setComplaintHandler != null)
            _ = setComplaintHandler(null);
    }

    // Left alone, Linux's sound library prints a page of complaints while it finds out that there is no card.
    private static void HushDeviceSearch()
    {
        if (
            !NativeLibrary.TryLoad("libasound.so.2", out nint library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler)
        )
            return;
        setComplaintHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler;
        _ = setComplaintHandler(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint() { }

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
