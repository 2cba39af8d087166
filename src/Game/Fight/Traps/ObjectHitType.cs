/*
 * Tag that ThornScript.Start copies onto its trap's CacheObjects beside the damage.
 */
namespace Ragfight;

public enum ObjectHitType { None = 0, Time = 1 }
