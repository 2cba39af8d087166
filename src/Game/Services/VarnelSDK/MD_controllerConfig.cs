/*
 * Carries the instancesMap level that MediationInfo.Parse walks through when a configuration has
 * no direct id.
 */
namespace VarnelSDK;

public sealed class MD_controllerConfig
{
    public MD_instancesMap? instancesMap;
}
