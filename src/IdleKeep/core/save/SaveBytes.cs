using System.Buffers.Binary;
using System.Text;

namespace IdleKeep;

/// <summary>A save file's bytes as they are built, laid out as <see cref="BinaryWriter"/> lays them out (little-endian
/// integers, strings in UTF-8 after their 7-bit encoded length). The buffer is kept for the thread's next save: the
/// shared pool would do as well, but its first use in a process costs about 2 ms of the start's first load.</summary>
internal sealed class SaveBytes : IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    [ThreadStatic] private static byte[]? t_spare;

    private byte[] _buffer;
    private int _length;

    public SaveBytes(int capacity)
    {
        _buffer = t_spare is { } spare && spare.Length >= capacity ? spare : new byte[capacity];
        t_spare = null;
    }

    public ReadOnlySpan<byte> Span => _buffer.AsSpan(0, _length);

    public int Length => _length;

    /// <summary>Empties the bytes for the next file, which needs about <paramref name="capacity"/> of them.</summary>
    public void Clear(int capacity)
    {
        _length = 0;
        if (_buffer.Length < capacity) _buffer = new byte[capacity];
    }

    public void Write(ReadOnlySpan<byte> bytes)
    {
        Reserve(bytes.Length);
        bytes.CopyTo(_buffer.AsSpan(_length));
        _length += bytes.Length;
    }

    public void Write(byte value)
    {
        Reserve(1);
        _buffer[_length++] = value;
    }

    public void Write(int value)
    {
        Reserve(4);
        BinaryPrimitives.WriteInt32LittleEndian(_buffer.AsSpan(_length), value);
        _length += 4;
    }

    public void Write(string text)
    {
        if (TryWriteInOnePass(text)) return;
        var count = Utf8.GetByteCount(text);
        Reserve(5 + count);
        WriteLength(count);
        _length += Utf8.GetBytes(text, _buffer.AsSpan(_length));
    }

    // Saves hold texts without surrogates, every value's characters moved out of ASCII by the scrambling: one pass
    // writes them behind room for the longest length, which then goes in front of them. Besides being quicker than
    // the encoder, this leaves its code uncompiled until a text needs it. False, with nothing written, at a surrogate,
    // which the encoder pairs or replaces.
    private bool TryWriteInOnePass(string text)
    {
        Reserve(5 + 3 * text.Length);
        var buffer = _buffer;
        var start = _length + 5;
        var at = start;
        foreach (var c in text)
        {
            if (c < 0x80)
            {
                buffer[at++] = (byte)c;
            }
            else if (c < 0x800)
            {
                buffer[at++] = (byte)(0xC0 | (c >> 6));
                buffer[at++] = (byte)(0x80 | (c & 0x3F));
            }
            else if (char.IsSurrogate(c))
            {
                return false;
            }
            else
            {
                buffer[at++] = (byte)(0xE0 | (c >> 12));
                buffer[at++] = (byte)(0x80 | ((c >> 6) & 0x3F));
                buffer[at++] = (byte)(0x80 | (c & 0x3F));
            }
        }
        var count = at - start;
        WriteLength(count);
        if (_length < start) buffer.AsSpan(start, count).CopyTo(buffer.AsSpan(_length));
        _length += count;
        return true;
    }

    private void WriteLength(int count)
    {
        for (var rest = (uint)count; ; rest >>= 7)
        {
            if (rest < 0x80)
            {
                _buffer[_length++] = (byte)rest;
                return;
            }
            _buffer[_length++] = (byte)(rest | 0x80);
        }
    }

    public void Dispose()
    {
        if (_buffer.Length > (t_spare?.Length ?? 0)) t_spare = _buffer;
        _buffer = [];
        _length = 0;
    }

    private void Reserve(int count)
    {
        if (_length + count <= _buffer.Length) return;
        var larger = new byte[Math.Max(_buffer.Length * 2, _length + count)];
        _buffer.AsSpan(0, _length).CopyTo(larger);
        _buffer = larger;
    }
}
