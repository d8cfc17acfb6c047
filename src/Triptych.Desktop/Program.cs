/*
 * Runs the one mode the arguments select, help before server before play, and turns a
 * LaunchException into exit code 2.
 */
using Triptych.Desktop.Launch;

try
{
    var command = CommandLine.Parse(args);
    if (command.WantsHelp)
        Console.WriteLine(CommandLine.Help);
    else if (command.IsServer)
        ServerCommand.Run(command);
    else
        PlayCommand.Run(command);
    return 0;
}
catch (LaunchException problem)
{
    Console.Error.WriteLine($"triptych: {problem.Message.ReplaceLineEndings(" ")}");
    return 2;
}
