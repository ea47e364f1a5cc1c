namespace IdleKeep;

/// <summary>The bytes of a store's latest save and where each pair's records lie in them. A save mostly changes a few
/// values, so the next file copies the records of every pair that kept its strings and encodes only the others, into
/// the bytes a whole new encoding gives. Encoding a late game's store whole costs about a sixth of writing, syncing and
/// renaming the file; the copy costs a few microseconds.</summary>
internal sealed class EncodedSave
{
    private SaveBytes _bytes = new(0);
    private SaveBytes _next = new(0);

    // What the bytes hold: the store, its list's capacity (the file's array length), and per pair the pair, its key
    // and value instances and where its records begin, then where the last pair's end.
    private DataState? _state;
    private int _capacity;
    private SaveData[] _pairs = [];
    private string[] _keys = [];
    private string[] _values = [];
    private int[] _starts = [0];
    private StringIds? _strings;

    private readonly List<int> _changed = [];

    /// <summary>The file of <paramref name="state"/> as it is now; the span holds until the next call.</summary>
    public ReadOnlySpan<byte> Encode(DataState state)
    {
        if (!TryPatch(state)) Rebuild(state);
        return _bytes.Span;
    }

    private void Rebuild(DataState state)
    {
        var items = state.items;
        if (_pairs.Length != items.Count)
        {
            _pairs = new SaveData[items.Count];
            _keys = new string[items.Count];
            _values = new string[items.Count];
            _starts = new int[items.Count + 1];
        }
        _next.Clear(NrbfSaveWriter.EstimateSize(items));
        _strings = NrbfSaveWriter.WriteFile(_next, state, _starts);
        for (var i = 0; i < items.Count; i++) Remember(i, items[i]);
        _state = state;
        _capacity = items.Capacity;
        (_bytes, _next) = (_next, _bytes);
    }

    // False when the file must be encoded whole: another store, pairs added (every string id moves), many pairs changed,
    // or a changed string that another place of the file holds too (it is written once and referred to, so records and
    // references beyond the pair change).
    private bool TryPatch(DataState state)
    {
        var items = state.items;
        if (state != _state || _strings == null || items.Count != _pairs.Length || items.Capacity != _capacity) return false;
        _changed.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var pair = items[i];
            if (!ReferenceEquals(pair, _pairs[i]) || !ReferenceEquals(pair.Key, _keys[i]) || !ReferenceEquals(pair.Value, _values[i]))
                _changed.Add(i);
        }
        if (_changed.Count == 0) return true;
        // Past a few changes each patched pair costs more than encoding it with the rest.
        if (_changed.Count > items.Count / 8) return false;
        foreach (var i in _changed)
            if (!_strings.TryDropSole(_keys[i]) || !_strings.TryDropSole(_values[i])) return false;
        foreach (var i in _changed)
        {
            var keyId = NrbfSaveWriter.KeyId(i, items.Count);
            if (!_strings.TryAddSole(items[i].Key, keyId) || !_strings.TryAddSole(items[i].Value, keyId + 1)) return false;
        }
        Splice(items);
        return true;
    }

    // The old bytes up to each changed pair, that pair encoded anew, and so on; the pairs after one move by the change
    // of its length.
    private void Splice(List<SaveData> items)
    {
        var old = _bytes.Span;
        _next.Clear(old.Length + 256);
        var from = 0;
        var shift = 0;
        var moved = 0;
        foreach (var i in _changed)
        {
            for (; moved < i; moved++) _starts[moved] += shift;
            var (start, end) = (_starts[i], _starts[i + 1]);
            _next.Write(old[from..start]);
            _starts[i] = _next.Length;
            NrbfSaveWriter.WriteUnsharedPair(_next, i, items.Count, items[i]);
            Remember(i, items[i]);
            shift = _next.Length - end;
            from = end;
            moved = i + 1;
        }
        for (; moved < _starts.Length; moved++) _starts[moved] += shift;
        _next.Write(old[from..]);
        (_bytes, _next) = (_next, _bytes);
    }

    private void Remember(int index, SaveData pair)
    {
        _pairs[index] = pair;
        _keys[index] = pair.Key;
        _values[index] = pair.Value;
    }
}
