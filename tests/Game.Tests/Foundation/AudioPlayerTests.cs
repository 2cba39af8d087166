/*
 * Checks the game's sound players against a recording of what was really started, and the sound
 * banks against the names and levels expected of them. Each test boots a fresh game, puts the
 * sound and music settings in place, plays clips through a player and then reads the recorder or
 * the player's source. Settings are static values that a living player takes up only when the
 * change event is posted, so a test that alters them in mid-play must write first and post second.
 * The bank tests at the end skip the players and load the assets directly.
 */
using Morvik;
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Foundation;

/// <summary>
/// Sharing one collection keeps xUnit from running these classes side by side, which matters
/// because settings, singletons and the recorder are static.
/// </summary>
[Collection("Game")]
public class AudioPlayerTests
{
    /// <summary>
    /// Throws when there is no recorder, so a test that expects silence cannot pass merely because
    /// nothing was being recorded.
    /// </summary>
    static AudioRecorder Rec => Engine.Audio.Recorder ?? throw new InvalidOperationException("no recording");

    /// <summary>
    /// Writes all four values on every call, so an argument left out goes back to 80 or on:
    /// Settings(onMusic: false) also resets both volumes. It posts no event.
    /// </summary>
    static void Settings(int volumeSound = 80, int volumeMusic = 80, bool onSound = true, bool onMusic = true)
    {
        SettingData.VolumeSound = volumeSound;
        SettingData.VolumeMusic = volumeMusic;
        SettingData.OnSound = onSound;
        SettingData.OnMusic = onMusic;
    }

    /// <summary>
    /// Tells players that already exist to read the settings again.
    /// </summary>
    static void ChangeSetting() => EventDispatcher.Instance!.PostEvent(EventID.ChangeSetting);

    /// <summary>
    /// Assert.Single demands exactly one start of the clip, so this fails both when nothing played
    /// and when it played twice.
    /// </summary>
    static float LastVolume(string clip) => Assert.Single(Rec.Starts(clip)).Volume;

    /// <summary>Which player, what it plays, and the bank it plays from.</summary>
    public static TheoryData<string> Players => new() { "effects", "ui", "pow", "music", "jingle", "menu" };

    /// <summary>Plays one known clip through a player; returns the clip name and its bank volume.</summary>
    static (string clip, float fVolume) PlayThrough(string player)
    {
        // The returned volume is the bank's own, before any setting is applied, so callers can
        // work out the expected level themselves. The pow player has to load a hero's bank before
        // it can play; the others are asked directly. The default branch serves "menu".
        switch (player)
        {
            case "effects":
                AudioManager.Instance.Play("Kick2");
                return ("Kick2", AudioManager.Instance.audioData!.Find("Kick2")!.fVolume);
            case "ui":
                AudioUIManager.Instance!.Play("UI_Popup_Open");
                return ("UI_Popup_Open", AudioUIManager.Instance.audioData!.Find("UI_Popup_Open")!.fVolume);
            case "pow":
                AudioPowManager.Instance!.LoadData("C1");
                AudioPowManager.Instance.Play("PowH1_2");
                return ("PowH1_2", AudioPowManager.Instance.audioData!.Find("PowH1_2")!.fVolume);
            case "music":
                MusicManager.Instance!.Play("map3");
                return ("map3", MusicManager.Instance.audioData!.Find("map3")!.fVolume);
            case "jingle":
                MusicManager.Instance!.PlayOneShot("BGWin");
                return ("BGWin", MusicManager.Instance.audioData!.Find("BGWin")!.fVolume);
            default:
                MusicMenuManager.Instance!.Play("Menu1");
                return ("Menu1", MusicMenuManager.Instance.audioData!.Find("Menu1")!.fVolume);
        }
    }

    /// <summary>
    /// Decides which pair of settings governs a player: the music volume and switch for these
    /// three, the sound ones for the rest.
    /// </summary>
    static bool IsMusic(string player) => player is "music" or "jingle" or "menu";

