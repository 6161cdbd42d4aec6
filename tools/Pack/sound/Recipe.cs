/*
 * Builds one sound from a Sound element. The constructor makes an empty track, Add mixes in each
 * child element in document order, and Render then adds the reverb and finishes the track at the
 * wanted peak. Times are written in beats and multiplied by mBeat. All chance comes from one
 * generator with a fixed seed, so a recipe sounds the same each time, but a new element can alter
 * the random details of those after it.
 */
using System.Xml.Linq;

namespace Pack;

/// <summary>Synthesises a &lt;Sound&gt; recipe. docs/content.md gives the format.</summary>
sealed class Recipe
{
    const float UsualPeakDecibels = -6;

    readonly Track mTrack;
    readonly float mBeat;
    readonly Random mRandom = new(1);

    Recipe(XElement sound)
    {
        sound.Expect(["length", "tempo", "loop", "stereo", "reverb", "peak"], ["Note", "Part", "Noise", "Bubbles"]);
        // Seconds for each beat: 0.5 at tempo 120. At the default of 60 a beat is one second, so
        // times can be written in seconds.
        mBeat = 60 / sound.Value("tempo", 60f);
        mTrack = new Track(Values.Float(sound.Text("length")) * mBeat, sound.Value("loop", false), sound.Value("stereo", false));
    }

    public static List<ArchiveEntry> Render(string key, XElement sound)
    {
        var recipe = new Recipe(sound);
        foreach (var element in sound.Elements()) recipe.Add(element);
        recipe.mTrack.AddReverb(sound.Value("reverb", 0f));
        return [new ArchiveEntry(key, AssetKind.Sound, recipe.mTrack.Finish(sound.Value("peak", UsualPeakDecibels)))];
    }

    /// <summary>Hertz for "A4", "C#5", "Bb3" or a plain number.</summary>
    static float Frequency(string pitch)
    {
        if (char.IsDigit(pitch[0])) return Values.Float(pitch);
        // The position in the string is the number of semitones above C: D is 2, F is 5, A is 9.
        // The gaps stand for the black keys.
        var semitone = "C D EF G A B".IndexOf(pitch[0]);
        if (semitone < 0 || !char.IsDigit(pitch[^1])) throw new ContentException($"\"{pitch}\" is not a pitch.");
        semitone += pitch[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // A is 9 and octave 4 is the base, so "A4" gives 440. "C5" gives 440 times 2 to the power
        // of -9/12 + 1, about 523. The octave is the last character, a single digit.
        return 440 * MathF.Pow(2, (semitone - 9) / 12f + (pitch[^1] - '4'));
    }

    void Add(XElement element)
    {
        string[] common = ["at", "gain", "pan"];
        var (at, gain, pan) = (element.Value("at", 0f) * mBeat, element.Value("gain", 1f), element.Value("pan", 0f));
        // A part ignores this and takes its lengths from its steps.
        var length = element.Value("length", 0.25f) * mBeat;
        switch (element.Name.LocalName)
        {
            case "Note":
                element.Expect([.. common, "voice", "pitch", "glide", "length"]);
                var pitch = element.Text("pitch");
                // Without a glide the target is the pitch itself, so the note holds still.
                mTrack.Add(Voices.Play(element.Text("voice"), Frequency(pitch), Frequency(element.Value("glide", pitch)), length), at, gain, pan);
                break;
            case "Part":
                element.Expect([.. common, "voice", "step", "repeat", "strum"]);
                AddPart(element, at, gain, pan);
                break;
            case "Noise":
                element.Expect([.. common, "length", "from", "to", "q", "attack", "flutter"]);
                var from = element.Value("from", 1000f);
                mTrack.Add(Voices.Noise(mRandom, length, from, element.Value("to", from), element.Value("q", 1f),
                    element.Value("attack", 0.01f), element.Value("flutter", 0f)), at, gain, pan);
                break;
            // Only Bubbles is left, of the four kinds that the constructor names.
            default:
                element.Expect([.. common, "length", "from", "to", "rate", "voice"]);
                AddBubbles(element, at, length, gain, pan);
                break;
        }
    }

    // "C4 E4+G4:2 . |": a note, a chord held for two steps, a rest, and a bar line that is only for the reader.
    void AddPart(XElement part, float at, float gain, float pan)
    {
        // The step is in beats, but the strum is not scaled, so a chord spreads equally fast at
        // any tempo.
        var (voice, step, strum) = (part.Text("voice"), part.Value("step", 1f) * mBeat, part.Value("strum", 0f));
        var tokens = part.Value.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length == 0) throw new ContentException("A part has no notes.");
        foreach (var token in Enumerable.Repeat(tokens, part.Value("repeat", 1)).SelectMany(pass => pass))
        {
            var fields = token.Split(':');
            var length = step * (fields.Length > 1 ? Values.Float(fields[1]) : 1);
            // A rest leaves no pitch to play, yet the time below still moves on. In "E4+G4:2" with
            // a step of 0.5 seconds both notes last one second, the second starting one strum
            // later, each at a slightly different loudness.
            foreach (var (index, frequency) in fields[0].Split('+').Where(pitch => pitch != ".").Select(Frequency).Index())
                mTrack.Add(Voices.Play(voice, frequency, frequency, length), at + index * strum, gain * Roll(0.85f, 1), pan);
            at += length;
        }
    }

    void AddBubbles(XElement bubbles, float at, float length, float gain, float pan)
    {
        var (from, rate, voice) = (bubbles.Value("from", 400f), bubbles.Value("rate", 20f), bubbles.Value("voice", "bubble"));
        var to = bubbles.Value("to", from);
        // Gaps average 1 / rate: at rate 20 they are 25 to 75 milliseconds, so about 20 bubbles a
        // second.
        for (var time = 0f; time < length; time += Roll(0.5f, 1.5f) / rate)
        {
            // Moves by equal ratios, not equal steps: from 400 to 1600, the middle is 800. The
            // roll then scatters each bubble around that.
            var frequency = from * MathF.Pow(to / from, time / length) * Roll(0.85f, 1.18f);
            var rise = voice == "bubble" ? Roll(1.3f, 1.8f) : 1;
            mTrack.Add(Voices.Play(voice, frequency, frequency * rise, Roll(0.04f, 0.08f)), at + time, gain * Roll(0.45f, 1), pan);
        }
    }

    /// <summary>
    /// Each call moves the shared generator on, so adding, dropping or reordering rolls changes the
    /// sounds that follow.
    /// </summary>
    float Roll(float min, float max) => float.Lerp(min, max, mRandom.NextSingle());
}
