namespace Ragfight;

/// <summary>
/// The reward hub. So far it only keeps the hero listener the hero carousel registers, to which hero prizes go
/// as an <see cref="UnlockCharacter"/>.
/// </summary>
public sealed class GiftManager : Singleton<GiftManager>
{
    public Action<object?>? heroListener;

    public void RegisterHero(Action<object?> listener) => heroListener = listener;

    public void RemoveHero() => heroListener = null;
}
