using Ferrowyn.Desktop.Services;
using Ferrowyn.Faults;
using Ferrowyn.GameServer;

// Plays on one data folder with the game's own server in it, as the desktop program does, and tells the test that
// started it what it sees, one line each:
//   refused MESSAGE          the server cannot use its folder; the exit code is 3
//   signup                   no account was found, and the title screen offers to make one
//   asks TEXT                the game stops at a question or a message before the base
//   loaded UID NAME COUNT    the account has logged in, with its name and the stored count
//   ack name|count N         the server, or the settings file, has taken a change
//   error TEXT               a line of the log that is an error
// With "play" it then goes on making changes until it is killed; with "check" it stops there.
if (args is not [("play" or "check") and var mode, var folder])
{
    Console.Error.WriteLine("Usage: Ferrowyn.Faults play|check DATA-FOLDER");
    return 2;
}

TestServer server;
try
{
    server = new TestServer(folder: Path.Combine(folder, OwnFiles.ServerFolder));
}
catch (ServerStartException failure)
{
    Console.WriteLine($"refused {failure.Message.ReplaceLineEndings(" ")}");
    return 3;
}

var host = new WindowlessHost(folder) { ProtectedStore = new ProtectedFolder(folder) };
var game = GameDriver.Launched(host, server);
var player = new Player(game);
if (player.Enter() && mode == "play")
    player.ChangeForever();

player.ReportErrors();
server.Dispose();

// The driver would fail on the errors that a damaged file is meant to bring.
Environment.Exit(0);
return 0;
