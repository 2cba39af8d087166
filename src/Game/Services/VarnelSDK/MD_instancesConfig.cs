/*
 * One group of instances; MediationInfo.Parse hands them out in turn to entries without a direct
 * id.
 */
namespace VarnelSDK;

public sealed class MD_instancesConfig
{
    public string? demandGroupName;
    public string[]? instances;
}
