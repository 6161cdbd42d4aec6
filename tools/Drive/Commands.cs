/*
 * Turns lines of text into calls on the driver, the input queue and the game's services, and
 * writes a line of JSON back for each. Serve hands every trimmed line that is not blank to Run,
 * which answers queries itself and leaves the rest to Act. Act carries the command out and returns
 * the shared Done object. A command that fails ends the loop with an exception.
 */
using System.Text.Json;
using Device;
using Tavix.Framework;
using Tavix.Framework.Audio;

namespace Drive;

/// <summary>Reads one command a line and answers each with one line of JSON.</summary>
sealed class Commands(Driver driver)
{
    const int StripColumns = 6;

    static readonly object Done = new { ok = true };

    public void Serve(TextReader input, TextWriter output)
    {
        while (input.ReadLine() is { } line)
        {
            if (string.IsNullOrWhiteSpace(line)) continue;
            try
            {
                output.WriteLine(JsonSerializer.Serialize(Run(line.Trim()), JsonSerializerOptions.Web));
            }
            catch (Exception failure) when (failure is FormatException or OverflowException or IOException)
            {
                // A DriveException from a command passes this handler unchanged, as its message
                // already explains itself.
                throw new DriveException($"\"{line}\" failed: {failure.Message}");
            }
        }
    }

    public object Run(string line)
    {
        // Repeated spaces give empty words, so Rest can put a text back together exactly as it was
        // typed.
        var words = line.Split(' ');
        // These two leave the game unstarted, so that preferences can be put in place before it
        // starts.
        if (words[0] is not ("get" or "set")) driver.StartGame();
        // The patterns match the number of words too: "clock" alone reads the time here, while
        // "clock TIME" falls through to Act.
        return words switch
        {
            ["get", var key] => new { value = Prefs.Get(key) },
            ["panels"] => new { panels = Sight.Panels(), quit = Runtime.IsQuitRequested },
            ["pixel", var x, var y] => new { color = driver.ColorAt(Pixel(x, y)) },
            ["music"] => new { track = AudioKit.MusicPlayer?.Name },
            ["clock"] => new { time = driver.Now },
            ["nodes"] => new { nodes = Sight.Nodes() },
            ["spots", var name] => new { spots = Sight.Named(name).Select(Sight.Describe) },
            ["tubes"] => new { tubes = Sight.Tubes(), overPanels = Camera.Stack[^1].DrawsWorld },
            _ => Act(words),
        };
    }

    static Vector2 Pixel(string x, string y) => new(Values.Float(x), Values.Float(y));

    static string Rest(string[] words) => string.Join(' ', words);

    /// <summary>
    /// Cuts at the first equals sign only: "a=b=c" gives "a" and "b=c", and "a" alone gives "a" and
    /// null.
    /// </summary>
    static (string?, string?) Pair(string text) => text.Split('=', 2) is [var key, var value] ? (key, value) : (text, null);

    object Act(string[] words)
    {
        switch (words)
        {
            case ["set", var key, "int", var value]: Prefs.SetInt(key, int.Parse(value)); break;
            case ["set", var key, "float", var value]: Prefs.SetFloat(key, Values.Float(value)); break;
            case ["set", var key, "text", .. var text]: Prefs.SetString(key, Rest(text)); break;
            case ["wait", var seconds]: driver.Wait(Values.Float(seconds)); break;
            // Two words may also be a node name with a space in it. If the first is not a number,
            // the next case looks the name up.
            case ["tap", var x, var y] when float.TryParse(x, out _): driver.Tap(Pixel(x, y)); break;
            case ["tap", _, ..]: driver.Tap(Rest(words[1..])); break;
            case ["press", var x, var y]: driver.Press(Pixel(x, y)); break;
            case ["move", var x, var y]: driver.Move(Pixel(x, y)); break;
            case ["release"]: driver.Release(); break;
            // A command cannot span lines, so a backslash followed by n stands for a line break.
            case ["type", .. var text]: Input.QueueText(Rest(text).Replace("\\n", "\n")); driver.Frame(); break;
            case ["back"]: Input.QueueBack(); driver.Frame(); break;
            case ["mark", .. var text]: Log.Info(Rest(text)); break;
            case ["pause"]: driver.SetMinimised(true); break;
            case ["resume"]: driver.SetMinimised(false); break;
            case ["push", "token", var token]: DeviceServices.Push.IssueToken(token); break;
            case ["push", "message", .. var pairs]: DeviceServices.Push.Receive(new PushMessage("Drive", [.. pairs.Select(Pair)])); break;
            case ["clock", var time]: driver.SetClock(Driver.ParseTime(time)); break;
            case ["shot", _, ..]: driver.SaveSheet(Rest(words[1..]), 1, 1, _ => { }); break;
            case ["strip", var file, var count, var seconds]:
                // The first picture waits for nothing: three pictures 0.5 seconds apart show the
                // game after 0, 0.5 and 1 second.
                driver.SaveSheet(file, int.Parse(count), StripColumns, index => driver.Wait(index == 0 ? 0 : Values.Float(seconds)));
                break;
            case ["open", var panel, .. var action]:
                // Without an action the panel opens with Scale. The bundle comes from the first
                // part of the path, so "Shop/Main" is looked for in "shop.ab".
                var effect = action is [var name] ? (PanelOpenAction)Values.Parse(typeof(PanelOpenAction), name) : PanelOpenAction.Scale;
                UIKit.OpenPanel(panel, UILevel.PopUI, effect, $"{panel.Split('/')[0].ToLowerInvariant()}.ab");
                break;
            default: throw new DriveException($"There is no command \"{Rest(words)}\".");
        }

        return Done;
    }
}
