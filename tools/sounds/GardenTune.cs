namespace Trefoil.Tools.Sounds;

/// <summary>
/// The music: sixteen bars of 4/4 at 72 beats a minute, written in eighths, a phrase to a line. The marimba asks and
/// answers, the zither takes a higher middle phrase, and the opening returns over new chords. The melody keeps to
/// C D E G A; only the harmony adds an F.
/// </summary>
internal static class GardenTune
{
    private const int Bars = 16;
    private const int StepsPerBar = 8;
    private const double StepSeconds = 60.0 / 72 / 2;

    private const string Marimba = """
        E5:2 G5 A5 G5:3 E5 | D5 E5 C5:2 A4:4    | C5:2 D5 E5 A5:3 G5     | E5 G5 D5:6
        E5:2 G5 A5 C6:3 A5 | G5 A5 E5:2 C5:3 D5 | E5 D5 A4:2 G4 A4 D5:2  | C5:8
        -:8                | -:8                | -:8                    | -:6 C5 D5
        E5:2 G5 A5 G5:3 E5 | D5 E5 C5:2 A4:3 C5 | D5:2 E5 A5 G5:2 E5 D5  | C5:8
        """;

    private const string Zither = """
        -:32
        -:24                                                             | -:6 E5 G5
        A5:3 C6 D6:2 C6 A5 | G5:3 A5 G5:2 E5:2  | D5:3 E5 A5:2 C6 A5     | G5:6 -:2
        -:8                | -:8                | A4:4 C5:2 G4:2         | G4:8
        """;

    private const string Chimes = """
        -:8                | -:8                | -:8                    | -:4 A6 G6 D6:2
        -:8                | -:8                | -:8                    | -:2 G6 E6 C6:2 -:2
        -:8                | -:8                | -:8                    | -:2 D6 G6 A6:2 -:2
        E6:4 -:4           | -:5 G6 A6:2        | -:8                    | -:2 E6 G6 C7:2 -:2
        """;

    // C   | Am  | F        | Gsus
    // C   | Am  | Dm7 Gsus | C
    // F   | C/E | Dm7      | Gsus
    // Am7 | F   | Dm7 Gsus | C
    private const string Harp = """
        - G3 E4:2 G4:2 E4:2     | - A3 E4:2 C4:2 E4:2    | - A3 C4:2 F4:2 C4:2     | - G3 D4 G4 A4:2 D4:2
        - G3 C4 E4 G4:2 E4:2    | - A3 C4 E4 A4:2 E4:2   | - A3 F4:2 - G3 C4:2     | - G3 D4 E4 G4:2 E4:2
        - C4 F4 A4 C5 A4 F4 C4  | - C4 E4 G4 C5 G4 E4 C4 | - A3 D4 F4 A4 F4 D4 A3  | - G3 C4 D4 G4:2 D4:2
        - A3 C4 E4 A4:2 E4:2    | - A3 C4:2 F4:2 C4:2    | - A3 F4:2 - G3 D4:2     | - G3 C4 E4:5
        """;

    private const string Glass = """
        -:32
        E4+G4:8            | E4+A4:8            | F4+A4:4 D4+G4:4        | E4+G4:8
        F4+A4:8            | E4+G4:8            | F4+C5:8                | D4+G4:8
        E4+G4:8            | F4+A4:8            | F4+A4:4 D4+G4:4        | E4+G4:6 -:2
        """;

    private const string Bass = """
        C3:8               | A2:8               | F2:8                   | G2:8
        C3:6 G2:2          | A2:6 E3:2          | D3:4 G2:4              | C3:6 G2:2
        F2:6 F3:2          | E3:6 C3:2          | D3:6 A2:2              | G2:8
        A2:6 G2:2          | F2:6 C3:2          | D3:4 G2:4              | C3:8
        """;

    private static readonly double[] Accents = [1, 0.8, 0.9, 0.8, 0.95, 0.8, 0.88, 0.78];

    public static Wave Render() => Track.Loop(Bars * StepsPerBar * StepSeconds)
        .Perform(Instrument.Marimba, Marimba, level: 0.8, pan: 0.15)
        .Perform(Instrument.Zither, Zither, level: 0.58, pan: -0.1)
        .Perform(Instrument.Chime, Chimes, level: 0.13, pan: 0.55)
        .Perform(Instrument.Harp, Harp, level: 0.3, pan: -0.4)
        .Perform(Instrument.Glass, Glass, level: 0.065, pan: 0.35)
        .Perform(Instrument.Bass, Bass, level: 0.38, pan: 0)
        .AddRoom(decaySeconds: 1.9, level: 0.45)
        .Master(peakDecibels: -15);

    // A player leans on the beat, swells through each phrase and is never quite even in touch or time.
    private static Track Perform(this Track track, Instrument instrument, string score, double level, double pan)
    {
        const int StepsPerPhrase = 4 * StepsPerBar;
        var hand = new Random(72);
        foreach (var note in Score.Read(score))
        {
            var swell = 0.88 + (0.12 * Math.Sin(Math.PI * (note.Start % StepsPerPhrase) / StepsPerPhrase));
            var touch = Accents[note.Start % StepsPerBar] * swell * (1 - (0.1 * hand.NextDouble()));
            var start = (note.Start * StepSeconds) + (0.014 * hand.NextDouble());
            track.Add(instrument.Play(note.Frequency, note.Length * StepSeconds, track.SampleRate), start, level * touch, pan);
        }

        return track;
    }
}
