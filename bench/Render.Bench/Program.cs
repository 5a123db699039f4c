using BenchmarkDotNet.Running;

namespace Varnhold.Render.Bench;

internal static class Program
{
    // dotnet run -c Release --project bench/Render.Bench -- --filter '*' --job short --artifacts /tmp/render-bench
    // xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Render.Bench -- --compare [rounds] [frames] [scales]
    private static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--compare")
        {
            var rounds = args.Length > 1 ? int.Parse(args[1]) : 9;
            var frames = args.Length > 2 ? int.Parse(args[2]) : 20;
            var scales = args.Length > 3 ? Array.ConvertAll(args[3].Split(','), int.Parse) : [1, 4, 8];
            WindowComparison.Run(scales, rounds, frames);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
