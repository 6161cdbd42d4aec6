/*
 * Wires a developer's panel of buttons, a text field and a slider to the mode's test hooks. Awake
 * connects the controls; one text field serves both the jump to a level and the gesture speed, and
 * the button pressed decides how it is read.
 */
using System.Globalization;

namespace Treatment;

/// <summary>For developers: jumps to a step, and changes the speed of gestures and of time. Players never see it.</summary>
public sealed class TreatmentDebugPanel : Component, IGameMember
{
    public int speedMultiplier = 2;

    [Bind] Node panel = null!;
    [Bind] InputField inputField = null!;
    [Bind] Slider rateSlider = null!;
    [Bind] Text speedText = null!;
    [Bind] Button entryBtn = null!, setLevelBtn = null!, setSpeedBtn = null!, frameRateBtn = null!;

    /// <summary>
    /// Expects a point as the decimal mark whatever the device's language, and refuses infinities
    /// and NaN, which would spoil every later product.
    /// </summary>
    public static bool TryParseNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public void OnClickEntry() => panel.Active = !panel.Active;

    /// <summary>Reads "level big small", of which the end may be left out.</summary>
    public void OnClickSetLevel()
    {
        // Words left out keep these defaults: "12 1" means level 12, big step 1, small step 0.
        int[] place = [1, 0, 0];
        foreach (var (index, word) in inputField.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Take(place.Length).Index())
        {
            if (!int.TryParse(word, out place[index])) return;
        }

        if (TreatmentTables.Levels.GetOrDefault(place[0]) == null) return;
        this.GetModel<TreatmentModel>().TestInit(place[0], place[1], place[2]);
        // Comes after TestInit, because the controller picks the new hall's chapter from the
        // model.
        TreatmentController.Instance.ChangeHall();
        UIKit.GetPanel<TreatmentSelectLevelPanel>(PrefabRes.TREATMENT_SELECT_LEVEL_PANEL)?.Init();
    }

    public void OnClickSetCleanLevelOperatorTimeRatio()
    {
        if (TryParseNumber(inputField.Value, out var ratio)) DragStep.TestSpeed = SqueezeStep.TestSpeed = ratio;
    }

    public void ChangeTimeScale(float value)
    {
        // With a multiplier of 2, a slider at 0.5 gives normal speed and the text "2 x 0.50 =
        // 1.00".
        Time.Scale = value * speedMultiplier;
        speedText.Value = FormattableString.Invariant($"{speedMultiplier} x {Math.Round(value, 2):0.00} = {Math.Round(Time.Scale, 2):0.00}");
    }

    protected override void Awake()
    {
        entryBtn.onClick += OnClickEntry;
        setLevelBtn.onClick += OnClickSetLevel;
        setSpeedBtn.onClick += OnClickSetCleanLevelOperatorTimeRatio;
        frameRateBtn.onClick += OnClickFrameRate;
        rateSlider.onValueChanged += ChangeTimeScale;
    }

    static void OnClickFrameRate() => FPSDisplay.Instance.Switch();
}
