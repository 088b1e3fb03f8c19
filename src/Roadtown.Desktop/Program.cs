/*
 * Passes the arguments and console writers to Launcher, whose result becomes the exit code.
 */
using Roadtown.Desktop.Launch;

namespace Roadtown.Desktop;

internal static class Program
{
    private static int Main(string[] args) => Launcher.Run(args, Console.Out, Console.Error);
}
