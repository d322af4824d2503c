using System.Diagnostics;
using NVorbis;

namespace ZaroLin.Sounds.Output;

internal static class OggFile
{
    /// <summary>Writes the clip and gives it back as decoded.</summary>
    public static float[][] Write(string path, float[][] channels, int quality)
    {
        // For some layouts of blocks on pages the decoder overshoots the end by up to 448 frames, which would
        // break a loop. A slightly higher quality lays the pages out differently.
        for (int tenths = 0; ; tenths += 2)
        {
            Encode(path, channels, quality + tenths / 10.0);
            float[][] decoded = Read(path);
            if (decoded[0].Length == channels[0].Length || tenths == 20)
            {
                return decoded;
            }
        }
    }

    private static void Encode(string path, float[][] channels, double quality)
    {
        // Left to itself the encoder picks a random serial, and no two runs would give the same file.
        string[] arguments =
        [
            "--quiet", "--serial=1", "--raw", $"--raw-chan={channels.Length}", $"--raw-rate={SampleRate}",
            $"--quality={quality}", $"--output={path}", "-",
        ];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        using (var pcm = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            for (int i = 0; i < channels[0].Length; i++)
            {
                foreach (float[] channel in channels)
                {
                    pcm.Write((short)Math.Round(Math.Clamp(channel[i], -1, 1) * short.MaxValue));
                }
            }
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
        {
            throw new IOException($"oggenc could not write {path}.");
        }
    }

    /// <summary>Decodes with the game's decoder, so that what is measured is what players hear.</summary>
    private static float[][] Read(string path)
    {
        using var reader = new VorbisReader(path);
        List<float>[] channels = [.. Enumerable.Range(0, reader.Channels).Select(_ => new List<float>())];
        float[] buffer = new float[4096];
        while (reader.ReadSamples(buffer, 0, buffer.Length) is > 0 and int count)
        {
            for (int i = 0; i < count; i++)
            {
                channels[i % channels.Length].Add(buffer[i]);
            }
        }

        return [.. channels.Select(channel => channel.ToArray())];
    }
}
