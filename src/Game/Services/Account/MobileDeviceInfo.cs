using System.Runtime.InteropServices;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The device the account plays on.</summary>
[Serializable]
public sealed class MobileDeviceInfo
{
    /// <summary>"android" or "ios" on a phone; none on the desktop.</summary>
    public string? platform;
    public string? os;
    public string? deviceName;

    public static MobileDeviceInfo GetDeviceInfo() => new()
    {
        platform = OperatingSystem.IsAndroid() ? "android" : OperatingSystem.IsIOS() ? "ios" : null,
        os = RuntimeInformation.OSDescription,
        deviceName = Application.DeviceModel,
    };
}
