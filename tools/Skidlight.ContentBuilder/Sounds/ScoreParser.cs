using System.Globalization;
using System.Text.RegularExpressions;

namespace Skidlight.ContentBuilder;

/// <summary>Reads a synthesiser score: tempo, instruments, and tracks of notes or drum hits.</summary>
public static partial class ScoreParser
{
    /// <summary>The length of a note written without one, as a note value: a quarter.</summary>
    public const int DefaultNoteValue = 4;

    /// <summary>Parses a score; the file name goes into errors and names the sound.</summary>
    /// <exception cref="ContentError">The first fault, with its line.</exception>
    public static Score Parse(string file, string text)
    {
        // This starting value never reaches a returned score, because a score without a tempo line
        // is refused at the end.
        var tempo = 120.0;
        var volume = 1.0;
        var tempoSet = false;
        var loop = false;
        // Names are compared by exact case, so 'Kick' and 'kick' are two instruments.
        var instruments = new Dictionary<string, Instrument>(StringComparer.Ordinal);
        var notes = new List<ScoreNote>();
        Track? track = null;
        // One entry for each closed track: the line that opened it and the beat it reached. The
        // loop check needs both.
        var ends = new List<(int Line, double Beat)>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var n = i + 1;
            // A '#' after a letter is a sharp; only one at the start of a word opens a comment.
            var comment = CommentPattern().Match(lines[i]);
            var line = (comment.Success ? lines[i][..comment.Index] : lines[i]).Trim();
            if (line.Length == 0)
                continue;
            var words = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            switch (words[0])
            {
                // Settings are taken only before the first track, since ReadNote turns beats into
                // seconds at once and a later tempo would not reach notes already stored.
                case "tempo" when track is null:
                    tempo = Positive(file, n, words, "tempo in beats a minute");
                    tempoSet = true;
                    break;
                case "volume" when track is null:
                    volume = Positive(file, n, words, "volume");
                    break;
                case "loop" when track is null:
                    if (words.Length != 1)
                        throw new ContentError(file, n, "'loop' takes no values.");
                    loop = true;
                    break;
                case "instrument" when track is null:
                    var inst = ParseInstrument(file, n, words);
                    if (!instruments.TryAdd(inst.Name, inst))
                        throw new ContentError(file, n, $"the instrument '{inst.Name}' is defined twice.");
                    break;
                // The guarded cases above take these words while no track is open, so coming here
                // means that one is.
                case "tempo" or "volume" or "loop" or "instrument":
                    throw new ContentError(file, n, $"'{words[0]}' belongs above the first track.");
                case "track":
                    if (words.Length < 2 || !instruments.TryGetValue(words[1], out var voice))
                        throw new ContentError(
                            file,
                            n,
                            $"'track' needs a defined instrument; '{(words.Length > 1 ? words[1] : "")}' is not one."
                        );
                    // The old track must be closed before it is replaced, or its length and any
                    // unclosed '[' would be lost.
                    EndTrack(file, track, ends);
                    track = new Track(voice, TrackVolume(file, n, words.Skip(2)), n);
                    break;
                case "drums":
                    EndTrack(file, track, ends);
                    // A null voice marks a drum track, where each word names an instrument instead
                    // of a pitch.
                    track = new Track(null, TrackVolume(file, n, words.Skip(1)), n);
                    break;
                default:
                    if (track is null)
                        throw new ContentError(
                            file,
                            n,
                            $"'{words[0]}' is not a setting; notes belong under 'track' or 'drums'."
                        );
                    // A tempo of 120 gives 60 / 120 = 0.5 seconds a beat.
                    foreach (var word in words)
                        ReadNote(file, n, word, track, instruments, 60.0 / tempo, notes);
                    break;
            }
        }
        // No further 'track' or 'drums' line follows the last track, so it is closed here.
        EndTrack(file, track, ends);
        if (!tempoSet)
            throw new ContentError(file, 0, "the score sets no tempo.");
        if (notes.Count == 0)
            throw new ContentError(file, 0, "the score plays no notes.");
        var name = Path.GetFileNameWithoutExtension(file);
        // Clip names such as "1_star" begin with a digit, so a sound's name may too.
        if (!SoundNamePattern().IsMatch(name))
            throw new ContentError(file, 0, "a sound's file name is letters, digits and '_'.");
        // Without 'loop' the LoopLength stays null and tracks may end at different beats.
        if (!loop)
            return new Score(name, volume, notes);
        // A loop is as long as its tracks; one that ends early would leave a gap at every pass.
        var length = ends.Max(e => e.Beat);
        // The list cannot be empty here: there are notes, and notes need a track. The error points
        // at the line that opened the short track.
        foreach (var (line, beat) in ends)
            if (Math.Abs(beat - length) > 1e-9)
                throw new ContentError(
                    file,
                    line,
                    $"in a loop every track ends together: this one lasts {Beats(beat)} beats, the longest {Beats(length)}."
                );
        // Beats become seconds as for the notes: 16 beats at tempo 120 last 8 seconds.
        return new Score(name, volume, notes, length * 60.0 / tempo);
    }

    static string Beats(double beats) => beats.ToString("0.###", CultureInfo.InvariantCulture);

    static void EndTrack(string file, Track? track, List<(int Line, double Beat)> ends)
    {
        if (track is null)
            return;
        // Only the note index and beat of the '[' are kept, so the error gives the track's line.
        if (track.RepeatFrom is not null)
            throw new ContentError(file, track.Line, "a '[' in this track has no closing ']xN'.");
        ends.Add((track.Line, track.Beat));
    }

    sealed class Track(Instrument? voice, double volume, int line)
    {
        public Instrument? Voice { get; } = voice;
        public double Volume { get; } = volume;
        public int Line { get; } = line;

        /// <summary>Where an open '[' stands: the first note after it and its beat.</summary>
        public (int Note, double Beat)? RepeatFrom { get; set; }

        /// <summary>
        /// Where the next note starts, in quarter notes from the start of the score. Rests and
        /// repeats move it as well.
        /// </summary>
        public double Beat { get; set; }
        /// <summary>
        /// The note value carries over to later words that give none, across lines too: in 'c4/8
        /// d4' both are eighths. A dot does not carry over.
        /// </summary>
        public int Value { get; set; } = DefaultNoteValue;
    }

    static void ReadNote(
        string file,
        int n,
        string word,
        Track track,
        Dictionary<string, Instrument> instruments,
        double secondsPerBeat,
        List<ScoreNote> notes
    )
    {
        // A bar line is only for the reader's eye; bar lengths are not checked.
        if (word == "|")
            return;
        if (word == "[")
        {
            if (track.RepeatFrom is not null)
                throw new ContentError(file, n, "repeats do not nest: close the open '[' first.");
            // Tracks are read one after another into the shared list, so everything from this
            // index on belongs to this passage.
            track.RepeatFrom = (notes.Count, track.Beat);
            return;
        }
        var repeat = RepeatPattern().Match(word);
        if (repeat.Success)
        {
            Repeat(file, n, word, repeat, track, secondsPerBeat, notes);
            return;
        }
        var m = NotePattern().Match(word);
        if (!m.Success)
            throw new ContentError(file, n, $"'{word}' is not a note; write e.g. c#5/8, r/4 or kick/16.");
        var name = m.Groups["name"].Value;
        if (m.Groups["value"].Success)
        {
            var value = int.Parse(m.Groups["value"].Value, CultureInfo.InvariantCulture);
            if (value is not (1 or 2 or 4 or 8 or 16 or 32 or 64))
                throw new ContentError(file, n, $"'{word}': a length is 1, 2, 4, 8, 16, 32 or 64.");
            track.Value = value;
        }
        // A note value is a fraction of a whole note, and a beat is a quarter note.
        var beats = 4.0 / track.Value * (m.Groups["dot"].Success ? 1.5 : 1);
        // A rest adds no note but still moves the beat below. 'r/8.' is 4 / 8 * 1.5 = 0.75 beats
        // of silence.
        if (name != "r")
        {
            Instrument voice;
            double frequency;
            // On a voiced track the word is a pitch for the track's instrument; on a drum track it
            // is looked up as an instrument, which sounds at its own pitch.
            if (track.Voice is { } v)
            {
                voice = v;
                frequency = Frequency(file, n, name);
            }
            else if (!instruments.TryGetValue(name, out voice!))
                throw new ContentError(file, n, $"the drum '{name}' is not a defined instrument.");
            else
                frequency = voice.Pitch;
            notes.Add(
                new ScoreNote(track.Beat * secondsPerBeat, beats * secondsPerBeat, frequency, voice, track.Volume)
            );
        }
        track.Beat += beats;
    }

    // "[ ... ]xN" plays the passage N times in all, so that a tune's repeated bars are written once.
    static void Repeat(
        string file,
        int n,
        string word,
        Match repeat,
        Track track,
        double secondsPerBeat,
        List<ScoreNote> notes
    )
    {
        if (track.RepeatFrom is not { } from)
            throw new ContentError(file, n, $"'{word}' closes no '['.");
        // The pattern admits at most three digits, so the parse cannot overflow; the check below
        // refuses 0 and anything above 64.
        var times = int.Parse(repeat.Groups[1].Value, CultureInfo.InvariantCulture);
        if (times is < 1 or > 64)
            throw new ContentError(file, n, $"'{word}': a passage repeats 1 to 64 times.");
        // Measured in beats rather than from the last note, so that rests at the end of the
        // passage count.
        var span = track.Beat - from.Beat;
        // A separate list, because the loop below appends to notes while it walks the passage.
        var passage = notes.GetRange(from.Note, notes.Count - from.Note);
        // Starts at 1 because the first pass is already in the list. For '[ c4/4 r/4 ]x3' at tempo
        // 120 from beat 0, the span is 2 beats or 1 second: the note sounds at 0, 1 and 2 seconds,
        // and the beat ends at 6.
        for (var pass = 1; pass < times; pass++)
            foreach (var note in passage)
                notes.Add(note with { Start = note.Start + pass * span * secondsPerBeat });
        track.Beat += (times - 1) * span;
        // Clearing it allows another '[' later in the track and lets EndTrack pass.
        track.RepeatFrom = null;
    }

    /// <summary>The frequency of a note name such as "a4" (440 Hz), "c#5" or "eb3".</summary>
    public static double Frequency(string file, int n, string name)
    {
        var m = PitchPattern().Match(name);
        if (!m.Success)
            throw new ContentError(file, n, $"'{name}' is not a pitch; write a letter a-g, # or b, and an octave.");
        // Semitones above c, indexed from the letter a, because octaves change at c and not at a.
        int[] steps = [9, 11, 0, 2, 4, 5, 7];
        var semitone = steps[m.Groups[1].Value[0] - 'a'];
        // An accidental may cross the octave: 'cb4' gives 60 - 1 = 59, the same as 'b3'.
        semitone += m.Groups[2].Value switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };
        var octave = int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
        // MIDI numbering, where a4 is (4 + 1) * 12 + 9 = 69 and so exactly 440 Hz. 'c#5' is 73,
        // four semitones higher, about 554.4 Hz.
        var midi = (octave + 1) * 12 + semitone;
        return 440.0 * Math.Pow(2, (midi - 69) / 12.0);
    }

    static Instrument ParseInstrument(string file, int n, string[] words)
    {
        // An instrument named 'r' could not be played as a drum, since ReadNote takes that word as
        // a rest.
        if (words.Length < 2 || !NamePattern().IsMatch(words[1]) || PitchPattern().IsMatch(words[1]) || words[1] == "r")
            throw new ContentError(
                file,
                n,
                "an instrument needs a name of letters, digits and '_' that is not a pitch or 'r'."
            );
        // What an instrument has when its line gives only a name; each option below replaces one
        // of these values. When an option is given twice, the last one counts.
        var wave = Waveform.Square;
        var envelope = new Envelope(0.005, 0.1, 0.6, 0.1);
        double volume = 1,
            duty = 0.5,
            slide = 0,
            pitch = 440;
        foreach (var option in words.Skip(2))
        {
            var eq = option.IndexOf('=');
            // An option without '=' gets an empty value, which its own case then refuses with a
            // message that fits the option.
            var key = eq < 0 ? option : option[..eq];
            var value = eq < 0 ? "" : option[(eq + 1)..];
            switch (key)
            {
                // Enum.TryParse also accepts numbers, so without the second test 'wave=2' would
                // pass as a waveform.
                case "wave"
                    when Enum.TryParse<Waveform>(value, ignoreCase: true, out var w) && !int.TryParse(value, out _):
                    wave = w;
                    break;
                case "wave":
                    throw new ContentError(
                        file,
                        n,
                        $"'{value}' is not a waveform: square, triangle, saw, noise or sine."
                    );
                case "adsr":
                    var parts = value.Split(',');
                    // The order matters: Number throws on bad text, so the sustain is read only
                    // once all four parts are known to be numbers. Times have no upper limit, but
                    // the sustain is a level and stops at 1.
                    if (parts.Length != 4 || !parts.All(p => TryNumber(p, out var x) && x >= 0) || Number(parts[2]) > 1)
                        throw new ContentError(
                            file,
                            n,
                            "write adsr=ATTACK,DECAY,SUSTAIN,RELEASE: seconds, and a level up to 1."
                        );
                    envelope = new(Number(parts[0]), Number(parts[1]), Number(parts[2]), Number(parts[3]));
                    break;
                case "volume":
                    volume = Ranged(file, n, key, value, 0, 4);
                    break;
                case "duty":
                    duty = Ranged(file, n, key, value, 0.05, 0.95);
                    break;
                case "slide":
                    slide = Ranged(file, n, key, value, -48, 48);
                    break;
                case "pitch":
                    // Takes a note name, not hertz: 'pitch=a4' gives 440.
                    pitch = Frequency(file, n, value);
                    break;
                default:
                    throw new ContentError(
                        file,
                        n,
                        $"'{key}' is not an instrument option: wave, adsr, volume, duty, slide, pitch."
                    );
            }
        }
        return new Instrument(words[1], wave, envelope, volume, duty, slide, pitch);
    }

    static double TrackVolume(string file, int n, IEnumerable<string> options)
    {
        // A track without the option plays at 1; 0 is allowed and keeps its notes in the score at
        // no volume.
        var volume = 1.0;
        foreach (var option in options)
        {
            if (!option.StartsWith("volume=", StringComparison.Ordinal))
                throw new ContentError(file, n, $"'{option}' is not a track option; a track takes volume= only.");
            volume = Ranged(file, n, "volume", option["volume=".Length..], 0, 4);
        }
        return volume;
    }

    static double Positive(string file, int n, string[] words, string what)
    {
        // Exactly one value is taken, so a stray second word is an error and not ignored. Zero is
        // refused because the tempo is a divisor.
        if (words.Length != 2 || !TryNumber(words[1], out var v) || v <= 0)
            throw new ContentError(file, n, $"'{words[0]}' takes one positive number, the {what}.");
        return v;
    }

    static double Ranged(string file, int n, string key, string value, double min, double max)
    {
        // Both limits are themselves allowed.
        if (!TryNumber(value, out var v) || v < min || v > max)
            throw new ContentError(
                file,
                n,
                $"{key} is a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}."
            );
        return v;
    }

    /// <summary>
    /// The invariant culture makes '0.5' read the same on every machine. The finite test matters
    /// because NaN compares false with both limits and would slip through the range checks.
    /// </summary>
    static bool TryNumber(string s, out double v) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && double.IsFinite(v);

    /// <summary>
    /// Throws a FormatException on bad text, so callers first test the string with TryNumber.
    /// </summary>
    static double Number(string s) => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Splits 'c#5/8.' into name 'c#5', value 8 and a dot; value and dot are each optional. The
    /// name may be a pitch, a drum or 'r', which ReadNote sorts out.
    /// </summary>
    [GeneratedRegex(@"^(?<name>[A-Za-z0-9_#]+?)(/(?<value>\d+))?(?<dot>\.)?$")]
    private static partial Regex NotePattern();

    [GeneratedRegex(@"^\]x(\d{1,3})$")]
    private static partial Regex RepeatPattern();

    /// <summary>
    /// The match includes the blank before the '#', so 'c#5 # high' is cut after 'c#5'.
    /// </summary>
    [GeneratedRegex(@"(^|\s)#")]
    private static partial Regex CommentPattern();

    /// <summary>
    /// Lower-case letters only, with a single octave digit that may be negative.
    /// </summary>
    [GeneratedRegex(@"^([a-g])([#b]?)(-?\d)$")]
    private static partial Regex PitchPattern();

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*$")]
    private static partial Regex NamePattern();

    [GeneratedRegex(@"^[A-Za-z0-9][A-Za-z0-9_]*$")]
    private static partial Regex SoundNamePattern();
}
