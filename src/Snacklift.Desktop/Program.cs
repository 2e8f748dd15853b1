/*
 * Passes the command-line arguments to HostProgram.Run and returns its result as exit code.
 */
using Snacklift.Desktop.Hosting;

return HostProgram.Run(args);
