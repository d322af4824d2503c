namespace ZaroLin.Sounds.Music;

/// <summary>Some bars of a song: a chord for each ("Dm7,G" shares a bar) and the melody over them.</summary>
internal sealed record Section(string Chords, string Melody);

/// <summary>Sections in playing order, from which each player's notes are drawn.</summary>
internal sealed class Song(int stepsPerBar, params Section[] sections)
{
    private readonly (int Section, string[] Chords)[] _bars =
        [.. sections.SelectMany((section, index) => Words(section.Chords).Select(bar => (index, bar.Split(','))))];

    public int Steps => _bars.Length * stepsPerBar;

    /// <summary>The usual form: the verse twice, then a bridge that leads back to it.</summary>
    public static Song Of(int stepsPerBar, Section verse, Section bridge) => new(stepsPerBar, verse, verse, bridge);

    /// <summary>The melody of the given sections, counted from 0.</summary>
    public IEnumerable<Note> Melody(int[] during, int octave = 0) =>
        from index in during
        let offset = Array.FindIndex(_bars, bar => bar.Section == index) * stepsPerBar
        from note in Notation.Melody(sections[index].Melody, stepsPerBar, offset)
        select note with { Key = note.Key + 12 * octave };

    /// <summary>A figure of <see cref="Chord"/> symbols in every bar. Notes may <paramref name="ring"/> on within their chord.</summary>
    public IEnumerable<Note> Figure(string figure, int[]? during = null, int octave = 0, int ring = 0) =>
        from entry in Repeat(figure, during)
        let chords = _bars[entry.Start / stepsPerBar].Chords
        let span = stepsPerBar / chords.Length
        let chord = chords[entry.Start % stepsPerBar / span]
        let length = Math.Min(entry.Length + ring, span - entry.Start % span)
        from symbol in entry.Word
        let velocity = 60 + Notation.Accent(entry.Start, stepsPerBar)
        select new Note(entry.Start, length, Chord.Tone(chord, symbol) + 12 * octave, velocity);

    /// <summary>Each chord held for as long as it lasts.</summary>
    public IEnumerable<Note> Pad(int[]? during = null) =>
        from bar in Bars(during)
        from chord in _bars[bar].Chords.Index()
        let span = stepsPerBar / _bars[bar].Chords.Length
        from symbol in "234"
        select new Note(bar * stepsPerBar + chord.Index * span, span, Chord.Tone(chord.Item, symbol), Velocity: 60);

    /// <summary>A drum in every bar: X is a firm stroke and x a light one.</summary>
    public IEnumerable<Note> Drum(int drum, string figure, int[]? during = null) =>
        Repeat(figure, during).Select(entry => new Note(entry.Start, entry.Length, drum, entry.Word == "X" ? 70 : 50));

    private IEnumerable<int> Bars(int[]? during) =>
        Enumerable.Range(0, _bars.Length).Where(bar => during?.Contains(_bars[bar].Section) ?? true);

    private IEnumerable<(int Start, int Length, string Word)> Repeat(string figure, int[]? during) =>
        from bar in Bars(during)
        from entry in Notation.Read(figure, stepsPerBar)
        select (bar * stepsPerBar + entry.Start, entry.Length, entry.Word);
}
