/*
 * Holds two optional strings that AccountManager reads from its store and sends to the server as
 * part of ClientData.
 */
namespace Ragfight;

/// <summary>The install attribution values of the account.</summary>
[Serializable]
public sealed class AttributionData
{
    public string? conversionData;
    public string? attributionId;

    public AttributionData() { }
    public AttributionData(string? conversionData, string? attributionId) { this.conversionData = conversionData; this.attributionId = attributionId; }
}
