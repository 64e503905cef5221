namespace Runemaze.Tools;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["levels", var contentDir])
            return LevelsCommand.Run(contentDir);
        Console.Error.WriteLine("usage: Runemaze.Tools levels CONTENT_DIR");
        return 2;
    }
}
