using System.Globalization;

namespace Varnhold.Game.Tests.Inventory;

/// <summary>
/// The child process of the inventory kill test: a new player on the folder given plays the inventory script step
/// after step and says on stdout which step is done.
/// </summary>
public static class InventoryChildProgram
{
    public const string MODE = "inventory";
    public const int STEPS = 40;

    public static int Run(string dataDir)
    {
        try
        {
            using var game = new OutfitsHost(dataDir);
            Console.WriteLine("ready");
            for (var s = 1; s <= STEPS; s++)
            {
                InventoryScript.Step(s);
                Console.WriteLine("step " + s.ToString(CultureInfo.InvariantCulture));
                Console.Out.Flush();
            }
            Console.WriteLine("done");
            return 0;
        }
        catch (Exception e)
        {
            Console.WriteLine("failed " + e.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }
}
