using System.Threading.Tasks;
using IdleKeep.Platform;
using IdleKeep.Platform.Audio;

namespace IdleKeep.Desktop.Sound;

/// <summary>The sound output the engine gets at once while the device opens and the files load on a worker:
/// it keeps the music, mute and volume asked for meanwhile and hands them over when the device is open. A cue
/// played before then is dropped, as a cue too soon after another is. The window opens it once its first picture is
/// shown: the device and the music's decoding take a worker's time that the start then has for itself.</summary>
internal sealed class LateSound : ISoundOutput, IDisposable
{
    private readonly object _gate = new();
    private readonly Func<ISoundOutput> _open;
    private readonly ILog _log;
    private Task? _opening;
    private ISoundOutput? _device;
    private bool _music;
    private bool _muted;
    private float _volume = 1;

    /// <param name="openNow">False to open the device only when <see cref="Open"/> is called.</param>
    public LateSound(Func<ISoundOutput> open, ILog log, bool openNow = true)
    {
        _open = open;
        _log = log;
        if (openNow) Open();
    }

    /// <summary>Starts opening the device on a worker, once; any thread.</summary>
    public void Open()
    {
        lock (_gate)
        {
            _opening ??= Task.Run(() =>
            {
                try
                {
                    TakeOver(_open());
                }
                catch (Exception e)
                {
                    _log.Error($"the sound failed to open ({e}); the game runs silent");
                }
            });
        }
    }

    private void TakeOver(ISoundOutput device)
    {
        lock (_gate)
        {
            device.Muted = _muted;
            device.Volume = _volume;
            if (_music) device.Music(true);
            _device = device;
        }
    }

    public void Play(SoundCue cue)
    {
        lock (_gate) _device?.Play(cue);
    }

    public void Music(bool playing)
    {
        lock (_gate)
        {
            _music = playing;
            _device?.Music(playing);
        }
    }

    public bool Muted
    {
        get => _muted;
        set
        {
            lock (_gate)
            {
                _muted = value;
                if (_device != null) _device.Muted = value;
            }
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            lock (_gate)
            {
                _volume = Math.Clamp(value, 0, 1);
                if (_device != null) _device.Volume = value;
            }
        }
    }

    public void Dispose()
    {
        Task? opening;
        lock (_gate) opening = _opening;
        opening?.Wait();
        (_device as IDisposable)?.Dispose();
    }
}
