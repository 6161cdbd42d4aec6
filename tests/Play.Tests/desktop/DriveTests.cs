namespace Tests;

public sealed class DriveTests
{
    [Theory]
    [InlineData("dance")]
    [InlineData("wait long")]
    [InlineData("tap NoSuchNode")]
    public void A_bad_command_ends_the_run_with_a_failure(string command)
    {
        using var drive = Command.Start(null, "dotnet", Built.File("Drive", "Drive.dll"));
        Assert.Equal(1, drive.Finish($"{command}\n").ExitCode);
    }
}
