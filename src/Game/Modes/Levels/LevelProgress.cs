namespace Ragfight;

/// <summary>
/// What a won level opens. Both roads into a fight carry the campaign number in <see cref="LEVEL.Level"/> and the
/// mode played, so one rule serves them: the next level of that map and mode opens on the map page; after a map's
/// last level the next map's first level opens (in Normal) and the map's next mode, which the map page announces.
/// The campaign card's counter moves on only when its own next level was won.
/// </summary>
public static class LevelProgress
{
    public const string NewModeText = "NEW MODE UNLOCKED";

    /// <summary>Opens what the win of <paramref name="played"/> opens and moves the record on to the level after it.</summary>
    public static void Won(LEVEL played)
    {
        int number = Math.Max(1, played.Level);
        var at = LevelRule.FromCampaign(number);
        var mode = played.Mode;
        if (mode == MODE.Normal && number == LevelData.LevelPlay) LevelData.LevelPlay = Saturating.Add(number, 1);

        // The level played counts as open even where the store had not caught up with it.
        LevelData.SetMaxLevelUnlock(at.MapKey, mode, at.LevelInMap);
        if (at.LevelInMap < LevelRule.LevelsPerMap) LevelData.SetMaxLevelUnlock(at.MapKey, mode, at.LevelInMap + 1);
        else
        {
            if (mode == MODE.Normal && at.MapNumber < LevelRule.MapCount)
                LevelData.SetMaxLevelUnlock(LevelRule.MapKey(at.MapNumber + 1), MODE.Normal, 1);
            OpenNextMode(at, mode);
        }

        // Next on the win screen plays the level after this one, in the same mode.
        int next = Math.Min(Saturating.Add(number, 1), LevelRule.CampaignLevels);
        var n = LevelRule.FromCampaign(next);
        played.Level = next;
        played.IDMap = n.MapKey;
        played.iIDMap = n.MapNumber;
    }

    /// <summary>
    /// Opens on the map page, in Normal, every level the campaign card has reached: saves from before the page
    /// opened levels keep only the card's counter.
    /// </summary>
    public static void CatchUp()
    {
        int play = LevelData.LevelPlay;
        if (play <= 1) return;
        var at = LevelRule.FromCampaign(play);
        for (int map = 1; map < at.MapNumber; map++) LevelData.SetMaxLevelUnlock(LevelRule.MapKey(map), MODE.Normal, LevelRule.LevelsPerMap);
        LevelData.SetMaxLevelUnlock(at.MapKey, MODE.Normal, at.LevelInMap);
    }

    static void OpenNextMode(MapLevel at, MODE mode)
    {
        if (mode >= MODE.Nightmare) return;
        var harder = mode + 1;
        if (LevelData.GetMaxLevelUnlock(at.MapKey, harder) > 0) return;
        LevelData.SetModeUnlocked(at.MapKey, harder);
        LevelData.SetMaxLevelUnlock(at.MapKey, harder, 1);
        LevelData.BUnlockNewMode = true;
        LevelData.sub1 = NewModeText;
        LevelData.sub2 = ModeName(harder) + " IS OPEN ON MAP " + at.MapNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The mode as the page writes it.</summary>
    public static string ModeName(MODE mode) => mode switch
    {
        MODE.Normal => "NORMAL",
        MODE.Hard => "HARD",
        MODE.SrazyHard => "CRAZY HARD",
        MODE.Nightmare => "NIGHTMARE",
        _ => mode.ToString().ToUpperInvariant(),
    };
}