    [Theory]
    [MemberData(nameof(Players))]
    public void Every_player_scales_its_clip_by_the_stored_volume_over_100(string player)
    {
        // The other kind's volume is 100, so a player reading the wrong setting would come out at
        // the full bank volume. With 40, a clip of bank volume 0.5 must start at 0.5 * 0.4 = 0.2.
        using var host = Boot.Game();
        if (IsMusic(player)) Settings(volumeSound: 100, volumeMusic: 40);
        else Settings(volumeSound: 40, volumeMusic: 100);
        var (clip, fVolume) = PlayThrough(player);
        Assert.Equal(fVolume * 0.4f, LastVolume(clip), 4);
    }

    [Theory]
    [MemberData(nameof(Players))]
    public void A_switched_off_setting_plays_nothing_and_volume_0_switches_it_off_on_change(string player)
    {
        // The switch is stored before the test first touches the player and no event is posted, so
        // the first half covers a player that meets the setting already off.
        using var host = Boot.Game();
        if (IsMusic(player)) Settings(onMusic: false); else Settings(onSound: false);
        var (clip, _) = PlayThrough(player);
        Assert.Empty(Rec.Starts(clip));

        // The switch goes back on with volume 0, so the silence that follows can only come from
        // the volume. The player now exists, hence the posted event.
        if (IsMusic(player)) Settings(onMusic: true, volumeMusic: 0); else Settings(onSound: true, volumeSound: 0);
        ChangeSetting();
        PlayThrough(player);
        Assert.Empty(Rec.Starts(clip));
    }

    /// <summary>
    /// Two gaps lie below 0.25 s and leave one play; 0.3 s lies above it and gives two.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1)]
    [InlineData(0.2, 1)]
    [InlineData(0.3, 2)]
    public void A_punch_within_a_quarter_second_of_real_time_is_dropped(double apart, int plays)
    {
        using var host = Boot.Game();
        Time.TimeScale = 0f; // the guard is on real time
        var am = AudioManager.Instance;
        am.Play("Punch1");
        // Real time moves on by the gap although the time scale is 0; a guard on scaled time would
        // see no time pass and drop the 0.3 s case too.
        host.Seconds(apart);
        am.Play("Punch1");
        Assert.Equal(plays, Rec.PlayCount("Punch1"));
        // Other clips have no guard: a kick restarts on its own source at once.
        am.Play("Kick1");
        am.Play("Kick1");
        Assert.Equal(2, Rec.PlayCount("Kick1"));
    }

    [Fact]
    public void Music_switched_off_pauses_the_background_and_switched_on_resumes_it_where_it_paused()
    {
        using var host = Boot.Game();
        Settings();
        var mm = MusicManager.Instance!;
        mm.Play("map2");
        Assert.True(mm.bPlayingBG);
        Assert.Equal("map2", mm.sNameBG);
        host.Seconds(1.5);
        // The position is kept for the comparisons below; being past 1 s shows that the clip had
        // really advanced and that a later match is not just 0 against 0.
        float at = mm.ads.PlaybackTime;
        Assert.True(at > 1f);

        SettingData.OnMusic = false;
        ChangeSetting();
        Assert.True(mm.ads.IsPaused);
        Assert.False(mm.bPlayingBG);
        // Two seconds go by while paused, and the position must not move by a thousandth.
        host.Seconds(2);
        Assert.Equal(at, mm.ads.PlaybackTime, 3);
        Assert.DoesNotContain("map2", Rec.Sounding());

        SettingData.OnMusic = true;
        // The volume changes together with the switch, so a single event has to resume the track
        // and also apply the new level, 50 / 100 = 0.5 of the bank volume.
        SettingData.VolumeMusic = 50;
        ChangeSetting();
        Assert.True(mm.bPlayingBG);
        Assert.True(mm.ads.IsPlaying);
        Assert.Equal(at, mm.ads.PlaybackTime, 3);
        Assert.Contains("map2", Rec.Sounding());
        // Still one start in the record: the track was resumed, not played anew.
        Assert.Equal(1, Rec.PlayCount("map2"));
        Assert.Equal(mm.audioData!.Find("map2")!.fVolume * 0.5f, mm.ads.Volume, 4);
        // One more second must add over 0.9 s, which leaves a little room for frame steps and
        // proves the source is running, not just flagged so.
        host.Seconds(1);
        Assert.True(mm.ads.PlaybackTime > at + 0.9f);
    }

