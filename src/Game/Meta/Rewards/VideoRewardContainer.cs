using Ragfight.Engine;

namespace Ragfight;

/// <summary>Marks the video ladder scene's root.</summary>
public sealed class VideoRewardContainer : Behaviour { }
