using Ragfight.Engine;

namespace VarnelSDK.CrossPromotion;

/// <summary>Marks a panel's play mark; it has no behaviour of its own.</summary>
public sealed class PlayButton : Behaviour { }
