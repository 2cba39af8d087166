/*
 * Reports one load time, with a level beside it, as a message for NetManager to send.
 */
namespace ZTNet;

/// <summary>How long the game took to load.</summary>
[Serializable]
public sealed class CSLoadGameLog : CSMessage
{
    public long timeLoadGame;
    public int level;

    internal CSLoadGameLog() { }
    public CSLoadGameLog(long timeLoadGame, int level) { this.timeLoadGame = timeLoadGame; this.level = level; }

    public override string GetEvent() => CoreEvents.CS_LOAD_GAME_LOG;
}
