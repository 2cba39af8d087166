namespace ZTNet;

/// <summary>The end of a level: its number, difficulty and status in lower case, the fight's seconds and where it was played.</summary>
[Serializable]
public sealed class CSLevelLog : CSMessage
{
    public int level;
    public string? difficulty;
    public int duration;
    public string? status;
    public string? where;

    public CSLevelLog() { }
    public CSLevelLog(int level, string? difficulty, int duration, string? status, string? where)
    {
        this.level = level; this.difficulty = difficulty; this.duration = duration; this.status = status; this.where = where;
    }

    public override string GetEvent() => CoreEvents.CS_LEVEL_LOG;
}
