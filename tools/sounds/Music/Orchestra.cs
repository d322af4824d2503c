using MeltySynth;

namespace ZaroLin.Sounds.Music;

/// <summary>Plays scores on a sound font and mixes them in stereo.</summary>
internal sealed class Orchestra(SoundFont font)
{
    private const int DrumChannel = 9, ProgramChange = 0xC0;

    /// <summary>The score as a loop: whatever still rings at its end is heard over its beginning.</summary>
    public float[][] Loop(Score score)
    {
        int length = Frames(score.SecondsAt(score.Steps));
        float[][] mix = Mix(score, length + Frames(6), decaySeconds: 2);
        foreach (float[] channel in mix)
        {
            for (int i = length; i < channel.Length; i++)
            {
                channel[i - length] += channel[i];
            }
        }

        return [.. mix.Select(channel => channel[..length])];
    }

    public float[][] Once(Score score, double seconds) => Mix(score, Frames(seconds), decaySeconds: 1.2);

    private float[][] Mix(Score score, int frames, double decaySeconds)
    {
        float[][] mix = [new float[frames], new float[frames]];
        foreach (Voice voice in score.Voices)
        {
            // The font's instruments differ widely in strength, so each is measured and set to its level.
            float[][] stem = Play(score, voice, frames);
            double gain = Gain(voice.Level - Meter.Average(stem));
            for (int i = 0; i < frames; i++)
            {
                mix[0][i] += (float)(stem[0][i] * gain * Math.Sqrt(1 - voice.Pan));
                mix[1][i] += (float)(stem[1][i] * gain * Math.Sqrt(1 + voice.Pan));
            }
        }

        Reverb.Add(mix[0], amount: 0.24, decaySeconds, channel: 0);
        Reverb.Add(mix[1], amount: 0.24, decaySeconds, channel: 1);
        return mix;
    }

    private float[][] Play(Score score, Voice voice, int frames)
    {
        var synthesizer = new Synthesizer(font, new SynthesizerSettings(SampleRate) { EnableReverbAndChorus = false });
        int channel = voice.Instrument == Instrument.Percussion ? DrumChannel : 0;
        synthesizer.ProcessMidiMessage(0, ProgramChange, (int)voice.Instrument % 128, 0);

        float[] left = new float[frames], right = new float[frames];
        int done = 0;
        foreach (var (frame, key, velocity) in Perform(score, voice).Where(stroke => stroke.Frame < frames).Order())
        {
            synthesizer.Render(left.AsSpan(done..frame), right.AsSpan(done..frame));
            synthesizer.NoteOn(channel, key, velocity);
            done = frame;
        }

        synthesizer.Render(left.AsSpan(done), right.AsSpan(done));
        return [left, right];
    }

    /// <summary>Keys going down and up (velocity 0), a little uneven in time and touch as a player's would be.</summary>
    private static IEnumerable<(int Frame, int Key, int Velocity)> Perform(Score score, Voice voice)
    {
        var hand = new Random((int)voice.Instrument);
        foreach (Note note in voice.Notes)
        {
            double late = note.Start == 0 ? 0 : 0.012 * hand.NextDouble();
            yield return (Frames(score.SecondsAt(note.Start) + late), note.Key, note.Velocity + hand.Next(-4, 5));
            yield return (Frames(score.SecondsAt(note.Start + note.Length) - 0.015), note.Key, 0);
        }
    }
}
