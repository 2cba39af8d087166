namespace VarnelSDK;

/// <summary>The parts of a network's JSON configuration that name its placement: a direct id, or the instances of its rewarded-video groups.</summary>
public sealed class AdsInfoJsonObject
{
    public string? placementId, PlacementId, adUnitId, zoneId, unitId;
    public MD_controllerConfig? controllerConfig;

    /// <summary>The first direct id the configuration has.</summary>
    public string? DirectId => placementId ?? PlacementId ?? adUnitId ?? zoneId ?? unitId;
}
