namespace Kestrune.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Kestrune.Bench <suite> [args]");
        return 2;
    }
}
