namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The theme: 28 bars in D major at 100 beats a minute, 67.2 s, that loop without a seam. An intro of pad and
/// plucked arpeggios, the main tune, a livelier second tune with drums, a quiet bridge and the main tune again,
/// which leads back into the intro.
/// </summary>
public static partial class Theme
{
    const float BeatsPerMinute = 100;
    const float Beat = 60 / BeatsPerMinute;
    const int BeatsPerBar = 4;
    const float Bar = Beat * BeatsPerBar;
    /// <summary>Seconds rendered past the end for the release and the hall to ring, folded onto the start.</summary>
    const float Tail = 4;

    /// <summary>A note of a tune: start and length in beats within its phrase, pitch in semitones from A4.</summary>
    readonly record struct Note(float At, float Beats, int Pitch);

    /// <summary>A chord by its root, in semitones from A4, and whether it is minor.</summary>
    readonly record struct Chord(int Root, bool Minor)
    {
        public int[] Tones => [Root, Root + (Minor ? 3 : 4), Root + 7];
    }

    static readonly Chord D = new(-7, false), Bm = new(2, true), G = new(-2, false), A = new(0, false), Em = new(-5, true);

    static readonly Chord[] Home = [D, Bm, G, A];
    static readonly Chord[] Away = [G, D, Em, A];
    static readonly Chord[] AwayHome = [G, D, A, A];
    static readonly Chord[] Bridge = [Bm, G, D, A];

    static readonly Note[] TuneA1 =
    [
        new(0, 1, 0), new(1, 1, 5), new(2, 2, 9),
        new(4, 1, 7), new(5, 0.5f, 9), new(5.5f, 0.5f, 7), new(6, 1, 5), new(7, 1, 2),
        new(8, 1.5f, 5), new(9.5f, 0.5f, 7), new(10, 1, 10), new(11, 1, 14),
        new(12, 3, 12), new(15, 1, 4),
    ];

    static readonly Note[] TuneA2 =
    [
        new(0, 1, 9), new(1, 1, 12), new(2, 2, 17),
        new(4, 1, 16), new(5, 1, 14), new(6, 2, 9),
        new(8, 1, 10), new(9, 0.5f, 12), new(9.5f, 0.5f, 10), new(10, 1, 9), new(11, 1, 7),
        new(12, 2, 7), new(14, 1, 4), new(15, 1, 7),
    ];

    static readonly Note[] TuneB1 =
    [
        new(0, 2, 14), new(2, 1, 12), new(3, 1, 10),
        new(4, 3, 9), new(7, 1, 12),
        new(8, 1, 10), new(9, 1, 9), new(10, 1, 7), new(11, 1, 10),
        new(12, 4, 12),
    ];

    static readonly Note[] TuneB2 =
    [
        new(0, 1, 14), new(1, 1, 17), new(2, 1, 14), new(3, 1, 10),
        new(4, 2, 12), new(6, 2, 9),
        new(8, 1, 7), new(9, 1, 9), new(10, 1, 10), new(11, 1, 12),
        new(12, 2, 16), new(14, 2, 7),
    ];

    static readonly Note[] TuneBridge =
    [
        new(0, 3, 2), new(3, 1, 5),
        new(4, 3, 7), new(7, 1, 5),
        new(8, 4, 9),
        new(12, 2, 7), new(14, 2, 4),
    ];

    /// <summary>How a four-bar phrase is played: its chords, its tune (if any) and which parts join in.</summary>
    readonly record struct Phrase(Chord[] Chords, Note[]? Tune, bool Drums, bool Horn, float Energy);

    static readonly Phrase[] Form =
    [
        new(Home, null, false, false, 0.5f),
        new(Home, TuneA1, true, false, 0.8f),
        new(Home, TuneA2, true, false, 0.8f),
        new(Away, TuneB1, true, true, 1),
        new(AwayHome, TuneB2, true, true, 1),
        new(Bridge, TuneBridge, false, false, 0.45f),
        new(Home, TuneA1, true, false, 0.75f),
    ];

    const float PhraseSeconds = 4 * Bar;

    public static float Length => Form.Length * PhraseSeconds;

    /// <summary>Each phrase is played by a band of its own, in parallel, then the phrases are laid end to end into one hall.</summary>
    public static AudioClip Make(int seed)
    {
        var phrases = new Band[Form.Length];
        Parallel.For(0, Form.Length, p => phrases[p] = PlayPhrase(Form[p], seed + p));
        var whole = new Band(Length + Tail, seed);
        for (var p = 0; p < Form.Length; p++) whole.Add(phrases[p], p * PhraseSeconds);
        return Synth.Loop("Theme", whole.Finish(), Synth.Samples(Length), channels: 2);
    }

    static Band PlayPhrase(Phrase phrase, int seed)
    {
        var band = new Band(PhraseSeconds + Tail, seed);
        for (var b = 0; b < 4; b++) band.PlayBar(b * Bar, phrase.Chords[b], phrase, barInPhrase: b);
        if (phrase.Tune != null) band.PlayTune(0, phrase.Tune, phrase);
        return band;
    }
}
