/*
 * Writes out the looping themes as text and wraps each in a recipe that renders it. Each theme
 * method follows the same path: it builds a Song from chords and melody, draws every player's
 * notes from that song, and returns a Score as long as the song's steps. The note sequences are
 * lazy, so an unknown chord or a bar of the wrong length throws only when Orchestra plays the
 * score, not when the list is built. A section's melody needs as many bars as its chord line,
 * since a longer one would run on over the next section.
 */
using static ZaroLin.Sounds.Music.Instrument;
using static ZaroLin.Sounds.Music.Notation;

namespace ZaroLin.Sounds.Music;

/// <summary>The looping music: a theme for each shape and one for home. All lie in C major or one of its modes.</summary>
internal static class Themes
{
    /// <summary>
    /// Indexes into the sections that Song.Of lays out as verse, verse, bridge. Verse and Repeat
    /// hold the same chords and melody but keep separate numbers, so that the second pass can be
    /// scored for other players. In eight-step bars with eight-bar sections, Repeat starts at step
    /// 64 and Bridge at 128.
    /// </summary>
    private const int Verse = 0, Repeat = 1, Bridge = 2;

    /// <summary>
    /// Composes all the scores at once but leaves the playing to the recipes, whose delegates hold
    /// on to the orchestra. The ids name the finished clips and must stay distinct.
    /// </summary>
    public static Recipe[] All(Orchestra orchestra)
    {
        return
        [
            Loop("mus_home_loop", Home()),
            Loop("mus_game_square", Square()),
            Loop("mus_game_heart", Heart()),
            Loop("mus_game_triangle", Triangle()),
            Loop("mus_game_star", Star()),
            Loop("mus_game_diamond", Diamond()),
            Loop("mus_game_circle", Circle()),
            Loop("mus_game_cube", Cube()),
            Loop("mus_game_plus", Plus()),
        ];

        // Every loop gets the same volume because Measurement.Faults judges the effects against
        // that one music level. Orchestra.Loop folds the ringing tail over the beginning, so a
        // theme needs no silence written at its end.
        Recipe Loop(string id, Score score) => new(id, Family.Music, () => orchestra.Loop(score)) { Volume = Family.MusicVolume };
    }

    /// <summary>Grown from the logo's chime, and short because it is loaded at start-up.</summary>
    private static Score Home()
    {
        // One section only, so Verse is the sole valid index here. Each line of the melody but the
        // last ends in a bar line: without it two bars would merge into one of 16 steps and be
        // refused, and one after the last bar would add an empty bar, refused as well. "Gsus,G"
        // gives each chord four steps.
        var song = new Song(stepsPerBar: 8, new Section("C Em7 F G Am7 Fmaj7 Dm7 Gsus,G", """
            g4 c5 e5 d5 g5:4 | -:2 e5 d5 b4:4 | a4 c5 f5 e5 a5:4 | -:2 g5 e5 d5:4 |
            c5 e5 a5 g5 c6:4 | a5:3 g5 e5:4 | f5:2 e5:2 d5:2 a4:2 | d5:6 -:2
            """));
        // In a figure the digits before the colon are voices and the one after it is a length:
        // "24:2" over C sounds g3 and e4 together for two steps. The 64 steps last 64 * 30 / 104,
        // about 18.5 seconds.
        return new(Tempo: 104, song.Steps,
        [
            new(Celesta, Level: 0, Pan: 0.1, song.Melody([Verse])),
            new(Marimba, Level: -6, Pan: -0.35, song.Figure("1 3 24:2 1 3 24 3")),
            new(UprightBass, Level: -5, Pan: 0, song.Figure("R:4 F:4")),
            new(WarmPad, Level: -13, Pan: 0.3, song.Pad()),
        ]);
    }