    [Fact]
    public void A_background_asked_for_while_music_was_off_stays_silent_until_the_next_play()
    {
        using var host = Boot.Game();
        // A request made while music is off is not kept for later: switching on leaves silence
        // even after ten frames, and only a second Play starts the track, looping.
        Settings(onMusic: false);
        var menu = MusicMenuManager.Instance!;
        menu.Play("Menu1");
        SettingData.OnMusic = true;
        ChangeSetting();
        host.Frames(10);
        Assert.Empty(Rec.Sounding());
        menu.Play("Menu1");
        Assert.Contains("Menu1", Rec.Sounding());
        Assert.True(menu.ads.Loop);
    }

    [Fact]
    public void Stop_and_pause_clear_the_playing_flag_and_a_jingle_plays_over_the_background()
    {
        using var host = Boot.Game();
        Settings();
        var mm = MusicManager.Instance!;
        mm.Play("map1");
        // The jingle is matched by its prefix because the bank holds several numbered ThoiKen
        // clips. Both names must sound at once, so the jingle may not replace the background.
        mm.PlayStartFight();
        var sounding = Rec.Sounding();
        Assert.Contains("map1", sounding);
        Assert.Contains(sounding, n => n.StartsWith("ThoiKen", StringComparison.Ordinal));
        mm.Pause();
        Assert.False(mm.bPlayingBG);
        Assert.True(mm.ads.IsPaused);
        // A new track is started after the pause so that Stop is tested on a playing source and
        // not on a paused one.
        mm.Play("map4");
        mm.Stop();
        Assert.False(mm.bPlayingBG);
        Assert.DoesNotContain("map4", Rec.Sounding());
    }

    /// <summary>
    /// The texts follow the players' own spelling: the two music players put no space between the
    /// name and "not found". The effects player has no row because it ignores an unknown name
    /// without an error.
    /// </summary>
    public static TheoryData<string, string> MissingNames => new()
    {
        { "ui", "AudioUIManager Nope not found" },
        { "pow", "AudioPowManager Nope not found" },
        { "music", "MusicManager Nopenot found" },
        { "jingle", "MusicManager Nopenot found" },
        { "menu", "MusicMenuManager Nopenot found" },
    };

    [Theory]
    [MemberData(nameof(MissingNames))]
    public void A_name_the_bank_lacks_is_logged_as_an_error_and_plays_nothing(string player, string message)
    {
        using var host = Boot.Game();
        Settings();
        switch (player)
        {
            case "ui": AudioUIManager.Instance!.Play("Nope"); break;
            // A bank with a single clip answers every name, so a bank with several clips is loaded
            // here to make "Nope" truly missing.
            case "pow": AudioPowManager.Instance!.LoadData("C14"); AudioPowManager.Instance.Play("Nope"); break;
            case "music": MusicManager.Instance!.Play("Nope"); break;
            case "jingle": MusicManager.Instance!.PlayOneShot("Nope"); break;
            default: MusicMenuManager.Instance!.Play("Nope"); break;
        }
        Assert.True(host.Log.Contains(message, LogLevel.Error), message);
        // No start of any clip is allowed, so a player may not fall back on another sound.
        Assert.Empty(Rec.Events);
    }

    [Fact]
    public void The_effect_player_ignores_an_unknown_name_but_logs_a_missing_hurt_voice()
    {
        using var host = Boot.Game();
        Settings();
        // The replacement bank must be provided before AudioManager.Instance is first used, since
        // the player takes its bank when it is made. It holds Kick1 alone, so every hurt voice is
        // missing.
        Resources.Provide(AudioManager.BankPath, () => new AudioData
        {
            Sounds = new[] { new Sound { sName = "Kick1", synth = new SoundSynth { layers = new[] { new SynthLayer { seconds = 0.05f } } } } },
        });
        var am = AudioManager.Instance;
        // Comparing with the count taken before the call keeps earlier errors from affecting the
        // result.
        int errors = host.Log.Count(LogLevel.Error);
        am.Play("Nope");
        Assert.Equal(errors, host.Log.Count(LogLevel.Error));
        // True asks for an FM_Hurt voice and false for an M_Hurt one. Only the start and end of
        // the message are compared, as the number between them can vary.
        am.PlayHurt(true);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Hurt FM_Hurt", StringComparison.Ordinal) && e.Message.EndsWith(" not found", StringComparison.Ordinal));
        am.PlayHurt(false);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Hurt M_Hurt", StringComparison.Ordinal));
        Assert.Empty(Rec.Events);
    }

