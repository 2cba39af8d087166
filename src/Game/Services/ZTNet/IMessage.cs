namespace ZTNet;

/// <summary>A message of the game's server protocol: one Socket.IO event of this name.</summary>
public interface IMessage
{
    string GetEvent();
}
