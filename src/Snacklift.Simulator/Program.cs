using Snacklift.Simulator;

return SimulatorProgram.Run(args, Console.Out, Console.Error, terminal: !Console.IsErrorRedirected);
