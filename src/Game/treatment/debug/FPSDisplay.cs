/*
 * Shows a smoothed frame time, the frame rate and the screen's dpi in a text line that starts
 * hidden. Awake builds the line, Switch turns it on or off, and Update measures only while it is
 * on.
 */
namespace Treatment;

/// <summary>For developers: the frame time over everything else.</summary>
public sealed class FPSDisplay : MonoSingleton<FPSDisplay>
{
    const float Smoothing = 0.1f, Margin = 0.02f;

    public float mUpdateInterval = 0.5f;

    Text mText = null!;
    float mDeltaTime, mFps, mMsec;
    double mNextUpdate;

    bool mActive
    {
        get => mText.Node.Active;
        set => mText.Node.Active = value;
    }

    public void Switch() => mActive = !mActive;

    protected override void Awake()
    {
        var line = new Node(nameof(FPSDisplay), UIKit.Root.AlwayTop, active: false);
        (line.AnchorMin, line.AnchorMax) = (new(Margin, 1 - Margin), new(1, 1 - Margin));
        mText = line.Add<Text>(text => (text.Align, text.AlignTop, text.Outline) = (TextAlign.Left, true, 4));
    }

    protected override void Update()
    {
        if (!mActive) return;
        // Moves a tenth of the way to the newest frame: from 20 ms, a single 120 ms frame gives 30
        // ms.
        mDeltaTime += (Time.UnscaledDeltaTime - mDeltaTime) * Smoothing;
        if (Time.UnscaledNow < mNextUpdate) return;
        mNextUpdate = Time.UnscaledNow + mUpdateInterval;
        (mMsec, mFps) = (mDeltaTime * 1000, 1 / mDeltaTime);
        mText.Value = $"{mMsec:0.0} ms ({mFps:0.} fps) \n dpi {Screen.Dpi}";
    }
}
