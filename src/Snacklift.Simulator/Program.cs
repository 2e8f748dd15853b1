/*
 * Passes arguments and console streams to SimulatorProgram.Run, whose result becomes the exit
 * code.
 */
namespace Snacklift.Simulator;

/// <summary>The simulator's entry point.</summary>
internal static class Program
{
    /// <summary>
    /// Only the error stream decides terminal: redirecting standard output alone leaves it true.
    /// </summary>
    private static int Main(string[] args) => SimulatorProgram.Run(args, Console.Out, Console.Error, terminal: !Console.IsErrorRedirected);
}
