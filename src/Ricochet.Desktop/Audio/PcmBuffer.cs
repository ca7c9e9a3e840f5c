/*
 * Turns a clip's float samples into little-endian 16-bit PCM held outside the managed heap, so the
 * pointer stays put while native code reads it. Both factory methods size the block through
 * Allocate and fill it through Write; the WAV form puts a 44-byte header in front. The caller owns
 * the result and must not dispose it while anything still reads Data.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Ricochet.Engine.Audio;

namespace Ricochet.Desktop.Audio;

/// <summary>A clip as 16-bit PCM in native memory, bare or as a whole WAV file, for raylib to read from.</summary>
internal sealed unsafe class PcmBuffer : IDisposable
{
    private const int WavHeaderSize = 44;

    private PcmBuffer(byte* data, int size)
    {
        Data = data;
        Size = size;
    }

    public byte* Data { get; private set; }

    public int Size { get; }

    /// <summary>The samples alone (for a sound).</summary>
    public static PcmBuffer Samples(AudioClip clip)
    {
        var buffer = Allocate(clip.Samples.Length * 2);
        Write(clip, new Span<byte>(buffer.Data, buffer.Size));
        return buffer;
    }

    /// <summary>A complete WAV file in memory (for a music stream, which decodes a file format).</summary>
    public static PcmBuffer Wav(AudioClip clip)
    {
        int dataSize = clip.Samples.Length * 2;
        var buffer = Allocate(WavHeaderSize + dataSize);
        var span = new Span<byte>(buffer.Data, buffer.Size);
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 100 samples give 200 data bytes, 236
        // here and a 244-byte buffer.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], WavHeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        Write(clip, span[WavHeaderSize..]);
        return buffer;
    }

    public void Dispose()
    {
        // Clearing Data after the free makes a second Dispose do nothing instead of freeing twice.
        if (Data == null) return;
        NativeMemory.Free(Data);
        Data = null;
    }

    /// <summary>
    /// An empty clip still gets one byte allocated, while Size stays 0.
    /// </summary>
    private static PcmBuffer Allocate(int size) => new((byte*)NativeMemory.Alloc((nuint)Math.Max(1, size)), size);

    private static void Write(AudioClip clip, Span<byte> into)
    {
        var samples = clip.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            // NaN and infinities become silence, and clamping before scaling keeps the cast within
            // range: 1 gives 32767, -1 gives -32767.
            float s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            BinaryPrimitives.WriteInt16LittleEndian(into[(i * 2)..], (short)MathF.Round(s * short.MaxValue));
        }
    }
}
