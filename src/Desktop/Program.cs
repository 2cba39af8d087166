using System.Globalization;
using Ragfight;
using Ragfight.Engine;
using Ragfight.Engine.RaylibBackend;

// Numbers are read and written the same on every machine.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

// Developer-only: "--demo NAME" runs a developer demo of the game (popup) or of the engine (ui) instead of the game.
Action configure = GameStartup.Configure;
int demoAt = Array.IndexOf(args, "--demo");
if (demoAt >= 0)
{
    string demo = demoAt + 1 < args.Length ? args[demoAt + 1] : "";
    if (!GameDemos.TryGet(demo, out configure) && !EngineDemos.TryGet(demo, out configure)) { Console.Error.WriteLine($"Unknown demo {demo}"); return 2; }
    args = args.Where((_, i) => i != demoAt && i != demoAt + 1).ToArray();
}

// Developer-only: "--scene NAME" boots the game and opens that scene at once instead of the loading scene.
int sceneAt = Array.IndexOf(args, "--scene");
if (sceneAt >= 0)
{
    string scene = sceneAt + 1 < args.Length ? args[sceneAt + 1] : "";
    var boot = configure;
    configure = () => { boot(); SceneManager.LoadNow(scene); };
    args = args.Where((_, i) => i != sceneAt && i != sceneAt + 1).ToArray();
}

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
    var host = new GameHost(options, clock, configure);
    host.RunHeadless(clock);
    host.Exit();
}
else
{
    IClock clock = options.Lockstep ? new ManualClock() : new SystemClock();
    var host = new GameHost(options, clock, configure);
    try { RaylibHost.Run(host); }
    finally { host.Exit(); }
}
return 0;
