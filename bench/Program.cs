using BenchmarkDotNet.Running;

namespace Ragfight.Bench;

/// <summary>
/// Benchmarks of the engine. All of them: dotnet run -c Release --project bench -- --filter '*'
/// A quick look: add --job short.
/// </summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