    /// <summary>Mint: an easy stroll for marimba and guitar.</summary>
    private static Score Square()
    {
        // The verse is written once and used twice, giving 24 bars or 192 steps, which at tempo 96
        // last exactly 60 seconds.
        var song = Song.Of(
            stepsPerBar: 8,
            verse: new("C Am7 Fmaj7 G C Am7 Dm7,G C", """
                e5 g5:2 e5 d5:2 c5:2 | e5:3 c5 a4:4 | a4 c5:2 e5 a5:2 g5 e5 | d5:6 -:2 |
                e5 g5:2 e5 d5:2 c5:2 | e5:3 g5 a5:4 | a5 f5:2 e5 d5:2 b4:2 | c5:6 -:2
                """),
            bridge: new("F G Em7 Am7 Dm7 Em7 Fmaj7 Gsus,G", """
                a5:3 g5 f5:2 c5:2 | d5 g5:2 a5 b5:4 | g5:3 e5 d5:2 b4:2 | c5 e5:2 g5 a5:4 |
                f5:3 e5 d5:2 a4:2 | g5:3 e5 d5:2 b4:2 | a4 c5 e5 g5 a5:2 e5:2 | d5:6 -:2
                """));
        // The lead passes to the vibraphone for the repeat, where pad and shaker also enter. The
        // guitar's ring of 2 lengthens each note to three steps, but never past its chord: at step
        // 3 of "Dm7,G" it is cut to one.
        return new(Tempo: 96, song.Steps,
        [
            new(Marimba, Level: 0, Pan: 0.1, song.Melody([Verse, Bridge])),
            new(Vibraphone, Level: -1, Pan: 0.2, song.Melody([Repeat])),
            new(NylonGuitar, Level: -5, Pan: -0.35, song.Figure("1 3 2 4 1 3 4 2", ring: 2)),
            new(UprightBass, Level: -5, Pan: 0, song.Figure("R:3 R F:4")),
            new(WarmPad, Level: -13, Pan: 0.3, song.Pad([Repeat, Bridge])),
            new(Percussion, Level: -22, Pan: 0.4, song.Drum(Shaker, "- x X x - x X x", [Repeat, Bridge])),
        ]);
    }

    /// <summary>Rose and peach: a tender waltz over a falling bass.</summary>
    private static Score Heart()
    {
        // Three beats of two steps make the bar of 6. The slash chords carry the falling bass,
        // because R yields their written bottom note: C, G/B and Am give c2, b1 and a1.
        var song = Song.Of(
            stepsPerBar: 6,
            verse: new("C G/B Am Em7 F C/E Dm7 G", """
                g4:2 e5:3 c5 | d5:4 g4:2 | a4:2 c5:2 e5:2 | g5:5 - | a5:3 g5 f5:2 |
                g5:2 e5:2 c5:2 | d5:2 f5:3 e5 | d5:5 -
                """),
            bridge: new("Fmaj7 G Em7 Am Dm7 G7 C Gsus", """
                c6:4 a5:2 | b5:3 a5 g5:2 | g5:2 b5:2 g5:2 | e5:5 - |
                f5:2 a5:3 f5 | d5:3 c5 b4:2 | c5:6 | -:2 d5:2 c5:2
                """));
        // "R:6" suits this song because no bar is shared. In a shared bar it would be cut to three
        // steps and the second chord would get no bass.
        return new(Tempo: 100, song.Steps,
        [
            new(Piano, Level: 0, Pan: 0, song.Melody([Verse, Bridge])),
            new(Flute, Level: -2, Pan: 0.2, song.Melody([Repeat])),
            new(MusicBox, Level: -9, Pan: 0.4, song.Melody([Bridge])),
            new(Harp, Level: -5, Pan: -0.35, song.Figure("1 2 34:2 23:2", ring: 2)),
            new(UprightBass, Level: -6, Pan: 0, song.Figure("R:6")),
            new(SlowStrings, Level: -11, Pan: 0.3, song.Pad([Repeat, Bridge])),
        ]);
    }

