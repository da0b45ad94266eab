using System.Diagnostics;
using Delvo.Platform.Audio;
using Raylib_cs;

namespace Delvo.Desktop.Sound;

/// <summary>
/// Feeds the run's mixer to the sound device through a stream of two buffers, topped up from the
/// loop (also while it waits for the next frame). Without a device the mix is still drawn at the
/// same pace and dropped, so sounds start, end and loop as if heard: the game plays silently.
/// </summary>
internal sealed unsafe class Speakers : IDisposable
{
    public const int Rate = 48000;

    /// <summary>Frames per buffer: 43 ms, so only a frame longer than two buffers runs the device dry.</summary>
    public const int BufferFrames = 2048;

    private readonly AudioMixer _mixer;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private readonly Stopwatch _silentClock = new();
    private readonly bool _device;
    private AudioStream _stream;
    private long _silentFramesMixed;
    private bool _paused;

    public Speakers(AudioMixer mixer)
    {
        _mixer = mixer;
        _mixer.OutputRate = Rate;
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            _stream = Raylib.LoadAudioStream(Rate, 32, 2);
            _device = Raylib.IsAudioStreamValid(_stream);
            if (_device) Raylib.PlayAudioStream(_stream);
        }
        if (!_device) _silentClock.Start();
    }

    /// <summary>A sound device is playing the mix.</summary>
    public bool HasDevice => _device;

    /// <summary>Tops the device's buffers up, or, without a device, drops the mix that time has used up.</summary>
    public void Feed()
    {
        if (_paused) return;
        if (_device)
        {
            while (Raylib.IsAudioStreamProcessed(_stream))
            {
                _mixer.Mix(_buffer);
                fixed (float* data = _buffer) Raylib.UpdateAudioStream(_stream, data, BufferFrames);
            }
            return;
        }
        var due = (long)(_silentClock.Elapsed.TotalSeconds * Rate);
        // After a stall the sounds skip ahead at most a buffer's worth, as a device would have played.
        if (due - _silentFramesMixed > BufferFrames * 2) _silentFramesMixed = due - BufferFrames * 2;
        while (due - _silentFramesMixed >= BufferFrames)
        {
            _mixer.Mix(_buffer);
            _silentFramesMixed += BufferFrames;
        }
    }

    /// <summary>Minimised: the sound holds where it is.</summary>
    public void Pause()
    {
        if (_paused) return;
        _paused = true;
        if (_device) Raylib.PauseAudioStream(_stream);
        else _silentClock.Stop();
    }

    public void Resume()
    {
        if (!_paused) return;
        _paused = false;
        if (_device) Raylib.ResumeAudioStream(_stream);
        else _silentClock.Start();
    }

    public void Dispose()
    {
        if (_device) Raylib.UnloadAudioStream(_stream);
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }
}
