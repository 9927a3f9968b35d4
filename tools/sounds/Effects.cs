namespace Trefoil.Tools.Sounds;

/// <summary>The sound effects. They keep to the tune's five notes (C D E G A), so they suit any bar they fall on.</summary>
internal static class Effects
{
    public static Wave Click() => Track.Effect(0.07)
        .Play(Instrument.Woodblock, "A5", step: 0.04)
        .Master(peakDecibels: -11);

    // Heard at every tap, so it is low, dull and brief, with no melody to grow tired of.
    public static Wave Fly()
    {
        var track = Track.Effect(0.22).Play(Instrument.FeltMallet, "G4", step: 0.1);
        return track
            .Add(Breeze.Blow(fromHertz: 600, toHertz: 1700, seconds: 0.21, track.SampleRate), atSeconds: 0.01, level: 0.55)
            .Master(peakDecibels: -12);
    }

    public static Wave Triple() => Track.Effect(0.7)
        .Play(Instrument.Kalimba, "E5 G5 C6:3", step: 0.06)
        .Play(Instrument.Chime, "-:2 G6", step: 0.06, level: 0.15)
        .AddRoom(decaySeconds: 0.6, level: 0.3)
        .Master(peakDecibels: -8);

    // It starts with the last triple, and its opening rest lets that be heard.
    public static Wave Win()
    {
        const double Step = 0.085;
        return Track.Effect(2.6)
            .Play(Instrument.Kalimba, "-:2 G4 C5 D5 E5 G5:2 E5 G5 A5:2 C6:6", Step)
            .Play(Instrument.Harp, "-:2 C4:4 E4+G4:4 D4+A4:2 C3+G3+E4:8", Step, level: 0.35)
            .Play(Instrument.Marimba, "-:12 E5+G5+C6:8", Step, level: 0.4)
            .Play(Instrument.Chime, "-:14 E6 G6 C7:4", Step, level: 0.16)
            .AddRoom(decaySeconds: 1.2, level: 0.35)
            .Master(peakDecibels: -7);
    }

    public static Wave Coins() => Track.Effect(0.65)
        .Play(Instrument.Coin, "A6:3 E7:2 C7:4 G6:2 D7:3 E7:4", step: 0.022)
        .Play(Instrument.Coin, "-:19 C7:2 G7", step: 0.022, level: 0.3)
        .AddRoom(decaySeconds: 0.4, level: 0.25)
        .Master(peakDecibels: -12);

    private static Track Play(this Track track, Instrument instrument, string score, double step, double level = 1)
    {
        foreach (var note in Score.Read(score))
        {
            track.Add(instrument.Play(note.Frequency, note.Length * step, track.SampleRate), note.Start * step, level);
        }

        return track;
    }
}
