using IdleKeep.Platform;

namespace IdleKeep;

/// <summary>A small file of its own in the data folder, beside the save and never inside it, written
/// crash-safely. A file that cannot be read is moved aside and a fresh value takes its place; one that could
/// not be moved is left alone for the run, whose changes then stay in memory only.</summary>
internal sealed class SideFile<TLoaded, TSaved>
{
    /// <summary>What the log lines say: the file's topic, what a good read found, what a damaged file
    /// leaves (moved aside, or kept where it is), and what tries again after a failed write.</summary>
    public sealed record Texts(string Topic, Func<TLoaded, string> ReadNote, string Fresh, string InMemory, string NextTry);

    private readonly string _path;
    private readonly Texts _texts;
    private readonly Func<byte[], TLoaded> _read;
    private readonly Func<TSaved, byte[]> _write;
    private readonly Func<TLoaded> _fresh;
    private bool _keepOff;
    private string? _lastFailure;

    public SideFile(string path, Texts texts, Func<byte[], TLoaded> read, Func<TSaved, byte[]> write, Func<TLoaded> fresh)
    {
        _path = path;
        _texts = texts;
        _read = read;
        _write = write;
        _fresh = fresh;
    }

    private static ILog Log => Engine.Current.Log;

    public TLoaded Load()
    {
        DamagedFile.ClearTemp(_path + ".tmp", _texts.Topic + ":");
        if (!DamagedFile.SetAsideIfOdd(_path, _texts.Topic + ":"))
        {
            _keepOff = true;
            Log.Warning($"{_texts.Topic}: {_texts.InMemory}");
            return _fresh();
        }
        if (!File.Exists(_path)) return _fresh();
        try
        {
            var loaded = Parse(RegularFile.Read(_path, RegularFile.SideFileLimit));
            Log.Log($"{_texts.Topic}: read {_texts.ReadNote(loaded)}{_path}");
            return loaded;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            var aside = DamagedFile.SetAside(_path);
            _keepOff = File.Exists(_path);
            Log.Warning($"{_texts.Topic}: {_path} cannot be read ({e.Message}); {aside}; {(_keepOff ? _texts.InMemory : _texts.Fresh)}");
            return _fresh();
        }
    }

    // Whatever the text holds, a wrong type deep inside or a number past every range, it is read or it is damaged:
    // a parser's own surprise must not end the start.
    private TLoaded Parse(byte[] bytes)
    {
        try
        {
            return _read(bytes);
        }
        catch (Exception e) when (e is not (InvalidDataException or OutOfMemoryException))
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    /// <summary>Never throws: a failed write keeps the old file, is logged once until a write succeeds again,
    /// and the next one tries again. Writes nothing where the engine keeps its save in memory.</summary>
    public void Write(TSaved value)
    {
        if (_keepOff || Engine.Current.SaveInMemory) return;
        try
        {
            SafeFile.Write(_path, _write(value));
            _lastFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_lastFailure == e.GetType().Name) return;
            _lastFailure = e.GetType().Name;
            Log.Warning($"{_texts.Topic}: could not write {_path} ({e.Message}); the previous file is kept and {_texts.NextTry}");
        }
    }
}
