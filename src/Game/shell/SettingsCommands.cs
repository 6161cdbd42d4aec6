using Device;

namespace Tavix.Common;

public sealed class SetSoundCommand : AbstractCommand
{
    protected override void HandleModelData() => AudioKit.Settings.IsSoundOn.Value ^= true;
}

public sealed class SetMusicCommand : AbstractCommand
{
    protected override void HandleModelData() => AudioKit.Settings.IsMusicOn.Value ^= true;
}

public sealed class SetVibrateCommand : AbstractCommand
{
    protected override void HandleModelData() => VibrateKit.IsVibrateOn.Value ^= true;
}

/// <summary>Opens the privacy policy.</summary>
public sealed class SetPrivacyCommand : AbstractCommand
{
    protected override void HandleModelData() => DeviceServices.Links.Open(ServerDef.PrivacyUrl);
}

public sealed class AgreePrivacyCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<HallStorageModel>().SavePrivacyCheck(true);
}

/// <summary>Shows the advertisement consent form.</summary>
public sealed class SetGoogleCmpPresentFormCommand : AbstractCommand
{
    protected override void HandleModelData() => Platform.Instance.GoogleCmpPresentForm();
}

/// <summary>Asks for the advertisement consent anew.</summary>
public sealed class SetResetGoogleCmpCommand : AbstractCommand
{
    protected override void HandleModelData() => Platform.Instance.GoogleCmpResetConsent();
}

/// <summary>Notes that the player has gone to rate the game, and need not be asked again.</summary>
public sealed class StartRatingCommand : AbstractCommand
{
    protected override void HandleModelData() => this.GetModel<HallModel>().IsRating.Value = true;
}
