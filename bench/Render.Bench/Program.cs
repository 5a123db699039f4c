using BenchmarkDotNet.Running;

namespace Varnhold.Render.Bench;

internal static class Program
{
    // dotnet run -c Release --project bench/Render.Bench -- --filter '*' --job short --artifacts /tmp/render-bench
    private static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
