/*
 * Tests the settings overlay through its real controls, opened from the menu by ToSettings.
 * Sliders, switches and the joystick knob are moved, and the value each one stores is read back
 * from Prefs. Many checks rest on a key being absent until the player changes something, so
 * defaults have to be shown without being written.
 */
using Ragfight.Engine;
using Ragfight.Game.Tests.Foundation;
using Xunit;

namespace Ragfight.Game.Tests.Meta;

[Collection("Game")]
public class SettingsTests
{
    static TestHost ToSettings()
    {
        var host = Boot.Game();
        Assert.True(host.RunUntil(() => Boot.Loaded("Menu"), 10));
        host.Frames(2);
        host.Click("ubtnSeting");
        host.Seconds(1);
        Assert.True(Boot.Loaded("Setting"));
        return host;
    }

    static SliderSimple Row(TestHost host, string name) => host.Find(name)!.GetComponent<SliderSimple>()!;

    [Fact]
    public void Opening_shows_the_defaults_and_stores_nothing()
    {
        using var host = ToSettings();
        Assert.False(Manager.Instance.IsWaiting);
        Assert.Equal(0.8f, Row(host, "Music").slider!.Value, 3);
        Assert.Equal("80", Row(host, "Sound").textCur!.Text);
        // Assigning a slider's value from code also stores it, as the slider test shows, so
        // filling the rows on opening must not leave a key behind.
        foreach (var key in new[] { "VolumeMusic", "VolumeSound", "OnMusic", "OnSound", "OnVibrate", "JoyLeft" }) Assert.False(Prefs.HasKey(key), key);
        Assert.True(host.Find("btnVibrate")!.GetComponent<ButtonSettingSimple>()!.tOn!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Music", 0.45f, 45)]
    [InlineData("Sound", 0.29f, 29)]   // the nearest whole volume, not the integer part (28)
    [InlineData("Music", 1f, 100)]
    [InlineData("Sound", 0f, 0)]
    public void A_slider_stores_its_volume_rounded_as_it_moves(string row, float value, int stored)
    {
        using var host = ToSettings();
        Row(host, row).slider!.Value = value;
        // The key is built from the row's name, and -1 as default tells a missing key from a
        // stored volume of 0.
        Assert.Equal(stored, Prefs.GetInt("Volume" + row, -1));
        Assert.Equal(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), Row(host, row).textCur!.Text);
    }

    [Theory]
    [InlineData("btnMusic", "OnMusic")]
    [InlineData("btnSound", "OnSound")]
    [InlineData("btnVibrate", "OnVibrate")]
    public void A_switch_under_a_slider_follows_the_sliders_type_and_each_switch_stores_its_own_flag(string button, string key)
    {
        // A missing flag counts as on, so the first click stores 0 and the second stores 1. The
        // other two flags must stay absent after the first click, which shows that no switch
        // writes under another's key.
        using var host = ToSettings();
        host.Click(button);
        Assert.Equal(0, Prefs.GetInt(key, -1));
        foreach (var other in new[] { "OnMusic", "OnSound", "OnVibrate" }.Where(k => k != key)) Assert.False(Prefs.HasKey(other), other);
        host.Click(button);
        Assert.Equal(1, Prefs.GetInt(key, -1));
    }

    [Fact]
    public void Two_taps_while_the_knob_moves_count_once_and_the_side_is_stored_when_it_arrives()
    {
        using var host = ToSettings();
        var joy = EngineObject.FindFirst<JoyPosCantro>()!;
        // Both taps arrive before any frame runs, so the second one meets a knob that is still
        // blocked. Had it counted too, the knob would not simply end on the other side, at
        // listPos[1] with 0 stored.
        joy.drag!.OnPointerDown(new PointerEventData());
        joy.drag.OnPointerDown(new PointerEventData());
        Assert.True(joy.bBlock);
        Assert.False(Prefs.HasKey("JoyLeft"));
        host.Seconds(1);
        Assert.False(joy.bBlock);
        Assert.Equal(0, Prefs.GetInt("JoyLeft", -1));
        Assert.Equal(joy.listPos[1], joy.rectRoll!.LocalPosition);
    }

    [Fact]
    public void Closing_removes_the_overlay_and_rate_us_opens_over_the_settings()
    {
        using var host = ToSettings();
        host.Click("btnRate");
        host.Frames(1);
        Assert.NotNull(EngineObject.FindFirst<UIRateUS>());
        // Both popups have a btnExit, so the full path decides which one closes. The rating popup
        // goes first, and the settings beneath it must still be there to be closed.
        host.Click("UIRateUS/panel/content/btnExit");
        host.Seconds(1);
        Assert.Null(EngineObject.FindFirst<UIRateUS>());
        host.Click("UISetting/panel/content/btnExit");
        host.Seconds(1);
        Assert.False(Boot.Loaded("Setting"));
    }
}
