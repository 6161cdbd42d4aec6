/*
 * Starts a child process with its three standard streams redirected; Run also waits for it, while
 * a caller of Start keeps the process and can pass it to Finish later.
 */
using System.Diagnostics;

namespace Tests;

/// <summary>Runs another program, on a given display or on none.</summary>
public static class Command
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// A null value leaves that variable out, so no Wayland display is inherited and DISPLAY alone
    /// decides.
    /// </summary>
    public static Process Start(string? display, string program, params string[] arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["LANGUAGE"] = "en" },
    })!;

    public static (int ExitCode, string Output, string Errors) Run(string? display, string program, params string[] arguments)
    {
        using var process = Start(display, program, arguments);
        return process.Finish();
    }

    public static (int ExitCode, string Output, string Errors) Finish(this Process process, string input = "")
    {
        // Both reads begin before the wait, or a child that fills one pipe would block and not
        // exit.
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        process.StandardInput.Write(input);
        process.StandardInput.Close();
        if (!process.WaitForExit(Patience)) process.Kill();
        return (process.ExitCode, output.Result, errors.Result);
    }
}
