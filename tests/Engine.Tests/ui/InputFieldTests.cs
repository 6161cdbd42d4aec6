/*
 * Checks that a text field drops or deletes an emoji as a whole, never half of it, by typing into
 * a focused field.
 */
namespace Tests;

public sealed class InputFieldTests : ScreenTest
{
    /// <summary>
    /// The emoji counts as two chars: after "ab" it fits a limit of 4 but not 3. The tab is not
    /// kept, so two backspaces empty "ab".
    /// </summary>
    [Theory]
    [InlineData("ab😀\b", 10, "ab")]
    [InlineData("ab😀", 3, "ab")]
    [InlineData("ab😀c", 4, "ab😀")]
    [InlineData("a\tb\b\bc", 10, "c")]
    public void Typing_and_rubbing_out_take_whole_letters(string typed, int maxLength, string kept)
    {
        var field = Build($"""
            <InputField name="Field" size="600,120" label="Typed" maxLength="{maxLength}">
              <Text name="Typed" stretch="0"/>
            </InputField>
            """).Require<InputField>();
        Tap();
        Input.QueueText(typed);
        Frames();
        Assert.Equal(kept, field.Value);
    }
}
