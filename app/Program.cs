
namespace Deadrows.App;

/// <summary>Starts the game in a window (or headless), or runs one of the support commands.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "save") return Commands.SaveCommand.Run(args[1..], Console.Out, Console.Error);
        var (options, error) = LaunchOptionsParser.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine("Run with --help to see the options.");
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptionsParser.Usage);
            return 0;
        }
        return GameLauncher.Run(options);
    }
}
