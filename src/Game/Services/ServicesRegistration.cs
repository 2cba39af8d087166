namespace Ragfight;

/// <summary>The outside services' screens and developer scene.</summary>
public static class ServicesRegistration
{
    public static void Register()
    {
        UILeaderboard.Register();
        VarnelSDK.CrossPromotion.PromoTest.Register();
    }
}