    [Fact]
    public void Pow_banks_load_per_hero_a_missing_one_is_named_and_a_one_clip_bank_answers_every_name()
    {
        using var host = Boot.Game();
        Settings();
        var pow = AudioPowManager.Instance!;
        // Played before any LoadData, so the player has no bank; it must log the name and not
        // throw.
        pow.Play("PowH1_1");
        Assert.True(host.Log.Contains("AudioPowManager PowH1_1 not found", LogLevel.Error));

        pow.LoadData("C99");
        Assert.True(host.Log.Contains("AudioPowManager PowC99 not found", LogLevel.Error));
        Assert.Null(pow.audioData);

        // This bank holds only PowH9, which is played although PowH1_2 was asked for.
        pow.LoadData("C9");
        pow.Play("PowH1_2");
        Assert.Equal(1, Rec.PlayCount("PowH9"));

        pow.LoadData("C14");
        pow.Play("PowH14_3");
        pow.Play("PowH14_3");
        // One-shots on the one source overlap.
        Assert.Equal(2, Rec.Sounding().FindAll(n => n == "PowH14_3").Count);
    }

    [Fact]
    public void The_effect_player_is_one_persistent_object_and_a_copy_destroys_itself()
    {
        using var host = Boot.Game();
        // Booting alone does not make the effects player; Init does, and it puts the object in the
        // persistent scene.
        Assert.False(AudioManager.HasInstance);
        AudioManager.Init();
        var am = AudioManager.Instance;
        Assert.True(AudioManager.HasInstance);
        Assert.Equal("Singleton - AudioManager", am.GameObject.Name);
        Assert.Equal(SceneManager.PersistentScene, am.GameObject.Scene);
        // One source per bank sound is what lets a clip restart without cutting off a different
        // one.
        Assert.Equal(am.audioData!.Sounds.Length, am.GameObject.GetComponents<AudioSource>().Length);

        // A second component stands for one placed in a scene. After one frame it must be gone,
        // with the first still the instance.
        var copy = new GameObject("PlacedAudio").AddComponent<AudioManager>();
        host.Frames(1);
        Assert.False(copy.IsAlive());
        Assert.Same(am, AudioManager.Instance);
    }

    [Fact]
    public void Players_stop_listening_to_the_settings_when_destroyed_and_can_be_made_again()
    {
        using var host = Boot.Game();
        var ed = EventDispatcher.Instance!;
        // Other objects may listen already, so the counts are taken relative to this one. Making
        // the two players adds one listener each.
        int before = ed.ListenerCount(EventID.ChangeSetting);
        var ui = AudioUIManager.Instance!;
        _ = AudioManager.Instance;
        Assert.Equal(before + 2, ed.ListenerCount(EventID.ChangeSetting));
        // Both players must remove their listeners on destruction, or the dispatcher would go on
        // calling dead objects. Asking for the instance afterwards builds a new one.
        EngineObject.DestroyImmediate(ui.GameObject);
        EngineObject.DestroyImmediate(AudioManager.Instance.GameObject);
        Assert.Equal(before, ed.ListenerCount(EventID.ChangeSetting));
        Assert.NotNull(AudioUIManager.Instance);
        Assert.NotSame(ui, AudioUIManager.Instance);
    }

    // ---- the banks ----

    static string[] Numbered(string prefix, int count)
    {
        // Counts from 1: Numbered("Kick", 3) gives Kick1, Kick2 and Kick3.
        var a = new string[count];
        for (int i = 0; i < count; i++) a[i] = prefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return a;
    }

