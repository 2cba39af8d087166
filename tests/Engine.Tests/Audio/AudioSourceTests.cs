/*
 * Checks AudioSource through what the audio recorder notes: a list of events (play, one-shot,
 * stop, volume, pitch) and the names of the clips sounding now. Each test boots a TestHost, makes
 * a source with Source and moves time through the host, so a clip ends by its length without a
 * sound device. The recorder is reached through the static Engine.Audio, so it has to be read
 * after the boot of the test that uses it.
 */
using Xunit;

namespace Ragfight.Engine.Tests.Audio;

[Collection("Engine")]
public class AudioSourceTests
{
    /// <summary>
    /// The clips are made once and shared by the tests. Their lengths matter: Click lasts 0.1 s and
    /// OneSecond 1 s, and the waits below are chosen to fall just before or after those ends.
    /// </summary>
    static readonly AudioClip Music = Synth.Loop("Menu1", 120f, "C4 E4 G4 ~ A4 - G4 E4");
    static readonly AudioClip Click = Synth.Tone("Click", Waveform.Square, 880f, 0.1f);
    static readonly AudioClip OneSecond = Synth.Tone("Long", Waveform.Sine, 220f, 1f);

    static AudioSource Source(string name = "Speaker")
    {
        var go = new GameObject(name);
        return go.AddComponent<AudioSource>();
    }

    [Fact]
    public void A_one_shot_overlaps_a_playing_clip_in_the_recording()
    {
        using var host = new TestHost();
        var src = Source("MusicManager");
        src.Clip = Music;
        src.Loop = true;
        src.Play();
        host.Seconds(1);
        src.PlayOneShot(Click);
        src.PlayOneShot(Click); // a second copy overlaps the first
        host.Frames(1);

        var rec = Engine.Audio.Recorder!;
        // The same clip appears once per voice, so two one-shots of Click give two entries beside
        // the music.
        Assert.Equal(new[] { "Menu1", "Click", "Click" }, rec.Sounding());
        var music = rec.Starts("Menu1");
        var clicks = rec.Starts("Click");
        Assert.Single(music);
        Assert.Equal(AudioEventKind.Play, music[0].Kind);
        Assert.True(music[0].Loop);
        Assert.All(clicks, c => Assert.Equal(AudioEventKind.PlayOneShot, c.Kind));
        Assert.All(clicks, c => Assert.Equal(1.0, c.Time, 2));
        // No Stop event means that the one-shots neither cut the music nor each other.
        Assert.DoesNotContain(rec.Events, e => e.Kind == AudioEventKind.Stop);
        Assert.True(src.IsPlaying);

        host.Seconds(0.2); // the clicks end, the music plays on
        Assert.Equal(new[] { "Menu1" }, rec.Sounding());
        Assert.Equal(0, src.OneShotCount);
    }

    [Fact]
    public void Play_restarts_the_clip_and_keeps_one_shots()
    {
        using var host = new TestHost();
        var src = Source();
        src.Clip = OneSecond;
        src.Play();
        src.PlayOneShot(OneSecond);
        host.Seconds(0.5);
        // Half way through, Play starts the clip again: its old voice is stopped and a new one
        // begins at 0. The one-shot has a voice of its own and goes on, so two are sounding.
        src.Play();
        var kinds = new List<AudioEventKind>();
        foreach (var e in Engine.Audio.Recorder!.Events) kinds.Add(e.Kind);
        Assert.Equal(new[] { AudioEventKind.Play, AudioEventKind.PlayOneShot, AudioEventKind.Stop, AudioEventKind.Play }, kinds);
        Assert.Equal(2, Engine.Audio.Recorder.Sounding().Count);
        Assert.Equal(0f, src.PlaybackTime);
    }

    [Fact]
    public void Pause_keeps_the_place_and_unpause_resumes_from_it()
    {
        using var host = new TestHost();
        var src = Source();
        src.Clip = OneSecond;
        src.Play();
        host.Seconds(0.5);
        src.Pause();
        // Two seconds are longer than the clip, so it would be over if time still counted during
        // the pause.
        host.Seconds(2);
        Assert.False(src.IsPlaying);
        Assert.Empty(Engine.Audio.Recorder!.Sounding());
        src.UnPause();
        // 0.5 + 0.4 = 0.9 s played, so the clip still sounds; the 0.2 s after that take it past
        // its 1 s end.
        host.Seconds(0.4);
        Assert.True(src.IsPlaying);
        Assert.Equal(new[] { "Long" }, Engine.Audio.Recorder.Sounding());
        host.Seconds(0.2);
        Assert.False(src.IsPlaying);
        Assert.Empty(Engine.Audio.Recorder.Sounding());
    }

