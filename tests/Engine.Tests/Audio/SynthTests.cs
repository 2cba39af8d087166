/*
 * Checks the sounds that Synth builds in code by measuring their samples: pitch through Crossings,
 * loudness through Peak, and length through the sample count. The remaining tests cover envelopes,
 * note names, step-based music loops, joining clips and the WAV output. Sample positions assume
 * 44100 samples a second, so 11025 samples are a quarter second.
 */
using Xunit;

namespace Ragfight.Engine.Tests.Audio;

[Collection("Engine")]
public class SynthTests
{
    /// <summary>
    /// Counts the steps from below zero to zero or above, one per cycle of a plain wave: 440 Hz
    /// over 0.5 s gives about 220. Fewer than two samples give 0.
    /// </summary>
    static int Crossings(float[] s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }

    /// <summary>
    /// Largest absolute sample from "from" up to, but not including, "to"; a negative "to" means
    /// the end of the array.
    /// </summary>
    static float Peak(float[] s, int from = 0, int to = -1)
    {
        float p = 0f;
        for (int i = from; i < (to < 0 ? s.Length : to); i++) p = Math.Max(p, Math.Abs(s[i]));
        return p;
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 220f)]
    [InlineData(Waveform.Triangle, 330f)]
    [InlineData(Waveform.Saw, 100f)]
    public void A_tone_has_its_length_pitch_and_volume(Waveform wave, float hz)
    {
        var clip = Synth.Tone("t", wave, hz, 0.5f, volume: 0.6f);
        Assert.Equal(0.5f, clip.Length, 3);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(Crossings(clip.Samples), hz * 0.5f - 2, hz * 0.5f + 2);
        Assert.InRange(Peak(clip.Samples), 0.55f, 0.6001f);
    }

    [Fact]
    public void A_sweep_rises_in_pitch()
    {
        var clip = Synth.Sweep("whoosh", Waveform.Sine, 200f, 800f, 1f);
        // Compares the first and last tenth of a second. The pitch rises within both slices, so
        // the ratio is below the full 800 / 200 = 4, and the test asks for more than 3.
        var first = clip.Samples[..4410];
        var last = clip.Samples[^4410..];
        Assert.True(Crossings(last) > 3 * Crossings(first));
    }

    [Fact]
    public void A_noise_burst_dies_away_and_sounds_the_same_every_time()
    {
        var a = Synth.Noise("hit1", 0.3f, 0.8f);
        var b = Synth.Noise("hit1", 0.3f, 0.8f);
        Assert.Equal(a.Samples, b.Samples);
        // Only the name differs here, so the name decides which noise comes out.
        Assert.NotEqual(a.Samples, Synth.Noise("hit2", 0.3f, 0.8f).Samples);
        Assert.True(Peak(a.Samples, 0, 2000) > 0.5f);
        // The last 2000 samples, about 0.045 s, must be fully silent, not just quiet.
        Assert.Equal(0f, Peak(a.Samples, a.SampleCount - 2000));
        var dull = Synth.Noise("thud", 0.3f, 0.8f, brightness: 0.05f);
        // Low brightness dulls the noise but must not make it quieter: the peak still reaches the
        // requested 0.8.
        Assert.InRange(Peak(dull.Samples), 0.79f, 0.801f);
    }

    /// <summary>
    /// The columns are attack, decay, sustain, release, time and expected level, for a sound 1 s
    /// long. In the decay row the level falls from 1 to 0.5 over 0.2 s, so at 0.1 s it is 0.75; in
    /// the fade row 0.005 of 0.01 s is left, so it is 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0f, 1f, 0.01f, 0.005f, 0.5f)]   // half way up the rise
    [InlineData(0.01f, 0f, 1f, 0.01f, 0.5f, 1f)]       // held
    [InlineData(0.01f, 0f, 1f, 0.01f, 0.995f, 0.5f)]   // half way through the fade at the end
    [InlineData(0f, 0.2f, 0.5f, 0f, 0.1f, 0.75f)]      // half way down the decay
    [InlineData(0.001f, 0.12f, 0f, 0.01f, 0.3f, 0f)]   // a hit has died after its decay
    [InlineData(0.01f, 0f, 1f, 0.01f, 1f, 0f)]         // nothing after the end
    public void Envelopes_shape_the_loudness(float attack, float decay, float sustain, float release, float t, float expected) =>
        Assert.Equal(expected, new Envelope(attack, decay, sustain, release).At(t, 1f), 3);

    /// <summary>
    /// A sharp and the flat of the note above are the same pitch, and small letters are accepted.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("A#4", 466.16f)]
    [InlineData("Bb4", 466.16f)]
    [InlineData("c5", 523.25f)]
    public void Note_names_give_their_frequency(string note, float hz)
    {
        Assert.True(Synth.TryParseNote(note, out var f));
        Assert.Equal(hz, f, 0.05);
    }

    /// <summary>
    /// Refused are a letter outside A to G, a missing octave with or without a sharp, a stray
    /// character, and a negative octave.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("Cx4")]
    [InlineData("C-1")]
    public void Bad_note_names_are_refused(string note) => Assert.False(Synth.TryParseNote(note, out _));

    [Fact]
    public void A_music_loop_is_exactly_its_steps_long_and_a_bad_note_rests()
    {
        using var capture = Log.Capture();
        // 8 steps of a quarter second at 120 beats a minute.
        var clip = Synth.Loop("map1", 120f, "C4 E4 G4 ~ X9 - G4 E4");
        Assert.Equal(2f, clip.Length, 4);
        Assert.True(Peak(clip.Samples, 0, 11025) > 0.1f);
        // X9 is the fifth step, from 1 s to 1.25 s. It must be silent but keep its place; 200
        // samples are left out at each side.
        Assert.Equal(0f, Peak(clip.Samples, 44100 + 200, 44100 * 5 / 4 - 200));
        // A longer bass line sets the length.
        var withBass = Synth.Loop("map2", 120f, "C4 E4", bass: "C3 ~ ~ ~ G2 ~ ~ ~ C3 ~ ~ ~");
        // Twelve bass steps of 0.25 s make 3 s, although the melody has only two steps.
        Assert.Equal(3f, withBass.Length, 4);
        Assert.True(Peak(withBass.Samples, 44100 * 5 / 2, 44100 * 11 / 4) > 0.1f);
        Assert.True(capture.Contains("X9 is not a note", LogLevel.Warning));
    }

    [Fact]
    public void Mix_and_concat_combine_clips()
    {
        var a = Synth.Tone("a", Waveform.Sine, 440f, 0.2f, 0.4f);
        var b = Synth.Tone("b", Waveform.Sine, 660f, 0.5f, 0.4f);
        var mix = Synth.Mix("ab", a, b);
        Assert.Equal(b.SampleCount, mix.SampleCount);
        // Mixing adds the samples. Two clips at volume 0.4 stay below 1 together, so no limit
        // comes into play here.
        Assert.Equal(a.Samples[100] + b.Samples[100], mix.Samples[100], 5);
        var cat = Synth.Concat("a+b", a, b);
        Assert.Equal(a.SampleCount + b.SampleCount, cat.SampleCount);
        Assert.Equal(b.Samples[10], cat.Samples[a.SampleCount + 10]);
    }

    [Fact]
    public void A_clip_writes_a_mono_16_bit_wav()
    {
        var clip = new AudioClip("c", new[] { 0f, 1f, -1f, 2f });
        var wav = clip.ToWav();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        // A 44-byte header and four samples of two bytes each.
        Assert.Equal(44 + 8, wav.Length);
        Assert.Equal(44100, BitConverter.ToInt32(wav, 24));
        // The sample 2 is out of range and is held at the maximum instead of wrapping round. -1
        // becomes -32767, the mirror of +1, not the lowest short.
        Assert.Equal(new short[] { 0, short.MaxValue, -short.MaxValue, short.MaxValue }, clip.ToPcm16());
    }
}
