using Quillmore.Desktop;

namespace Quillmore.Tests.Support;

/// <summary>
/// The command line run in this process as the game runs it, its standard output and error captured.
/// A run that does not end in time fails the test instead of hanging the suite (a named pipe opened
/// by mistake waits for ever). Tests that use it share the "console" collection.
/// </summary>
public static class CapturedRun
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static (int Exit, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        TextWriter savedOut = Console.Out;
        TextWriter savedError = Console.Error;
        Console.SetOut(output);
        Console.SetError(errors);
        int exit = -1;
        Exception? fault = null;
        var run = new Thread(() =>
        {
            try
            {
                exit = CommandLineApp.Run(args);
            }
            catch (Exception error)
            {
                fault = error;
            }
        }) { IsBackground = true };
        try
        {
            run.Start();
            Assert.True(run.Join(Patience), $"quillmore {string.Join(' ', args)} did not end");
        }
        finally
        {
            Console.SetOut(savedOut);
            Console.SetError(savedError);
        }

        Assert.Null(fault);
        return (exit, output.ToString(), errors.ToString());
    }

    /// <summary>The lines of a captured stream.</summary>
    public static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
