namespace Talvoro.ContentBuilder;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: ContentBuilder [--language NAME ...]");
        return 2;
    }
}
