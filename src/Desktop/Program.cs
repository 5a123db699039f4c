namespace Varnhold.Desktop;

/// <summary>A stand-in entry point so the project builds until the real desktop loop lands.</summary>
internal static class Program
{
    private static int Main() => 0;
}