    /// <summary>
    /// Each row is a bank, names it must hold and whether they loop. MusicData has two rows because
    /// its jingles play once while its maps loop.
    /// </summary>
    public static TheoryData<string, string[], bool> Banks()
    {
        var fight = new List<string> { "Punch1", "hit1", "hit2", "321Fight", "Finish_Him", "Finish_Her", "Kill_Him", "Kill_Her", "Win1", "Win2", "Lose1", "Lose2", "wheel" };
        fight.AddRange(Numbered("Kick", 3));
        fight.AddRange(Numbered("TakeWP", 3));
        fight.AddRange(Numbered("WP_Collision", 6));
        fight.AddRange(Numbered("M_Hurt", 4));
        fight.AddRange(Numbered("FM_Hurt", 4));
        var music = new List<string>(Numbered("ThoiKen", 3)) { "BGWin", "BGLose" };
        var t = new TheoryData<string, string[], bool>
        {
            { "AudioData/AudioData", fight.ToArray(), false },
            { "AudioData/AudioUIData", new[] { "UI_Popup_Open", "UI_Back", "UI_Tutorial_Click", "ClickBack", "Click", "UI_Unlock", "UI_AddGold", "UI_AddGem", "SURVIVAL_SKIP", "SURVIVAL_END" }, false },
            { "AudioData/MusicData", music.ToArray(), false },
            { "AudioData/MusicData", Numbered("map", 5), true },
            { "AudioData/MusicMenuData", new[] { "Menu1" }, true },
        };
        for (int n = 1; n <= 26; n++)
        {
            var id = "PowH" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Bank 9 has the bare name PowH9, bank 14 has three numbered clips and the others two,
            // such as PowH2_1 and PowH2_2.
            var names = n switch { 9 => new[] { id }, 14 => new[] { id + "_1", id + "_2", id + "_3" }, _ => new[] { id + "_1", id + "_2" } };
            t.Add("AudioData/Pow/PowC" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), names, false);
        }
        return t;
    }

    [Theory]
    [MemberData(nameof(Banks))]
    public void Every_requested_name_has_a_short_distinct_clip_at_a_sensible_level(string bank, string[] names, bool loops)
    {
        using var host = Boot.Game();
        var data = Resources.Load<AudioData>(bank);
        Assert.NotNull(data);
        var seen = new HashSet<string>();
        foreach (var name in names)
        {
            var s = data.Find(name);
            Assert.True(s is not null, bank + " lacks " + name);
            var clip = s.clip!;
            Assert.Equal(loops, s.loop);
            // Looping tracks may last up to 30 s, one-shots only 4.5 s.
            Assert.InRange(clip.Length, 0.03f, loops ? 30f : 4.5f);
            float peak = 0f;
            double sum = 0;
            foreach (var x in clip.Samples) { peak = MathF.Max(peak, MathF.Abs(x)); sum += x * x; }
            float rms = (float)Math.Sqrt(sum / clip.SampleCount);
            // Levels are judged after the bank volume: a peak of 0.8 at volume 0.5 counts as 0.4.
            // The peak limit of 1 is full scale, and the RMS range catches clips that are nearly
            // silent or loud throughout.
            Assert.InRange(peak * s.fVolume, 0.1f, 1f);
            Assert.InRange(rms * s.fVolume, 0.005f, 0.4f);
            Assert.InRange(s.fPitch, 0.5f, 2f);
            // No two names of a bank share one sound.
            var print = clip.SampleCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + rms.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
            // The fingerprint is only the sample count and the RMS at full precision. The set
            // lives for one row, so MusicData's jingles are not compared with its maps.
            Assert.True(seen.Add(print), name + " sounds like another clip of " + bank);
        }
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_bank_sound_without_a_recipe_is_logged_by_name_and_left_out()
    {
        using var host = Boot.Game();
        // One sound has no synth and the other has a default layer, so the load must drop the
        // first without losing the second.
        Resources.Provide("AudioData/Broken", () => new AudioData
        {
            Sounds = new[] { new Sound { sName = "NoRecipe" }, new Sound { sName = "Ok", synth = new SoundSynth { layers = new[] { new SynthLayer() } } } },
        });
        var data = Resources.Load<AudioData>("AudioData/Broken")!;
        Assert.Null(data.Find("NoRecipe"));
        Assert.NotNull(data.Find("Ok"));
        Assert.True(host.Log.Contains("Audio bank AudioData/Broken: the sound \"NoRecipe\" has no clip; it is left out.", LogLevel.Error));
    }
}
