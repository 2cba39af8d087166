/*
 * Loads hero stats, display data, the sex table and the unlock table from absent or broken files
 * and checks both the log entry and the object returned. Most tests point Resources.Root at a
 * temporary ContentFolder and write only the files they need, so whatever they leave out is
 * missing. The host has to exist first, because its log is what the checks read.
 */
using Ragfight.Engine;
using Xunit;

namespace Ragfight.Game.Tests.Heroes;

/// <summary>Missing or damaged hero content is logged by name and leaves usable defaults.</summary>
[Collection("Game")]
public sealed class HeroAssetFailureTests
{
    /// <summary>A content folder of its own for the test, restored afterwards.</summary>
    sealed class ContentFolder : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so this keeps the old root before
        /// the constructor replaces it. Resources.Root is static, and a root left changed would
        /// carry over to later tests.
        /// </summary>
        readonly string before = Resources.Root;
        public string Dir { get; } = Path.Combine(Path.GetTempPath(), "ragfight-heroes-" + Guid.NewGuid().ToString("N"));
        public ContentFolder() { Directory.CreateDirectory(Dir); Resources.Root = Dir; }
        public void Write(string path, string text)
        {
            var f = Path.Combine(Dir, path);
            Directory.CreateDirectory(Path.GetDirectoryName(f)!);
            File.WriteAllText(f, text);
        }
        /// <summary>
        /// The root is restored before the folder is deleted, so a failing delete cannot leave it
        /// pointing at the temporary folder. An IOException, such as from a file still open, is
        /// ignored and the folder stays behind.
        /// </summary>
        public void Dispose()
        {
            Resources.Root = before;
            try { Directory.Delete(Dir, true); } catch (IOException) { }
        }
    }

    static void AssertUsable(CharacterStat s)
    {
        // A NaN fails the comparison with 0, but infinity would pass it, so finiteness is checked
        // separately. Defence may be 0 and only has to be finite.
        Assert.True(s.HP.Value > 0 && s.ATK.Value > 0 && s.SPD.Value > 0);
        Assert.All(new[] { s.ATK.Value, s.DEF.Value, s.HP.Value, s.SPD.Value }, v => Assert.True(float.IsFinite(v)));
    }

    [Theory]
    [InlineData("C99")]
    [InlineData("C0")]
    public void A_missing_character_asset_is_logged_and_gives_defaults(string heroId)
    {
        using var host = new TestHost();
        var c = Character.Load(heroId);
        Assert.True(host.Log.Contains("CharacterConfig/" + heroId, LogLevel.Error));
        // The hero has no stat rows at all, yet CurrentFormat must still return stats that a fight
        // can use.
        Assert.Empty(c.formats);
        Assert.Equal(WeaponID.None, c.weaponID);
        AssertUsable(c.CurrentFormat());
    }

    /// <summary>
    /// The rows cover cut-off JSON, names that the weapon and type fields do not accept, absent
    /// stats, a fraction in the last column and an empty stats text. The last two also expect the
    /// row number, which counts from 0.
    /// </summary>
    public static TheoryData<string, string?, string> Damaged() => new()
    {
        // asset json, stats text (null: none), expected text in the error log
        { "{ \"star\": ", "0\t1\t1\t1\t1", "CharacterConfig/C3" },
        { "{ \"weaponID\": \"Sword\" }", "0\t1\t1\t1\t1", "CharacterConfig/C3" },
        { "{ \"type_Char\": \"Wizard\" }", "0\t1\t1\t1\t1", "CharacterConfig/C3" },
        { "{ \"star\": 3 }", null, "CharacterConfig/C3" },                 // no stats text beside the asset
        { "{ \"star\": 3 }", "0\t1\t1\t1\t1.5", "CharacterConfig/C3: row 0" },
        { "{ \"star\": 3, \"formats\": null, \"textLock\": null }", "", "CharacterConfig/C3: row 0" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_character_asset_is_logged_and_gives_usable_stats(string json, string? stats, string logged)
    {
        using var host = new TestHost();
        // Declared after the host and therefore disposed before it, which puts the content root
        // back while the host still exists.
        using var content = new ContentFolder();
        content.Write("CharacterConfig/C3.json", json);
        if (stats is not null) content.Write("CharacterConfig/C3.txt", stats);
        // The saved attack level of 4 lies beyond the one row that the stats texts hold at most,
        // so looking up the current stats must also cope with a level that has no row.
        Prefs.SetInt("CharacterLevel_C3_ATK", 4);

        var c = Character.Load(CharacterID.C3);

        Assert.True(host.Log.Contains(logged, LogLevel.Error), string.Join("\n", host.Log.Entries));
        // The ID comes from the request and not from the file, so it is set even when the JSON
        // cannot be read.
        Assert.Equal(CharacterID.C3, c.characterID);
        Assert.NotNull(c.textLock);
        AssertUsable(c.CurrentFormat());
    }

    /// <summary>
    /// null stands for no file. The other rows are cut-off JSON, parts set to null, and a look with
    /// an unreadable colour and a head scale of 0, which would draw nothing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"Name\": ")]
    [InlineData("{ \"Name\": \"Ghost\", \"Spr\": null, \"Look\": null }")]
    [InlineData("{ \"Name\": \"Ghost\", \"Look\": { \"bodyColor\": \"teal\", \"headScale\": 0 } }")]
    public void A_missing_or_damaged_display_asset_leaves_a_drawable_hero(string? json)
    {
        using var host = new TestHost();
        using var content = new ContentFolder();
        if (json is not null) content.Write("CharacterUI/DB/CUI3.json", json);

        var ui = CharacterUI.Load(3);

        Assert.True(host.Log.Contains("CharacterUI/DB/CUI3"), string.Join("\n", host.Log.Entries));
        Assert.NotNull(ui.Name);
        Assert.NotNull(ui.Spr);
        // Both sprites must hold the very same Look object as the hero, not an equal copy, so that
        // its replaced values reach them as well.
        Assert.Same(ui.Look, ui.Spr.Look);
        Assert.Same(ui.Look, ui.SprAvatar.Look);
        Assert.True(ui.Look.headScale > 0);
        Assert.True(ui.Look.Body.A > 0);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"bCharacterSex\": [true, ")]
    [InlineData("{ \"bCharacterSex\": null }")]
    public void A_missing_or_damaged_sex_table_counts_heroes_as_male(string? json)
    {
        using var host = new TestHost();
        using var content = new ContentFolder();
        if (json is not null) content.Write("EnemyInMap/CharacterSex.json", json);

        var t = CharacterSex.Load();

        // Looking up hero 1 must not fail when the table has no entries; it gives false, which
        // means male.
        Assert.False(t.Sex(1));
        Assert.True(host.Log.Contains("EnemyInMap/CharacterSex"));
    }

    /// <summary>
    /// Hero numbers count from 1: number 1 reads entry 0, which is true, and 3 reads the last of
    /// the three entries. 0, 4 and -7 fall outside and give false.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(-7, false)]
    public void Sex_reads_entry_number_minus_one_and_an_unknown_number_is_male(int number, bool female)
    {
        using var host = new TestHost();
        var t = new CharacterSex { bCharacterSex = [true, false, false] };
        Assert.Equal(female, t.Sex(number));
        // Checks both directions: a number outside 1 to 3 must be named in a warning, and a valid
        // one must not cause it.
        Assert.Equal(number is < 1 or > 3, host.Log.Contains("no hero number " + number, LogLevel.Warning));
    }

    [Fact]
    public void A_missing_unlock_table_is_logged_and_finds_nothing()
    {
        using var host = new TestHost();
        // Nothing is written into the folder, so the unlock table is missing. The lookup must then
        // return false and log an error instead of throwing.
        using var content = new ContentFolder();
        Assert.False(new Character { characterID = CharacterID.C1 }.GetUnlock());
        Assert.True(host.Log.Contains("CharacterConfig/UnlockConfig", LogLevel.Error));
    }
}
