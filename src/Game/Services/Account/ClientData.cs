/*
 * Carries the device's values to the server: the constructor fills gameId,
 * AccountManager.GetAccountData the rest, and SetAccountData later takes over the sequence from
 * the server's copy.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The device's half of the account.</summary>
[Serializable]
public sealed class ClientData
{
    public string? gameId;
    public AttributionData? attributionData;
    public string? deviceId;
    public string? socialId;
    public string? name;
    public int sequence;
    public string? language;
    public string? appVersion;
    public MobileDeviceInfo? mobileDeviceInfo;
    public ExtClientData? extClientData;

    public ClientData() => gameId = Application.Identifier;
}
