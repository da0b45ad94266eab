using Delvo.Platform.Audio;
using Raylib_cs;

namespace Delvo.Desktop.Sound;

/// <summary>
/// Feeds the run's mixer to the sound device through a stream of two buffers, topped up from the
/// loop (also while it waits for the next frame). Without a device the mixer is left to the
/// frames, which move the sounds on unheard: the game plays silently.
/// </summary>
internal sealed unsafe class Speakers : IDisposable
{
    public const int Rate = 48000;

    /// <summary>Frames per buffer: 43 ms, so only a frame longer than two buffers runs the device dry.</summary>
    public const int BufferFrames = 2048;

    private readonly AudioMixer _mixer;
    private readonly float[] _buffer = new float[BufferFrames * 2];
    private readonly bool _device;
    private AudioStream _stream;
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
        _mixer.HasOutput = _device;
    }

    /// <summary>A sound device is playing the mix.</summary>
    public bool HasDevice => _device;

    /// <summary>Tops the device's buffers up with the next of the mix.</summary>
    public void Feed()
    {
        if (_paused || !_device) return;
        // At most both buffers: a device that drains them at once must not hold the loop here.
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            _mixer.Mix(_buffer);
            fixed (float* data = _buffer) Raylib.UpdateAudioStream(_stream, data, BufferFrames);
        }
    }

    /// <summary>Minimised: the sound holds where it is.</summary>
    public void Pause()
    {
        if (_paused) return;
        _paused = true;
        if (_device) Raylib.PauseAudioStream(_stream);
    }

    public void Resume()
    {
        if (!_paused) return;
        _paused = false;
        if (_device) Raylib.ResumeAudioStream(_stream);
    }

    public void Dispose()
    {
        _mixer.HasOutput = false;
        if (_device) Raylib.UnloadAudioStream(_stream);
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }
}
