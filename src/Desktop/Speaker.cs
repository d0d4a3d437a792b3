using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace HardTimber.Desktop;

/// <summary>The sound device. It pulls from the mixer on its own thread, so a slow frame causes no stutter.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int BitsPerSample = 32;
    private const int Channels = 2;

    private readonly AudioStream stream;

    private Speaker()
    {
        stream = Raylib.LoadAudioStream(Mixer.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        Mixer.HasDevice = true;
    }

    /// <summary>Null on a machine without sound.</summary>
    public static Speaker? Open()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new Speaker();
        Log.Info("No sound device: playing in silence.");
        return null;
    }

    public void SetPaused(bool isPaused)
    {
        if (isPaused)
            Raylib.PauseAudioStream(stream);
        else
            Raylib.ResumeAudioStream(stream);
    }

    public void Dispose()
    {
        Mixer.HasDevice = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>Without a sound card the Linux sound library would print dozens of lines to the terminal.</summary>
    private static void HushAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly]
    private static void IgnoreComplaint() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint count) => Mixer.Read(new Span<Vector2>(buffer, (int)count));
}
