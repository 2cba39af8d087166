/*
 * Keys under which EventDispatcher stores its callbacks; the payload is an untyped object, so
 * poster and listeners must agree on its type.
 */
namespace Morvik;

/// <summary>The events of the game's publish-and-subscribe hub.</summary>
public enum EventID
{
    None = 0,
    ChangeHealth = 1,
    SlowMotion = 2,
    OnEndGame = 3,
    NotEnoughCoin = 4,
    OpenDoor = 5,
    HealthLower = 6,
    PauseButton = 7,
    TutorialPow = 8,
    ChangeSetting = 9,
    RequestShop = 10,
    BreakWeapon = 11,
    PingWeapon = 12,
    UpdateVip = 13,
    UpdateItem = 14,
}
