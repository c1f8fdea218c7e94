/*
 * Converts between the bytes of a WAV file and 16-bit samples. Read checks the file's opening
 * marks, then calls SeekChunk for the format and again for the samples; each search starts at the
 * first chunk, so the two may come in either order with others between them. Write puts out one
 * fixed layout, format first, which Read accepts for one or two channels.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Aldmere.Engine;

/// <summary>Reads and writes WAV files of 16-bit samples, mono or stereo.</summary>
public static class WaveFile
{
    private const short IntegerSamples = 1;
    private const short SampleBits = 16;
    private const int FormatSize = 16;
    /// <summary>
    /// Counts what follows the RIFF size field up to the samples: 4 for WAVE, 8 + 16 for the format
    /// chunk and 8 for the data chunk's name and size.
    /// </summary>
    private const int HeaderSize = 36;

    /// <exception cref="InvalidDataException">The file is damaged or of another kind.</exception>
    public static AudioClip Read(byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        // The length is tested before the slice at 8, which would throw another exception on a
        // shorter file.
        if (!file.AsSpan().StartsWith("RIFF"u8) || file.Length < HeaderSize || !file.AsSpan(8).StartsWith("WAVE"u8))
            throw new InvalidDataException("This is not a WAV file.");

        SeekChunk(reader, "fmt ");
        var (encoding, channels, sampleRate) = (reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt32());
        // The byte rate and frame size are read only to reach the sample width behind them.
        reader.ReadInt32();
        reader.ReadInt16();
        if (
            encoding != IntegerSamples
            || reader.ReadInt16() != SampleBits
            || channels is not (1 or 2)
            || sampleRate <= 0
        )
            throw new InvalidDataException("Only 16-bit mono and stereo sounds can be played.");

        var samples = MemoryMarshal.Cast<byte, short>(reader.ReadBytes(SeekChunk(reader, "data")));
        return new(samples.ToArray(), channels, sampleRate);
    }

    public static byte[] Write(ReadOnlySpan<short> samples, int channels, int sampleRate)
    {
        var data = MemoryMarshal.AsBytes(samples);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // With 100 stereo frames the data is 400 bytes, this field holds 436 and the whole file
        // has 444.
        writer.Write(HeaderSize + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(IntegerSamples);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write(SampleBits);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }

    /// <summary>Moves to the content of a chunk and gives its size.</summary>
    private static int SeekChunk(BinaryReader reader, string name)
    {
        const int FirstChunk = 12;
        var stream = reader.BaseStream;
        stream.Position = FirstChunk;
        while (stream.Length - stream.Position >= 2 * sizeof(int))
        {
            var found = Encoding.ASCII.GetString(reader.ReadBytes(sizeof(int)));
            var size = reader.ReadUInt32();
            // A size within the remaining stream also fits an int, which the cast below relies on.
            if (size > stream.Length - stream.Position)
                break;

            if (found == name)
                return (int)size;

            // Chunks start at even offsets, so one of 5 bytes is followed by a padding byte and
            // the step is 6.
            stream.Position += size + size % 2;
        }

        throw new InvalidDataException($"The sound's '{name}' chunk is missing or cut short.");
    }
}
