/*
 * Gives random access to the frames of a WAV file while holding only a few thousand of them. The
 * constructor walks the chunks once to find the format and where the samples start, and fails
 * unless both are usable. After that the indexer serves frames from the window and reads a new one
 * when asked for a frame outside it. The window and the file position are shared state without a
 * lock, so callers must take turns.
 */
using System.Runtime.InteropServices;

namespace Vestrel.Engine;

/// <summary>A 16-bit mono or stereo WAV file, read a small window at a time so that a long loop costs no memory.</summary>
internal sealed class WaveFile : IDisposable
{
    private const int WindowFrames = 4096;
    private const short PcmFormat = 1;
    private const float FullScale = 32768;

    private readonly FileStream _file;
    private short[]? _window;
    private long _dataStart;
    private int _channels;
    private int _windowStart;
    private int _windowLength;

    /// <exception cref="InvalidDataException">It is another kind of file.</exception>
    public WaveFile(string path)
    {
        _file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        if (!ReadHeader())
        {
            // The caller gets no object to dispose of when a constructor throws.
            _file.Dispose();
            throw new InvalidDataException($"{path} is not a 16-bit mono or stereo WAV file.");
        }
    }

    public int SampleRate { get; private set; }

    public int Frames { get; private set; }

    /// <summary>Left and right. The window keeps the frame before too, which is the furthest back that interpolation looks.</summary>
    public Vector2 this[int frame]
    {
        get
        {
            if (frame < _windowStart || frame >= _windowStart + _windowLength)
            {
                // Playing on from frame 4095 to 4096 loads a window from 4095, so blending those
                // two does not reload at each sample.
                MoveWindowTo(Math.Max(frame - 1, 0));
            }

            var first = (frame - _windowStart) * _channels;
            // In mono both indexes are the same, so the sample goes to both sides.
            return new Vector2(_window![first], _window[first + _channels - 1]) / FullScale;
        }
    }

    public void Dispose() => _file.Dispose();

    private bool ReadHeader()
    {
        const int chunkHeaderLength = 8;
        const int formatLength = 16;
        var reader = new BinaryReader(_file);
        if (reader.ReadBytes(12) is not { Length: 12 } riff || !riff.AsSpan().StartsWith("RIFF"u8))
        {
            return false;
        }

        while (_file.Length - _file.Position >= chunkHeaderLength)
        {
            var id = reader.ReadBytes(4).AsSpan();
            // A length beyond the end of the file is cut to what is there.
            var length = Math.Min(reader.ReadUInt32(), _file.Length - _file.Position);
            var start = _file.Position;
            if (id.SequenceEqual("fmt "u8) && length >= formatLength)
            {
                var (format, channels, rate) = (reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt32());
                // The bit depth is the last two of the 16 format bytes. An unsupported format
                // leaves 0 channels, so the data chunk is then passed over.
                _file.Position = start + formatLength - sizeof(short);
                (_channels, SampleRate) = (format == PcmFormat && reader.ReadInt16() == 16 ? channels : 0, rate);
            }
            else if (id.SequenceEqual("data"u8) && _channels is 1 or 2)
            {
                (_dataStart, Frames) = (start, (int)(length / (_channels * sizeof(short))));
                return Frames > 0 && SampleRate > 0;
            }

            // Chunks are padded to an even length: 5 bytes of content take up 6.
            _file.Position = start + length + length % 2;
        }

        return false;
    }

    private void MoveWindowTo(int frame)
    {
        _window ??= new short[WindowFrames * _channels];
        (_windowStart, _windowLength) = (frame, Math.Min(WindowFrames, Frames - frame));
        // Widened to long first, as the byte offset in a large file can exceed an int.
        _file.Position = _dataStart + (long)frame * _channels * sizeof(short);
        _file.ReadExactly(MemoryMarshal.AsBytes(_window.AsSpan(0, _windowLength * _channels)));
    }
}
