/*
 * Labels recorded voice events; Volume and Pitch mark actual changes only.
 */
namespace Ragfight.Engine;

public enum AudioEventKind { Play, PlayOneShot, Stop, Pause, Resume, Volume, Pitch }
