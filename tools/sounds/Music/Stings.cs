using static ZaroLin.Sounds.Music.Instrument;

namespace ZaroLin.Sounds.Music;

/// <summary>The short phrases that end a level.</summary>
internal static class Stings
{
    private const int Steps = 16;

    // Its last chord has faded by the time the ducked music comes back, 1.8 seconds in.
    private static Score Fanfare => new(Tempo: 300, Steps,
    [
        Line(Marimba, level: 0, "g4+e5 c5+g5 e5+c6:2 f5+a5 a5+c6 b5+d6:2 g5+e6 c6 g5+e6 c6 e6:4"),
        Line(Glockenspiel, level: -6, "e5 g5 c6:2 a5 c6 d6:2 e6:8"),
        Line(Flute, level: -4, "e5 g5 c6:2 a5 c6 d6:2 c6:6 -:2"),
        Line(Pizzicato, level: -4, "c3+g3:4 f3+c4:2 g3+d4:2 c3+g3+e4:8"),
        Line(Harp, level: -6, "-:8 c4+g4 e5 g5 c6 e6:4"),
    ]);

    // A shrug, not a dirge: it steps down and comes to rest on a soft minor chord.
    private static Score Loss => new(Tempo: 300, Steps,
    [
        Line(Marimba, level: 0, "e5:2 d5:2 b4:3 a4:9"),
        Line(Clarinet, level: -5, "e4:2 d4:2 b3:3 a3:6 -:3"),
        Line(ElectricPiano, level: -4, "f3+a3+c4:4 e3+g3:3 a2+e3+c4:8 -"),
    ]);

    private static Score Win => new(Tempo: 260, Steps,
    [
        Line(Celesta, level: 0, "c5 e5 g5 a5:2 g5 d6:2 c6+e6:8"),
        Line(Harp, level: -3, "f3+c4:2 a4:2 g3+d4:2 b4:2 c3+g3+e4 g4 c5:6"),
        Line(SlowStrings, level: -10, "a3+f4:4 b3+g4:4 c4+e4+g4:7 -"),
    ]);

    public static Recipe[] All(Orchestra orchestra) =>
    [
        new("sfx_win_fanfare", Family.Reward, () => Mono(orchestra.Once(Fanfare, seconds: 2.3))) { Volume = 0.88 },
        new("sfx_lose_sting", Family.Action, () => Mono(orchestra.Once(Loss, seconds: 2))),
        new("mus_win_sting", Family.Reward, () => orchestra.Once(Win, seconds: 2.8)),
    ];

    private static Voice Line(Instrument instrument, double level, string notes) =>
        new(instrument, level, Pan: 0, Notation.Melody(notes, Steps));

    private static float[][] Mono(float[][] stereo) => [[.. stereo[0].Zip(stereo[1], (left, right) => left + right)]];
}
