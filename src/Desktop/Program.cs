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

// Developer-only (--dev): "--demo NAME" runs a demo of the game (popup) or of the engine (ui) instead of the game.
Action configure = GameStartup.Configure;
if (options.Demo is { } demo && !GameDemos.TryGet(demo, out configure) && !EngineDemos.TryGet(demo, out configure))
{
    Console.Error.WriteLine($"Unknown demo {demo}");
    return 2;
}

// Developer-only (--dev): "--scene NAME" boots the game and opens that scene at once instead of the loading scene.
if (options.Scene is { } scene)
{
    var boot = configure;
    configure = () =>
    {
        boot();
        if (SceneManager.IsRegistered(scene)) SceneManager.LoadNow(scene);
        else Log.Error($"Unknown scene {scene}; the game starts as usual");
    };
}

if (StartupCheck.Check(options) is { } problem)
{
    Console.Error.WriteLine(problem);
    return 2;
}

try
{
    if (options.Headless)
    {
        var clock = new ManualClock();
        var host = new GameHost(options, clock, configure);
        try { host.RunHeadless(clock); }
        finally { host.Exit(); }
    }
    else
    {
        IClock clock = options.Lockstep ? new ManualClock() : new SystemClock();
        var host = new GameHost(options, clock, configure);
        try { RaylibHost.Run(host); }
        finally { host.Exit(); }
    }
}
catch (WindowUnavailableException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
return 0;
