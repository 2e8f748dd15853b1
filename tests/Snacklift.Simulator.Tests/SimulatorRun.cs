namespace Snacklift.Simulator.Tests;

/// <summary>One run of the simulator's command in process, with what it wrote.</summary>
internal sealed record SimulatorRun(int ExitCode, string Output, string Error)
{
    public static SimulatorRun Of(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = SimulatorProgram.Run(args, output, error, terminal: false);
        return new SimulatorRun(code, output.ToString(), error.ToString());
    }

    public override string ToString() => $"exit {ExitCode}\n--- output\n{Output}\n--- error\n{Error}";
}
