using System.Globalization;
using Ragfight;
using Ragfight.Engine;
using Ragfight.Engine.RaylibBackend;

// Numbers are read and written the same on every machine.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

var options = HostOptions.Parse(args, out var error);
if (error is not null)
{
    if (error.Length > 0) Console.Error.WriteLine(error);
    Console.Error.WriteLine(HostOptions.Usage);
    return error.Length > 0 ? 2 : 0;
}

if (options.Headless)
{
    var clock = new ManualClock();
    var host = new GameHost(options, clock, GameStartup.Configure);
    host.RunHeadless(clock);
    host.Exit();
}
else
{
    var host = new GameHost(options, new SystemClock(), GameStartup.Configure);
    try { RaylibHost.Run(host); }
    finally { host.Exit(); }
}
return 0;