    /// <summary>Sunshine and orange: a lazy calypso.</summary>
    private static Score Triangle()
    {
        // Both melodies lean on groups of 3, 3 and 2 steps, which the accompaniment has to match.
        var song = Song.Of(
            stepsPerBar: 8,
            verse: new("C6 F G C C6 F G7 C", """
                - g4 c5 e5:2 e5 d5 c5 | a4:3 c5:3 -:2 | - g4 b4 d5:2 d5 c5 b4 | c5:3 e5:3 -:2 |
                - g4 c5 e5:2 g5 a5 g5 | a5:3 f5:3 c5:2 | d5 f5:2 d5:2 b4 g4:2 | c5:5 -:3
                """),
            bridge: new("Dm7 G C Am7 Dm7 G F G7", """
                f5:3 f5:3 e5 d5 | g5:3 d5:3 -:2 | e5:3 e5:3 d5 c5 | e5:3 a4:3 -:2 |
                a4 d5 f5 a5:3 f5:2 | g5:3 d5:3 b4:2 | c5 a4 c5 f5:3 e5:2 | d5:5 -:3
                """));
        // The bass changes and the shaker's firm strokes fall on steps 0, 3 and 6. Shaker and
        // bongo are separate voices because level and pan belong to a voice, not to a drum.
        return new(Tempo: 106, song.Steps,
        [
            new(SteelDrums, Level: -1, Pan: 0.1, song.Melody([Verse, Bridge])),
            new(Marimba, Level: 0, Pan: 0.2, song.Melody([Repeat])),
            new(NylonGuitar, Level: -6, Pan: -0.35, song.Figure("1 234:2 234 - 234:2 23")),
            new(FingerBass, Level: -5, Pan: 0, song.Figure("R:3 F:3 R:2")),
            new(Percussion, Level: -21, Pan: 0.4, song.Drum(Shaker, "X x x X x x X x")),
            new(Percussion, Level: -18, Pan: -0.3, song.Drum(Bongo, "-:3 X -:2 x x", [Repeat, Bridge])),
        ]);
    }

    /// <summary>Violet: a night-sky lullaby in A minor.</summary>
    private static Score Star()
    {
        // The bridge ends on Em7, which leads into the Am at the top of the loop.
        var song = Song.Of(
            stepsPerBar: 8,
            verse: new("Am Fmaj7 C G Am Fmaj7 Dm9,Em7 Am", """
                e5:2 a5:2 b5 c6:3 | a5:3 e5:5 | g5:2 c6:2 d6 e6:3 | d6:3 b5:5 |
                c6:2 b5 a5 e5:4 | a5:2 c6:2 e6:4 | d6:2 a5:2 b5:2 g5:2 | a5:8
                """),
            bridge: new("Fmaj7 G Cmaj7 Fmaj7 Dm9 Am Fmaj7 Em7", """
                -:2 c5 e5 a5:4 | -:2 d5 g5 b5:4 | e6:3 d6 b5:2 g5:2 | a5:8 |
                -:2 a5 f5 e5:2 d5:2 | e5:4 c6:4 | a5:3 g5 e5:2 c5:2 | b4:8
                """));
        // The bass strikes the root twice so that "Dm9,Em7" gets d2 and then e2; a single "R:8"
        // would leave Em7 without one. The ocarina doubles the repeat an octave down, well under
        // the music box.
        return new(Tempo: 84, song.Steps,
        [
            new(Celesta, Level: 0, Pan: 0.1, song.Melody([Verse, Bridge])),
            new(MusicBox, Level: -2, Pan: 0.2, song.Melody([Repeat])),
            new(Ocarina, Level: -8, Pan: -0.15, song.Melody([Repeat], octave: -1)),
            new(Harp, Level: -4, Pan: -0.35, song.Figure("1 2 3 4:2 3 4 2", ring: 4)),
            new(FretlessBass, Level: -7, Pan: 0, song.Figure("R:4 R:4")),
            new(WarmPad, Level: -9, Pan: 0.3, song.Pad()),
        ]);
    }

