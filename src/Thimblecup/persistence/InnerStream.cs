/*
 * Collects written bytes in a MemoryStream and hands them to FileWebGL.WriteAllBytes when the
 * stream is closed. FileWebGL.OpenWrite creates it with an empty buffer, and the read, write and
 * seek members simply forward to that buffer. A stream that is never closed leaves the key as it
 * was.
 */
namespace Thimblecup.Persistence;

/// <summary>An in-memory stream that stores its whole contents under its key when it is closed, once.</summary>
public sealed class InnerStream : Stream
{
    // One lock for every such stream, so a close racing another close stores the buffer exactly once.
    private static readonly object _closeLock = new();

    private readonly MemoryStream _buffer;
    private readonly string _key;
    private bool _isClosed;

    public InnerStream(MemoryStream buffer, string key)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentNullException.ThrowIfNull(key);
        _buffer = buffer;
        _key = key;
    }

    public override bool CanRead => _buffer.CanRead;

    public override bool CanSeek => _buffer.CanSeek;

    public override bool CanWrite => _buffer.CanWrite;

    public override long Length => _buffer.Length;

    public override long Position
    {
        get => _buffer.Position;
        set => _buffer.Position = value;
    }

    /// <summary>
    /// Flushing reaches only the memory buffer; the preference store is written in Dispose.
    /// </summary>
    public override void Flush() => _buffer.Flush();

    public override int Read(byte[] buffer, int offset, int count) => _buffer.Read(buffer, offset, count);

    public override long Seek(long offset, SeekOrigin origin) => _buffer.Seek(offset, origin);

    public override void SetLength(long value) => _buffer.SetLength(value);

    public override void Write(byte[] buffer, int offset, int count) => _buffer.Write(buffer, offset, count);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            lock (_closeLock)
            {
                // Stream can be disposed repeatedly, for instance by Close inside a using block;
                // the flag makes the later calls skip the store.
                if (!_isClosed)
                {
                    _isClosed = true;
                    // ToArray takes the full contents whatever Position is, so seeking back before
                    // closing does not shorten what is stored.
                    FileWebGL.WriteAllBytes(_key, _buffer.ToArray());
                    _buffer.Dispose();
                }
            }
        }

        base.Dispose(disposing);
    }
}
