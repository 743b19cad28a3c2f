/*
 * Runs the server until SIGINT or SIGTERM, then disposes it and exits with 0; a
 * ServerStartException puts its message on standard error and gives 1.
 */
using System.Runtime.InteropServices;
using Ferrowyn.GameServer.Hosting;

namespace Ferrowyn.GameServer;

/// <summary>Runs the server alone, so that several players can share it.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (arguments.Contains("--help"))
        {
            Console.WriteLine(CommandLine.Help);
            return 0;
        }

        try
        {
            RunUntilInterrupted(CommandLine.Parse(arguments));
            return 0;
        }
        catch (ServerStartException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static void RunUntilInterrupted(ServerOptions options)
    {
        using var interrupted = new ManualResetEventSlim();
        // Registered before the start, so that a signal during it is remembered and Wait returns
        // at once. Disposal goes in reverse order, so the handlers outlast the server's shutdown.
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        using var server = ServerHost.Start(options);
        Console.WriteLine($"Listening on {server.Address}, with the data in {options.DataFolder}. Ctrl+C stops.");
        interrupted.Wait();

        void Interrupt(PosixSignalContext signal)
        {
            // Without this the default handling would end the process before the server is
            // disposed.
            signal.Cancel = true;
            interrupted.Set();
        }
    }
}
