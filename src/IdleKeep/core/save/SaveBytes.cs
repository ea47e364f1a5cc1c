using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace IdleKeep;

/// <summary>A save file's bytes as they are built, laid out as <see cref="BinaryWriter"/> lays them out (little-endian
/// integers, strings in UTF-8 after their 7-bit encoded length), in a buffer rented from the shared pool.</summary>
internal sealed class SaveBytes : IDisposable
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private byte[] _buffer;
    private int _length;

    public SaveBytes(int capacity) => _buffer = ArrayPool<byte>.Shared.Rent(capacity);

    public ReadOnlySpan<byte> Span => _buffer.AsSpan(0, _length);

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
        if (text.Length <= ShortText && TryWriteShort(text)) return;
        var count = Utf8.GetByteCount(text);
        Reserve(5 + count);
        for (var rest = (uint)count; ; rest >>= 7)
        {
            if (rest < 0x80)
            {
                _buffer[_length++] = (byte)rest;
                break;
            }
            _buffer[_length++] = (byte)(rest | 0x80);
        }
        _length += Utf8.GetBytes(text, _buffer.AsSpan(_length));
    }

    // Three bytes a character at most below the surrogates, so the length of a text this short takes one byte.
    private const int ShortText = 42;

    // Saves are mostly short texts, every value's characters moved out of ASCII by the scrambling: one pass writes them.
    // False, with nothing written, at a surrogate, which the encoder pairs or replaces.
    private bool TryWriteShort(string text)
    {
        Reserve(1 + 3 * text.Length);
        var buffer = _buffer;
        var at = _length + 1;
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
        buffer[_length] = (byte)(at - _length - 1);
        _length = at;
        return true;
    }

    public void Dispose()
    {
        var buffer = _buffer;
        _buffer = [];
        _length = 0;
        if (buffer.Length > 0) ArrayPool<byte>.Shared.Return(buffer);
    }

    private void Reserve(int count)
    {
        if (_length + count <= _buffer.Length) return;
        var larger = ArrayPool<byte>.Shared.Rent(Math.Max(_buffer.Length * 2, _length + count));
        _buffer.AsSpan(0, _length).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(_buffer);
        _buffer = larger;
    }
}