    [Fact]
    public void Unpausing_a_source_that_never_played_stays_silent()
    {
        using var host = new TestHost();
        var src = Source();
        src.Clip = Music;
        // Pausing with nothing playing must not leave a state that UnPause would turn into a
        // start.
        src.Pause();
        src.UnPause();
        host.Frames(2);
        Assert.False(src.IsPlaying);
        Assert.Empty(Engine.Audio.Recorder!.Events);
    }

    /// <summary>
    /// Volume is held within 0 to 1 and NaN becomes 0. The last row shows the one-shot's scale
    /// multiplied in: 0.5 x 0.5 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1f, 0.4f)]
    [InlineData(1.5f, 1f, 1f)]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(float.NaN, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    public void Volume_is_clamped_and_scales_one_shots(float volume, float scale, float heard)
    {
        using var host = new TestHost();
        var src = Source();
        src.Volume = volume;
        src.PlayOneShot(Click, scale);
        Assert.Equal(heard, Engine.Audio.Recorder!.Events[0].Volume, 5);
    }

    [Fact]
    public void Volume_and_pitch_changes_reach_playing_voices()
    {
        using var host = new TestHost();
        var src = Source();
        src.Clip = Music; src.Loop = true;
        src.Play();
        src.PlayOneShot(Click, 0.5f);
        // A one-shot keeps its own scale when the source volume changes: the music goes to 0.4,
        // the click to 0.4 x 0.5 = 0.2.
        src.Volume = 0.4f;
        src.Pitch = 2f;
        var ev = Engine.Audio.Recorder!.Events;
        Assert.Contains(ev, e => e.Kind == AudioEventKind.Volume && e.Clip == "Menu1" && Math.Abs(e.Volume - 0.4f) < 1e-6);
        Assert.Contains(ev, e => e.Kind == AudioEventKind.Volume && e.Clip == "Click" && Math.Abs(e.Volume - 0.2f) < 1e-6);
        Assert.Contains(ev, e => e.Kind == AudioEventKind.Pitch && e.Clip == "Click" && e.Pitch == 2f);
    }

    [Fact]
    public void Sound_runs_on_real_time_while_the_game_is_paused()
    {
        using var host = new TestHost();
        Time.TimeScale = 0f;
        var src = Source();
        src.Clip = OneSecond;
        src.Play();
        // 0.9 s and then 1.1 s lie on either side of the clip's end, so the sound keeps its normal
        // pace with the time scale at 0.
        host.Seconds(0.9);
        Assert.True(src.IsPlaying);
        host.Seconds(0.2);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sound_and_an_inactive_source_cannot_play()
    {
        using var host = new TestHost();
        var src = Source();
        src.Clip = Music; src.Loop = true;
        src.Play();
        src.PlayOneShot(Click);
        src.GameObject.SetActive(false);
        var rec = Engine.Audio.Recorder!;
        Assert.Empty(rec.Sounding());
        // One Stop for the looping clip and one for the one-shot.
        Assert.Equal(2, rec.Events.Count(e => e.Kind == AudioEventKind.Stop));
        // Playing on an inactive object is refused with a warning and no exception; the play count
        // stays at the one start from before.
        src.Play();
        Assert.Equal(1, rec.PlayCount("Menu1"));
        Assert.True(host.Log.Contains("cannot play", LogLevel.Warning));
    }

    [Fact]
    public void A_source_without_a_clip_logs_and_plays_nothing()
    {
        using var host = new TestHost();
        var src = Source("Sfx");
        src.Play();
        // A null clip is accepted and starts nothing, like Play with no clip set. The warning
        // names the object, so the faulty source can be found.
        src.PlayOneShot(null);
        Assert.Empty(Engine.Audio.Recorder!.Events);
        Assert.True(host.Log.Contains("AudioSource on Sfx has no clip", LogLevel.Warning));
    }

    [Fact]
    public void Each_boot_records_afresh_and_a_chosen_backend_is_kept()
    {
        using (var host = new TestHost())
        {
            var src = Source();
            src.PlayOneShot(Click);
            Assert.Single(Engine.Audio.Recorder!.Events);
        }
        using (var host = new TestHost())
        {
            // The click from the first boot must not show up in the second one's events.
            Assert.Empty(Engine.Audio.Recorder!.Events);
            var silent = new SilentAudio();
            Engine.Audio.Backend = silent;
            try
            {
                Source().PlayOneShot(Click);
                Assert.Same(silent, Engine.Audio.Backend);
                // Recorder is null while another backend is in use, so code that reads it has to
                // expect that.
                Assert.Null(Engine.Audio.Recorder);
            }
            finally { Engine.Audio.Backend = null; }
            // The backend is static. Setting it to null in the finally block brings the recorder
            // back even when an assertion failed, so later tests do not run on the silent one.
            Assert.NotNull(Engine.Audio.Recorder);
        }
    }
}
