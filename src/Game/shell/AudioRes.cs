/*
 * Gives sounds their asset names as constants. BG_MUSIC has neither folder nor extension and
 * Win_Speak stops in the middle of a file name; the others are relative paths with their
 * extension, so the format can differ from sound to sound.
 */
namespace Tavix.Common;

/// <summary>The names of the sounds.</summary>
public static class AudioRes
{
    public const string BG_MUSIC = "bg_music";
    public const string PANEL_OPEN = "common/sound/panel_open.mp3";
    public const string PANEL_CLOSE = "common/sound/panel_close.mp3";
    /// <summary>
    /// The spelling is part of the asset's path, so it can change only together with the file.
    /// </summary>
    public const string GAME_VECTORY_1 = "common/sound/game_vectory_1.ogg";
    public const string GAME_VECTORY_2 = "common/sound/game_vectory_2.ogg";
    public const string BTN_CLICK = "common/sound/btn_click.mp3";
    public const string PROP_OUT = "common/sound/prop_out.mp3";
    public const string GAME_BG = "common/sound/game_bg_music.mp3";
    /// <summary>
    /// The extension is in capitals here, which matters wherever names are compared by case.
    /// </summary>
    public const string COIN = "common/sound/coin.MP3";
    public const string VIVAR_COMPLETE = "common/sound/bottle_complete.mp3";
    public const string VIVAR_DOWN = "common/sound/bottle_down.mp3";
    public const string VIVAR_POUR = "common/sound/bottle_pour.wav";
    public const string VIVAR_POUR_1 = "common/sound/bottle_pour_1.wav";
    public const string VIVAR_POUR_2 = "common/sound/bottle_pour_2.wav";
    public const string VIVAR_UP = "common/sound/bottle_up.ogg";
    public const string BALL_START_TIP = "common/sound/ball_start_tip.ogg";
    public const string BALL_GET_CONTAINER_OR_GIRL = "common/sound/ball_get_container_or_girl.mp3";
    /// <summary>
    /// Only the start of a path: it needs the rest of the file name and an extension.
    /// </summary>
    public const string Win_Speak = "common/sound/win_";
    public const string CHRISTMAS_BG = "christmas/sound/jingle_bell.mp3";
    public const string DECAL_FLY = "common/sound/dressed_up_3.wav";
    public const string DECAL_COLLECTED = "common/sound/dressed_up_2.wav";
}