    /// <summary>Ice blue: clear and floating, in F Lydian.</summary>
    private static Score Diamond()
    {
        // None of these bars is shared, which the long bass note below relies on.
        var song = Song.Of(
            stepsPerBar: 8,
            verse: new("Fmaj7 G Fmaj7 G Em7 Am7 Dm9 Cmaj7", """
                a4 c5 e5:4 g5:2 | d5:3 b4:5 | a4 c5 e5:4 a5:2 | b5:3 g5:5 |
                g5 e5 d5:4 b4:2 | c5:3 e5:3 g5:2 | f5 e5 a4:4 d5:2 | e5:6 -:2
                """),
            bridge: new("Dm9 Em7 Fmaj7 G Am7 Em7 Dm9 Gsus", """
                a5:6 f5 e5 | g5:6 e5 d5 | e5:3 a5:3 c6:2 | b5:6 -:2 |
                c6:3 b5:3 a5:2 | g5:3 e5:3 b4:2 | d5:3 e5:3 a5:2 | g5:6 -:2
                """));
        // The vibraphone leads throughout and the glockenspiel only tints the repeat. In the
        // bridge the celesta answers in the second half of each bar, an octave up: over Dm9 it
        // plays a4, c5 and e5.
        return new(Tempo: 90, song.Steps,
        [
            new(Vibraphone, Level: 0, Pan: 0, song.Melody([Verse, Repeat, Bridge])),
            new(Glockenspiel, Level: -12, Pan: 0.4, song.Melody([Repeat])),
            new(Piano, Level: -5, Pan: -0.3, song.Figure("1 3 4 2 3 4 2 3", ring: 3)),
            new(Celesta, Level: -12, Pan: 0.5, song.Figure("-:4 2 3 4:2", [Bridge], octave: 1)),
            new(FretlessBass, Level: -6, Pan: 0, song.Figure("R:6 F:2")),
            new(SlowStrings, Level: -13, Pan: 0.3, song.Pad([Repeat, Bridge])),
        ]);
    }

    /// <summary>Meadow green: a rolling folk tune in six-eight.</summary>
    private static Score Circle()
    {
        // With 6 steps to the bar, the closing "Gsus,G" splits into two spans of 3.
        var song = Song.Of(
            stepsPerBar: 6,
            verse: new("C F C G Am F G C", """
                c5:2 d5 e5:2 g5 | a5:3 f5:2 a5 | g5:2 e5 c5:2 e5 | d5:5 - |
                c5:2 d5 e5:2 a5 | c6:3 a5:2 f5 | g5 a5 g5 d5:2 b4 | c5:5 -
                """),
            bridge: new("Am Em7 F C Dm7 Am F Gsus,G", """
                e5:3 a5:3 | g5:2 e5 b4:3 | a4 c5 f5 a5:2 f5 | g5:5 - |
                f5:2 e5 d5:2 f5 | e5:2 c5 a4:3 | a4 c5 f5 e5:2 c5 | d5:5 -
                """));
        // Three players share the tune, one section each, so their lists must cover all three
        // without overlapping. In the last bar the bass takes the root of Gsus, then the fifth of
        // G at step 3.
        return new(Tempo: 84, song.Steps,
        [
            new(Ocarina, Level: -1, Pan: 0.1, song.Melody([Verse])),
            new(Kalimba, Level: 0, Pan: 0.2, song.Melody([Repeat])),
            new(Flute, Level: -1, Pan: 0.1, song.Melody([Bridge])),
            new(NylonGuitar, Level: -4, Pan: -0.35, song.Figure("1 2 3 4 3 2", ring: 2)),
            new(Pizzicato, Level: -6, Pan: 0, song.Figure("R:3 F:3")),
            new(SlowStrings, Level: -13, Pan: 0.35, song.Pad([Repeat, Bridge])),
        ]);
    }

