/*
 * Runs the lab on the settings parsed from the command line, or prints the parser's message and
 * returns its exit code.
 */
namespace IdleKeep.Lab;

internal static class Program
{
    public static int Main(string[] args)
    {
        var parsed = LabOptions.Parse(args);
        if (parsed.Settings is not { } settings)
        {
            (parsed.ExitCode == 0 ? Console.Out : Console.Error).WriteLine(parsed.Message);
            return parsed.ExitCode;
        }
        return BalanceLab.RunFromCommandLine(settings);
    }
}
