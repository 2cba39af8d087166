using System.Runtime.CompilerServices;
using ZTNet;

namespace Ragfight.Game.Tests.Net;

/// <summary>
/// Game tests play with no server unless they bring one (<see cref="NetBoot"/>): the built-in address is never
/// looked up, so no test depends on the machine's network.
/// </summary>
static class NoServerByDefault
{
    [ModuleInitializer]
    internal static void Install() => NetManager.Connector = static (_, _) => new FakeServer { Reachable = false }.Connect("", Array.Empty<KeyValuePair<string, string>>());
}
