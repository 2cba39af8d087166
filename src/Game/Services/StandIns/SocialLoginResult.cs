/*
 * Carries a login's outcome to its callback; LocalSocialService leaves Error null.
 */
namespace Ragfight;

public readonly record struct SocialLoginResult(bool Cancelled, string? Error);
