namespace Talvoro;

internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        using var game = new TalvoroWindow();
        game.Run();
        return 0;
    }
}
