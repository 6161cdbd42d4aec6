/*
 * Adds up pinch amounts from a PinchHandler, scaled by a ratio typed into a field, and shows the
 * sum on a bar and as text.
 */
namespace Treatment;

/// <summary>For developers: a stand for trying the pinch surface.</summary>
public sealed class PinchManager : Component
{
    public int totalProgress = 100;
    public float addValueRatio = 1;

    [Bind] PinchHandler pinchHandler = null!;
    [Bind] ProgressBar progressBar = null!;
    [Bind] Text txtProgress = null!;
    [Bind] InputField inputField = null!;

    float mProgress;

    protected override void Start()
    {
        // Adds nothing, but draws the bar and text before the first pinch.
        Add(0);
        pinchHandler.OnPinch += Add;
        inputField.onValueChanged += text =>
        {
            // Text that is no finite number leaves the last ratio in force.
            if (TreatmentDebugPanel.TryParseNumber(text, out var ratio)) addValueRatio = ratio;
        };
    }

    void Add(float amount)
    {
        mProgress += addValueRatio * amount;
        progressBar.Set(mProgress / totalProgress);
        txtProgress.Value = $"{(int)mProgress} / {totalProgress}";
    }
}
