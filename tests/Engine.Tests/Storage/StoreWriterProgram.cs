using System.Globalization;
using Varnhold.Engine.Platform;
using Varnhold.Engine.Storage;

namespace Varnhold.Engine.Tests.Storage;

/// <summary>
/// The child process of the store tests: "store-writer PATH" saves an ever larger counter until it is killed,
/// printing each value once it is on disk; "size-limit PATH" tries one save larger than the file-size limit the
/// parent set.
/// </summary>
public static class StoreWriterProgram
{
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            return 2;
        }
        DesktopPlatformServices.KeepFileSizeLimitFromKilling();
        var path = args[1];
        if (args[0] == "size-limit")
        {
            var store = new PreferenceStore(path);
            store.SetString("huge", new string('x', 4 << 20));
            Console.WriteLine(store.Save() ? "saved" : "refused");
            return 0;
        }
        while (true)
        {
            // Open afresh each time, so kills also land in the load and the recovery.
            var store = new PreferenceStore(path);
            var next = store.GetInt("n") + 1;
            store.SetInt("n", next);
            store.SetString("payload", Payload(next));
            if (store.Save())
            {
                Console.WriteLine("saved " + next.ToString(CultureInfo.InvariantCulture));
                Console.Out.Flush();
            }
        }
    }

    /// <summary>A value big enough that a kill often lands inside the write, tied to the counter.</summary>
    public static string Payload(int n) => string.Create(CultureInfo.InvariantCulture, $"{n}:") + new string((char)('a' + n % 26), 64 * 1024);
}