    /// <summary>Deep blue: clockwork in D Dorian.</summary>
    private static Score Cube()
    {
        // The rests inside the verse's bars count as steps and keep the notes after them in place.
        var song = Song.Of(
            stepsPerBar: 8,
            verse: new("Dm9 G Dm9 G Fmaj7 Em7 Am7 G", """
                d5 - a4 d5 e5 f5:2 e5 | d5:2 b4:4 -:2 | d5 - a4 d5 e5 f5:2 a5 | g5:6 -:2 |
                a5 - e5 a5 g5 e5:2 c5 | g5 - d5 g5 e5 d5:2 b4 | c5:2 e5:2 a4:2 c5:2 | b4:6 -:2
                """),
            bridge: new("Fmaj7 Cmaj7 Dm9 Am7 Fmaj7 Cmaj7 Gsus,G Am7", """
                c5:3 e5:3 a5:2 | g5:6 e5:2 | f5:3 e5:3 d5:2 | e5:6 -:2 |
                c5:3 e5:3 a5:2 | b5:4 g5:2 e5:2 | d5:3 g5:3 b4:2 | a4:6 -:2
                """));
        // The marimba has no ring, so its notes stay one step long and tick rather than blend.
        // Electric piano and clarinet read the same melody text but sound it an octave lower.
        return new(Tempo: 100, song.Steps,
        [
            new(Kalimba, Level: 0, Pan: 0.1, song.Melody([Verse, Repeat])),
            new(ElectricPiano, Level: -5, Pan: 0.25, song.Melody([Repeat], octave: -1)),
            new(Clarinet, Level: -2, Pan: 0.15, song.Melody([Bridge], octave: -1)),
            new(Marimba, Level: -6, Pan: -0.4, song.Figure("1 4 2 4 3 4 2 4")),
            new(FingerBass, Level: -5, Pan: 0, song.Figure("R:2 - R:2 - F:2")),
            new(WarmPad, Level: -12, Pan: 0.3, song.Pad()),
            new(Percussion, Level: -21, Pan: 0.45, song.Drum(WoodBlock, "-:2 X -:3 X x", [Repeat, Bridge])),
        ]);
    }

    /// <summary>Candy pink: a lounge tune with a gentle swing.</summary>
    private static Score Plus()
    {
        // Many phrases start after a rest, on an odd step, where the swing is felt most.
        var song = Song.Of(
            stepsPerBar: 8,
            verse: new("Dm9 G7 Cmaj7 Am7 Dm9 G7 Em7,Am7 C6", """
                - a4 c5 e5:2 d5:3 | -:2 f5 e5 d5 b4:3 | - g4 b4 d5:2 e5:3 | -:2 g5 e5 c5 a4:3 |
                - a4 c5 e5:2 a5:3 | g5:2 f5 d5:2 b4 d5:2 | e5 g5:3 e5 d5 c5 a4 | c5:5 -:3
                """),
            bridge: new("Fmaj7 Em7 Dm7 Cmaj7 Fmaj7 Em7 Am7 Am7", """
                a5:3 g5 a5 e5:3 | g5:3 e5 g5 d5:3 | f5:3 e5 f5 c5:2 d5 | e5:5 -:3 |
                a5:3 g5 a5 c6:3 | b5:2 g5 e5:2 d5 e5:2 | g5 e5 d5 c5:2 a4:3 | -:4 e5 d5 c5:2
                """));
        // The swing belongs to the score, so all players shift together. Odd steps come 0.26 of a
        // step late and even ones stay put: step 1 falls at 1.26 * 30 / 98, about 0.39 seconds
        // instead of 0.31. The bass returns to the root at step 4, in time for the second chord of
        // "Em7,Am7".
        return new(Tempo: 98, song.Steps,
        [
            new(ElectricPiano, Level: 0, Pan: 0.1, song.Melody([Verse, Bridge])),
            new(Vibraphone, Level: 0, Pan: 0.2, song.Melody([Repeat])),
            new(Celesta, Level: -10, Pan: 0.4, song.Melody([Bridge], octave: 1)),
            new(JazzGuitar, Level: -6, Pan: -0.35, song.Figure("1234:2 - 234 -:2 123 -")),
            new(UprightBass, Level: -4, Pan: 0, song.Figure("R:3 F R:2 F:2")),
            new(Percussion, Level: -22, Pan: 0.4, song.Drum(Shaker, "x - X x x - X x")),
            new(Percussion, Level: -22, Pan: -0.2, song.Drum(SideStick, "-:2 x -:3 X -", [Repeat, Bridge])),
        ], Swing: 0.26);
    }
}
